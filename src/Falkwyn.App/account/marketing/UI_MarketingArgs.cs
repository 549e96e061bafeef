namespace FKW.Common.UI;

/// <summary>The consent dialog, with the key of the line that says why it has opened.</summary>
public sealed class UI_MarketingArgs(object? owner, string reasonRef)
    : UI_BaseArgs(owner, Id, UI_LayerType.dialouge, forceSingle: true, backEnabled: true)
{
    public const string Id = "marketing_choices";

    public string _reasonRef => reasonRef;
}
