namespace FKW.Quest.UI;

/// <summary>A label that shows something of the challenge, and stays as it is where there is nothing to show.</summary>
public class ChallengeText(Func<ChallengeState, string?> text) : Q_ChalViewBaseClass
{
    public Label Text => Node.Require<Label>();

    public override void ConfigureUI()
    {
        if (Current is { } challenge && text(challenge) is { } found)
        {
            Text.Text = found;
        }
    }
}
