/*
 * Checks pausing and resuming a game, and the penalty for resuming away from where the game was
 * paused. The tests put a clock and a resume button on screen, pause, then move the phone, cut its
 * network or change the leader before resuming. Charges are read from the team's adjustments and
 * the outcome from the game state. The pause and resume helpers wait for their notice to come and
 * go, so the next step starts from a settled screen.
 */
using Falkwyn.Cloud;

namespace Falkwyn.App.Tests;

public sealed class PauseTests : GameTest
{
    private static readonly TestGame OnePoi = new TestGame().Poi("well", ContentGroup(Dialogue("Hello")));

    public PauseTests() => WithoutScreens = true;

    [Fact]
    public void A_pause_stops_the_clock_and_each_resume_outside_its_zone_is_charged_once()
    {
        PlayWithControls();
        Pause();
        // A copy of the texts on screen, the clock's included, which must be identical two seconds
        // later.
        var stopped = Phone.Texts.ToList();
        Phone.Wait(2);
        Assert.Equal(stopped, Phone.Texts);

        // The penalty is kept for later, and the call fails.
        Phone.JumpTo(53.702, -4.5);
        Phone.Wait(0.5f);
        Phone.Network(NetworkQuality.Off);
        Phone.Tap("Resume");
        Phone.Tap("I'm sure");
        Phone.Until("Retry");
        Phone.Tap("Cancel");
        Phone.Network(NetworkQuality.On);
        Phone.Until(() => Team.Adjustments.Count == 1);
        // No confirmation is asked this time: the penalty has already arrived, and the single
        // adjustment shows that it is not charged again.
        Resume();
        Assert.Equal(["out_of_zone 20"], Team.Adjustments);

        // The zone belongs to the latest pause. Pausing and resuming at 53.702 costs nothing,
        // while pausing there and going back to 53.7 is charged.
        Pause();
        Resume();
        Assert.Single(Team.Adjustments);

        Pause();
        Phone.JumpTo(53.7, -4.5);
        Phone.Wait(0.5f);
        Phone.Tap("Resume");
        Resume("I'm sure");
        Assert.Equal(2, Team.Adjustments.Count);
    }

    [Fact]
    public void Pausing_needs_a_position_but_resuming_does_not()
    {
        PlayWithControls();
        Pause();
        // The position (0, 0) counts as having none. Resuming still works but needs the
        // confirmation, whereas pausing logs an error and leaves the game playing.
        Phone.JumpTo(0, 0);
        Phone.Until("Waiting for your position");
        Phone.Tap("Resume");
        Resume("I'm sure");

        Phone.ExpectError("no lat long");
        Run(Game.Con.PauseGame);
        Phone.Wait(1);
        Assert.Equal(FKW_GameState.playing, Game.Con.GameState);
    }

    [Fact]
    public void A_leader_who_is_deposed_while_asked_to_pay_is_told_and_pays_nothing()
    {
        PlayWithControls();
        Pause();
        Phone.JumpTo(53.702, -4.5);
        Phone.Wait(0.5f);
        Phone.Tap("Resume");
        // Leadership moves while the confirmation is open, so the answer comes from someone who
        // may no longer resume.
        Team.MakeLeader("bob");
        Phone.Until("New team leader");
        Phone.Tap("Dismiss");
        Phone.Tap("I'm sure");
        Phone.Wait(1);
        Assert.Empty(Team.Adjustments);
        Assert.Equal(FKW_GameState.paused, Game.Con.GameState);

        Run(FKW_LeadershipManager.Instance!.TakeLeadership);
        Phone.Until("You now lead the team.");
        Assert.Equal(Team.Member("phone"), Team["leader"].Text);
        // Whoever takes the lead himself gets his own message and not the notice about a new
        // leader.
        Assert.False(Phone.Sees("New team leader"));
    }

    [Fact]
    public void A_leader_who_is_deposed_after_a_failed_resume_retries_nothing()
    {
        PlayWithControls();
        Pause();
        Phone.Network(NetworkQuality.Off);
        Phone.Tap("Resume");
        Phone.Until("Retry");
        Phone.Network(NetworkQuality.On);
        Team.MakeLeader("bob");
        Phone.Until("New team leader");
        Phone.Tap("Dismiss");
        // The network is back, so only the loss of leadership can keep this retry from resuming
        // the game.
        Phone.Tap("Retry");
        Phone.Wait(1);
        Assert.False(Phone.Sees("Retry"));
        Assert.Equal(FKW_GameState.paused, Game.Con.GameState);
    }

    private void PlayWithControls()
    {
        Play(OnePoi);
        Show(() => Ui.Screen(
            1, Ui.Column(Kit.Gap, ClockTemplates.Pill(), Kit.Button("Resume").With(new UI_Btn_UnPause())).DockTop(60, Kit.Margin)));
    }

    private void Pause()
    {
        Run(Game.Con.PauseGame);
        Phone.Until("Game has been Paused");
        Phone.UntilGone("Game has been Paused");
    }

    /// <summary>
    /// The argument is the last button pressed. Outside the zone the caller taps Resume first and
    /// passes the confirmation's text instead.
    /// </summary>
    private void Resume(string button = "Resume")
    {
        Phone.Tap(button);
        Phone.Until("Game has been Un-Paused");
        Phone.UntilGone("Game has been Un-Paused");
        Assert.Equal(FKW_GameState.playing, Game.Con.GameState);
    }
}
