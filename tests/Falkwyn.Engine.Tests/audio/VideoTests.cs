/*
 * Runs a video player against small text files that a test decoder reads as films, and checks its
 * picture, sound, clock and failures. Write puts a film into a temporary folder, Prepare builds a
 * player for it on the screen image, and Settle runs frames until background decoding has shown
 * its result. The picture is then read from the image's texture and the sound from the blocks that
 * the mixer writes to this class.
 */
namespace Falkwyn.Engine.Tests;

public sealed class VideoTests : EngineTest, IAudioOutput
{
    // Two seconds with a black lower half: the upper is red in the first and blue in the second.
    private const string Film = "size 64 48\nlength 2\ncolours red blue\n";

    // The stand-in for the decoder, which reads films written as text.
    private static readonly string Decoder = Path.Combine(AppContext.BaseDirectory, "Falkwyn.TestFilms");

    private readonly string _folder = Directory.CreateTempSubdirectory("falkwyn-").FullName;
    private readonly Image _screen = new();
    private float _loudness;

    public override void Dispose()
    {
        // The engine is taken down before the folder that its players read from is deleted.
        base.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Max throws on an empty array, so this relies on blocks of at least one sample.
    /// </summary>
    void IAudioOutput.Write(ReadOnlySpan<float> samples) => _loudness = samples.ToArray().Max();

    [Theory]
    [InlineData("tone 440\n", true)]
    [InlineData("", false)]
    public void A_video_shows_plays_seeks_ends_and_starts_again(string soundTrack, bool sounds)
    {
        AudioMixer.Current.Output = this;
        var player = Prepare(Write(Film + soundTrack), out _);
        Assert.Equal(2, player.Length, 0.05);
        Assert.Equal(("red", "black"), (ColourAt(40), ColourAt(8)));

        player.Play();
        Frames(15);
        Assert.Equal(0.5, player.Time, 0.001);
        Assert.Equal(sounds, _loudness > 0.05f);

        player.Pause();
        // Seeking while paused must show the new picture, from the blue second, without letting
        // any sound out.
        player.Time = 1.5;
        Settle();
        Assert.Equal(("blue", 0), (ColourAt(40), _loudness));

        // Half a second is left, so one second runs past the end, where the clock must rest
        // exactly on the length. Playing again from there starts at the red beginning.
        player.Play();
        Seconds(1);
        Assert.Equal((false, player.Length), (player.IsPlaying, player.Time));

        player.Play();
        Settle();
        Assert.Equal(("red", sounds), (ColourAt(40), _loudness > 0.05f));
    }

    [Theory]
    [InlineData(false, "text", "ffmpeg program")]
    [InlineData(true, "text", "not a video")]
    [InlineData(true, "playlist", "not a video")]
    [InlineData(true, "sound", "no pictures")]
    public void What_cannot_be_played_fails_with_a_reason(bool hasDecoder, string kind, string reason)
    {
        // A playable film is written even for the playlist case, so the playlist names a file that
        // exists and is still refused.
        var path = Write(kind == "sound" ? "length 1\ntone 440\n" : Film);
        if (kind != "sound")
        {
            path = Path.Combine(_folder, "fake.mp4");
            File.WriteAllText(path, kind == "text" ? "Oops" : "ffconcat version 1.0\nfile film.mp4\nduration 2\n");
        }

        Assert.False(Prepare(path, out var failures, hasDecoder ? Decoder : "no-such-program").IsPrepared);
        Assert.Contains(reason, Assert.Single(failures));
    }

    private string Write(string film)
    {
        var path = Path.Combine(_folder, "film.mp4");
        File.WriteAllText(path, film);
        return path;
    }

    private VideoPlayer Prepare(string path, out List<string> failures, string? program = null)
    {
        var player = Root.Add(Group().With(_screen)).Add(new VideoPlayer(_screen) { Url = path, Program = program ?? Decoder });
        // Listens before preparation starts, so that a failure during it is caught in the list.
        player.Failed += (failures = []).Add;
        World.Run(player.Prepare);
        Settle();
        return player;
    }

    private void Settle()
    {
        for (var i = 0; i < 3; i++)
        {
            FrameAfterBackgroundWork();
        }
    }

    /// <summary>
    /// Rows count from the bottom, so row 40 of 48 lies in the coloured half and row 8 in the black
    /// one.
    /// </summary>
    private string ColourAt(int row) =>
        _screen.Texture!.GetPixel32(32, row) switch { { R: > 200 } => "red", { B: > 200 } => "blue", _ => "black" };
}
