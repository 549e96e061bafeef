namespace FKW.Common.UI;

/// <summary>A dialog about a step that needs the network: its title, and its text in each state.</summary>
public abstract class UI_ProgressArgs(string id, object? owner, string title, string loading, string success, string failure)
    : UI_BaseArgs(owner, id, UI_LayerType.notification, forceSingle: true)
{
    public string _title => title;

    public string _loading => loading;

    public string _success => success;

    public string _failure => failure;
}
