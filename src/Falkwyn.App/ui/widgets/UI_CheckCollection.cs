namespace FKW.Common.UI;

/// <summary>The boxes of a form that must all be ticked. Only toggles that are active at its creation count.</summary>
public sealed class UI_CheckCollection : UI_Base
{
    private List<UI_Toggle>? _Toggles;

    public bool IsValidated() =>
        _Toggles?.TrueForAll(toggle => toggle.IsOn)
        ?? throw new InvalidOperationException($"Toggle collection {Node.Name} contains no FKW toggles");

    public override void ResetUI() => _Toggles?.ForEach(toggle => toggle.ResetUI());

    protected override void OnCreate() => _Toggles = Node.FindAll<UI_Toggle>();
}
