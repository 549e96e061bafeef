namespace FKW.Common.UI;

/// <summary>The view of a decision. A button's action runs before the dialog closes.</summary>
public class UI_DecisionDialogue(Label _headerTxt, Label _bodyTxt, Button _affirmaticeBtn, Button _negativeBtn)
    : UI_ViewInstance<UI_DecisionArgs>
{
    public override void OnDataSet()
    {
        base.OnDataSet();
        if (Data is not { } data)
        {
            return;
        }

        _headerTxt.Text = data._title;
        _bodyTxt.Text = data._body;
        _affirmaticeBtn.Node.SetActive(data._affAction is not null);
        Wire(_affirmaticeBtn, data._affTxt, data._affAction, data._closeOnAction);
        Wire(_negativeBtn, data._negTxt, data._negAction, data._closeOnDismiss);
    }

    private void Wire(Button button, string caption, Action? action, bool closes)
    {
        button.Caption().Text = caption;
        button.Clicked += action;
        if (closes)
        {
            button.Clicked += _data!.Remove;
        }
    }
}

/// <summary>The view of a warning decision; only its template differs.</summary>
public sealed class UI_WarnDecision(Label header, Label body, Button affirmative, Button negative)
    : UI_DecisionDialogue(header, body, affirmative, negative);
