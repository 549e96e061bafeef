namespace FKW.Quest.UI;

/// <summary>The share of a group that has won, against the share that must.</summary>
public sealed class Q_ChalProgressBar(Slider _progressBar, Slider _goalBar, Label _progressText, Graphic _fillImg) : Q_ChalViewBaseClass
{
    private const ColourID _winnin = ColourID.positive;
    private const ColourID _loosing = ColourID.warn;

    public override void ConfigureUI()
    {
        if (Current is { } challenge)
        {
            var outstanding = challenge.CountScoring(ChallengeState.Pending);
            _goalBar.Value = ChallengeState.GoalShare;
            _progressBar.Value = challenge.CompletionShare;
            _fillImg.Color = this.ThemeColour(challenge.CompletionShare >= ChallengeState.GoalShare ? _winnin : _loosing);

            // Once everyone has finished there is nobody to wait for, and no line to say so.
            _progressText.Text = outstanding > 0 ? Loc.Text("Ref_1024_chal_outstanding", outstanding, outstanding == 1 ? "" : "s") : "";
        }
    }
}
