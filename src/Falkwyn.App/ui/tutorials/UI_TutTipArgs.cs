/*
 * Carries one tip's text, target and place in the sequence from FKW_TutorialController to
 * FKW_TutorialTip, on the tutorial layer.
 */
namespace FKW.Common.UI;

/// <summary>One tip of a sequence, counted from 0.</summary>
public sealed class UI_TutTipArgs(object? owner, Node? target, string title, string text, float duration, int index, int total)
    : UI_BaseArgs(owner, Id, UI_LayerType.tutorial, forceSingle: true)
{
    public const string Id = "tuttip_widget";

    public Node? _target => target;

    public string _text => text;

    public string _title => title;

    public float _duration => duration;

    /// <summary>
    /// Shown one higher: index 0 of 3 reads "1/3".
    /// </summary>
    public int _index => index;

    public int _total => total;
}
