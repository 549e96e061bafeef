/*
 * Shows its bubble on each miss by scaling it up, and scales it to nothing after two seconds or
 * when a new round starts.
 */
namespace FKW.MiniGames.SweetSpot;

/// <summary>A bubble that says on which side a miss fell.</summary>
public sealed class SweetSpotFeedback(Label textObject) : SweetSpotWidget
{
    private Routine? _hiding;

    public void ShowFeedback()
    {
        Node.Scaled(1);
        textObject.Text = ByMiss("Too High!", "Too Low!!") ?? textObject.Text;
        HideAfterSeconds(2);
    }

    public void Hide() => Node.Scaled(0);

    public void HideAfterSeconds(int seconds)
    {
        // An earlier miss's pending hide would cut this one short.
        _hiding?.Stop();
        _hiding = After(seconds, Hide);
    }

    protected override void OnStart()
    {
        Controller.OnIncorrect += ShowFeedback;
        Controller.NewRoundStarted += Hide;
        Hide();
    }
}
