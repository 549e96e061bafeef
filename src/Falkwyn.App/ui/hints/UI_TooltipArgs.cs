namespace FKW.Common.UI;

/// <summary>A bubble of text that points at a node. It replaces the one that is open.</summary>
public sealed class UI_TooltipArgs(
    object? owner, Node target, string text, bool? overrideOrientation = null, bool fullPage = true, float duration = 0)
    : UI_BaseArgs(owner, Id, UI_LayerType.tooltip, forceSingle: true)
{
    public const string Id = "tooltip_widget";

    public Node _target => target;

    public string _text => text;

    /// <summary>Whether a tap anywhere closes it, in place of reaching what is there.</summary>
    public bool _fullPage => fullPage;

    /// <summary>In seconds; 0 or less for no limit.</summary>
    public float _duration => duration;

    /// <summary>True for above the target and false for below; without it, the side with more room.</summary>
    public bool? _overrideOrientation => overrideOrientation;
}
