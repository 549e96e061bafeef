namespace FKW.Common.UI;

/// <summary>A question with two buttons. Without an affirmative action only the negative button shows.</summary>
public abstract class UI_DecisionArgs(
    string id, object? owner, string title, string body, string affTxt, string negTxt,
    Action? affAction, Action? negAction, bool closeOnDismiss, bool closeOnAction) : UI_BaseArgs(owner, id, UI_LayerType.dialouge)
{
    public string _title => title;

    public string _body => body;

    public string _affTxt => affTxt;

    public string _negTxt => negTxt;

    public Action? _affAction => affAction;

    public Action? _negAction => negAction;

    public bool _closeOnDismiss => closeOnDismiss;

    public bool _closeOnAction => closeOnAction;
}
