namespace FKW.Common.UI;

/// <summary>The line under a form that says what went wrong.</summary>
public sealed class UI_FeedbackTxt : Component
{
    public Label Text => field ??= Node.Require<Label>();

    public Animator Anim => field ??= Node.Require<Animator>();

    /// <summary>Lets the last message finish its entrance first. An inactive line drops the message.</summary>
    public void ShowMessage(string text)
    {
        StopAllRoutines();
        After(Anim.CurrentStateLength, () =>
        {
            Text.Text = text;
            Anim.SetTrigger("show");
        });
    }
}
