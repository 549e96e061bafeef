/*
 * Tests how pictures, sound and video get from the server's files to the phone, by the pre-cache
 * queue or by a loader on a node. The constructor signs up first. Pictures are drawn in widths of
 * 3, 5 and 7, so that a size alone tells which file, or which version of it, has arrived. Loads
 * finish later than the calls that start them, so the tests wait for the result before they check
 * it.
 */
using Falkwyn.Cloud;

namespace Falkwyn.App.Tests;

public class MediaTests : BackendTest
{
    private const string Well = "media/fair/well.png";
    private const string Gate = "media/fair/gate.png";

    /// <summary>
    /// Loaders start from this one sprite, and comparing against the object itself shows whether a
    /// picture has replaced it.
    /// </summary>
    private static readonly Sprite Default = new(new Texture(1, 1));

    public MediaTests() => SignUp();

    [Fact]
    public void The_queue_gets_past_empty_and_missing_files_and_gives_the_missing_one_ten_turns()
    {
        Files.Write(Well, Png(3));
        Files.Write(Gate, Png(5));
        Phone.AllowError("Async file pull faulted");
        Phone.ExpectError("max attempts reached 10");
        var owner = new Node();
        // Nothing is stored locally yet, so what is found at the end must have come through the
        // queue.
        Assert.Null(FKW_Tools.GetLocalSprite(Well, owner));

        Run(() => Array.ForEach(["/", "media/fair/lost.png", "/media/fair/lost.png", Well], Q_PreCacher.Instance.QueueItem));
        Phone.Until(() => Phone.Errors.Any(error => error.Contains("max attempts")), 20);
        // Queued after the missing file was given up, to show that the queue still runs.
        Run(() => Q_PreCacher.Instance.QueueItem(Gate));
        Phone.Step(5);

        // Ten turns log five errors each. The lost file was queued with and without a leading
        // slash, and a second entry of its own would raise the count above fifty.
        Assert.Equal(10 * 5, Phone.Errors.Count(error => error.Contains("lost.png")));
        Assert.Equal((3, 5), (FKW_Tools.GetLocalSprite($"/{Well}", owner)!.Size.X, FKW_Tools.GetLocalTexture(Gate)!.Width));
    }

    [Fact]
    public void A_dead_spot_spends_none_of_a_files_turns()
    {
        Files.Write(Well, Png(3));
        Phone.Until(() => Backend.Config.IsConfigFetched);
        Phone.Network(NetworkQuality.Off);
        // The app learns of the lost network with a delay, and the file must be queued only when
        // it knows.
        Phone.Until(() => !Backend.Database.ConState);
        Run(() => Q_PreCacher.Instance.QueueItem(Well));
        Phone.Wait(10);
        Phone.Network(NetworkQuality.On);

        // Giving up on the file would also have logged an error, which fails the test.
        Phone.Until(() => FKW_Tools.GetLocalTexture(Well) is not null, 20);
    }

    [Fact]
    public void Loaders_share_a_picture_which_a_forced_load_renews_and_the_last_one_frees()
    {
        Files.Write(Well, Png(3));
        // The leading slash makes no difference: both paths lead to the same sprite object.
        var (first, second) = (Loading(Well), Loading($"/{Well}"));
        Phone.Until(() => second.Image.Sprite != Default);
        var sprite = first.Image.Sprite!;
        Assert.Same(sprite, second.Image.Sprite);

        Files.Write(Well, Png(7));
        // Only the first loader is told to reload, yet the second must show the new width of 7 as
        // well.
        Run(() => first.LoadImage(Well, Default, forceUpdate: true));
        Phone.Until(() => second.Image.Sprite!.Size.X == 7);

        first.Node.Destroy();
        Phone.Step();
        // One loader is gone but the other still holds the picture, so the sprite must live until
        // that one is destroyed too.
        Assert.True(sprite.IsAlive());
        second.Node.Destroy();
        Phone.Step();
        Assert.False(sprite.IsAlive() || FKW_SpriteCache.ContainsKey(Well));
    }

    [Fact]
    public void A_late_answer_for_an_earlier_path_changes_nothing()
    {
        Files.Write(Well, Png(3));
        Files.Write(Gate, Png(5));
        var loader = Loading(Well);
        Phone.Until(() => loader.Image.Sprite != Default);

        // Both loads start without a wait between them, so the answer for the gate, 5 wide, may
        // come when the well, 3 wide, is wanted again.
        Run(() => loader.LoadImage(Gate, Default));
        Run(() => loader.LoadImage(Well, Default));
        Phone.Wait(1);

        Assert.Equal(3, loader.Image.Sprite!.Size.X);
    }

    [Fact]
    public void What_failed_in_a_dead_spot_is_loaded_when_the_connection_returns()
    {
        Files.Write(Well, Png(3));
        Files.Write("media/fair/voice.wav", new AudioClip(new float[44100]).ToWav());
        Phone.Until(() => Backend.Config.IsConfigFetched);
        Phone.Network(NetworkQuality.Off);
        var picture = Loading(Well);
        var voice = Show(() => Kit.AudioPlayer(out _).With(new AsyncAudioLoader())).Require<AsyncAudioLoader>();
        Run(() => voice.LoadAudio("media/fair/voice.wav"));
        Phone.Wait(2);
        // A failed load leaves the default picture and a player that cannot be used, the state
        // from which both must recover unasked.
        Assert.Equal((Default, false), (picture.Image.Sprite, voice.Node.IsInteractable));

        Phone.Network(NetworkQuality.On);

        Phone.Until(() => picture.Image.Sprite != Default && voice.Node.IsInteractable);
    }

    [Theory]
    [InlineData(Well, "Error converting byte[] into an image")]
    [InlineData("../../outside.png", null)]
    public void A_file_that_is_no_picture_or_lies_outside_the_cache_leaves_the_default(string path, string? error)
    {
        Files.Write(Well, "not a picture"u8.ToArray());
        if (error is not null)
        {
            Phone.ExpectError(error);
        }

        var loader = Loading(path);
        Phone.Wait(1);

        Assert.Same(Default, loader.Image.Sprite);
        // The path climbs two folders up, so the whole test folder is searched for a file it might
        // have left.
        Assert.Empty(Directory.GetFiles(Folder, "outside*", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_missing_video_shows_the_players_failure()
    {
        Phone.ExpectError("Async file pull faulted");
        var loader = Show(() => Kit.PageColumn(Kit.VideoPlayer(out _).With(new AsyncVideoLoader()))).Find<AsyncVideoLoader>()!;

        Run(() => loader.LoadVideo("media/fair/lost.mp4"));

        Phone.Until(Loc.Text("Ref_9000_video_failed"));
    }

    private static byte[] Png(int width) => new Texture(width, 2).EncodePng();

    /// <summary>
    /// Puts the loader into a scene before it is told to load, and returns without waiting for the
    /// picture.
    /// </summary>
    private AsyncImageLoader Loading(string path)
    {
        var loader = new AsyncImageLoader();
        Run(() => Scenes.Add(Picture(out _).With(loader)));
        Run(() => loader.LoadImage(path, Default));
        return loader;
    }
}
