namespace FKW.MiniGames.Questions;

/// <summary>The line under the answer field: a prompt, until an answer is refused.</summary>
public sealed class Q_CodebreakerInput(Label _warningTxt, Animator _animator) : Component
{
    public void ShowMessage(string message)
    {
        _warningTxt.Text = message;
        _animator.SetTrigger("show");
    }

    protected override void OnStart() => _warningTxt.Text = Loc.Text("Ref_1030_type_answer");
}
