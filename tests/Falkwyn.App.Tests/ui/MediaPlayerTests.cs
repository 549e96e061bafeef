/*
 * Drives the audio and video player widgets as a user would, by taps on a simulated phone, and
 * checks the playback position and what shows. All audio players play through the one source
 * behind `Source`, so the first test builds two and watches which of them holds it. The second
 * test takes one video player through failed, hidden and missing-file loads.
 */
namespace Falkwyn.App.Tests;

public sealed class MediaPlayerTests : AppTest
{
    private static AudioSource Source => FKW_AudioSource.Instance.AudioS;

    [Fact]
    public void Recordings_pause_skip_back_and_take_the_one_source_from_each_other()
    {
        UI_AudioPlayer first = null!, second = null!;
        Show(() => Kit.PageColumn(Kit.AudioPlayer(out first), Kit.AudioPlayer(out second)));
        var speech = Synth.Melody("C4 E4 G4 C4 D4 A4 E4", 0.7f, Synth.Bell);
        first.Initialise(speech);
        second.Initialise(Synth.Melody("C5 E5 G5", 1, Synth.Pluck));
        // Both places are noted while each player still shows play, since a playing one shows
        // pause there instead. The first match belongs to the player added second, as the hiding
        // steps at the end bear out.
        var (lower, upper) = (Phone.FindAll("#play")[0].Centre, Phone.FindAll("#play")[1].Centre);

        Phone.Tap(upper);
        Phone.Wait(2.2f);
        Phone.Shot("widgets-audio");
        Phone.Tap("#pause");
        var pausedAt = Source.Time;
        Phone.Wait(1);
        Phone.Tap(upper);
        // Had the pause not held, the one-second wait would have carried the time past the 0.2
        // allowed here.
        Assert.InRange(Source.Time, Math.Max(2, pausedAt), pausedAt + 0.2f);

        Phone.Tap(Phone.FindAll("#rewind")[1].Centre);
        Assert.InRange(Source.Time, 0, 0.2f);

        Phone.Tap(lower);
        Phone.Step();
        Assert.Equal(lower, Assert.Single(Phone.FindAll("#pause")).Centre);
        // Hiding the player that lost the source must not silence the other; hiding the one that
        // holds it must.
        first.Node.SetActive(false);
        Assert.True(Source.IsPlaying);
        second.Node.SetActive(false);
        Assert.False(Source.IsPlaying);
    }

    [Fact]
    public void A_video_that_loads_after_a_failure_and_while_hidden_is_uncovered_and_plays()
    {
        var film = Films.Make(Folder);
        UI_VideoPlayer player = null!;
        Show(() => Kit.PageColumn(Kit.VideoPlayer(out player)));
        Phone.Shot("widgets-video-loading");
        Run(() => player.LoadVideo(false, null));
        Phone.Shot("widgets-video-failed");
        Assert.True(Phone.Sees("can't be played"));

        player.Node.SetActive(false);
        Run(() => player.LoadVideo(true, film));
        Run(() => player.Node.SetActive(true));
        Phone.Tap("#play");
        Phone.Wait(1);
        Phone.Tap("#pause");
        Phone.Shot("widgets-video");
        Assert.False(Phone.Sees("can't be played"));

        var video = player.Node.Find<VideoPlayer>()!;
        Phone.Tap("#fast-forward");
        Assert.Equal(3, video.Time, 0.1);
        Phone.Tap("#rewind");
        Assert.Equal(0, video.Time);

        // The load is reported as a success here, so the failure has to come from opening the
        // absent file.
        Run(() => player.LoadVideo(true, Path.Combine(Folder, "missing.mp4")));
        Phone.Until("can't be played");
    }
}
