/*
 * Plays both styles of the shouting game with a set loudness and checks the bar, the tune and the
 * closing of the microphone. MicrophonePlayer supplies the winning moves and the taps on lit
 * holes; TapUnlitHole adds the wrong ones.
 */
using FKW.MiniGames.Microphone;

namespace Falkwyn.App.Tests;

public sealed class MicrophoneTests : MiniGameTest
{
    [Fact]
    public void A_murmur_gains_nothing_and_the_win_closes_the_microphone_at_once()
    {
        var round = Play(PuzzleTypes.MICROPHONE);
        Phone.Loud(0.1f);
        Phone.Wait(2);
        Assert.InRange(round.Find<Slider>().Value, 0, 0.01f);
        new MicrophonePlayer().Win(round);
        Assert.False(Run(() => Device.Microphone.IsRecording));
        // The score is still missing here, so the microphone was closed before the win was
        // reported.
        Assert.Null(round.Score);
        Phone.Wait(2);
        Assert.All(round.FindAll<MoveOffScreen>(), fly => Assert.False(Run(() => round.Game.Node.Contains(fly.Node.Position))));
    }

    [Fact]
    public void A_microphone_that_delivers_nothing_is_pointed_out_and_still_closed()
    {
        // With the permission denied no sound arrives, which brings up the hint; tearing down must
        // close the microphone all the same.
        Hardware.Permissions.Set(Permission.Microphone, PermissionAnswer.Denied);
        var round = Play(PuzzleTypes.MICROPHONE);
        Phone.Until("If the bar does not move, check that your microphone is switched on.", 4);
        Run(round.Game.TearDown);
        Assert.False(Run(() => Device.Microphone.IsRecording));
    }

    [Fact]
    public void A_wrong_hole_or_an_empty_bar_starts_the_tune_again_and_a_full_bar_wins_nothing()
    {
        var round = Play(PuzzleTypes.MICROPHONE, 1);
        Phone.Loud(1);
        MicrophonePlayer.TapHole(round, lit: true);
        Assert.True(Phone.Sees("1/8"));
        TapUnlitHole(round);
        Assert.True(Phone.Sees("0/8"));
        MicrophonePlayer.TapHole(round, lit: true);
        Phone.Wait(3);
        // Three loud seconds fill the bar, yet the count stays at 1/8: only tapped holes carry the
        // tune on.
        Assert.True(Phone.Sees("1/8") && Phone.Sees("100%"));
        Phone.Loud(0);
        // Long enough for the full bar to drain, which resets the tune without costing an attempt.
        Phone.Wait(6);
        Assert.True(Phone.Sees("0/8"));
        Assert.DoesNotContain(round.FindAll<ButtonTapButton>(), hole => hole.active);
        Assert.Null(round.Score);
        Assert.Empty(round.Attempts);
    }

    [Fact]
    public void A_stray_tap_after_the_last_note_does_not_undo_the_win()
    {
        var round = Play(PuzzleTypes.MICROPHONE, 1);
        new MicrophonePlayer().Win(round);
        TapUnlitHole(round);
        Assert.True(Phone.Sees("8/8"));
        Phone.Until(() => round.Score == 1);
    }

    private void TapUnlitHole(Round round) =>
        Phone.Tap(Run(() => round.FindAll<ButtonTapButton>().First(hole => !hole.active).Node.Position));
}
