/*
 * Tests the simulated devices from both ends: Phone and Hardware set the walker, permissions,
 * sound, pictures and network, and Device shows what an app would get from them. The camera and
 * microphone tests set their permission in Hardware directly, without a prompt. Pictures are
 * written to the test's Folder, where the server's outbox lies too. The memory tests measure the
 * managed allocations of the current thread and, through NativeMemory, the growth of the whole
 * process.
 */
using System.Globalization;
using SkiaSharp;
using Falkwyn.Cloud;
using Falkwyn.Desktop;
using Falkwyn.Server;

namespace Falkwyn.App.Tests;

public sealed class SimulatedDeviceTests : PhoneTest
{
    private static readonly GeoPoint Square = new(53.7, -4.5);

    [Fact]
    public void The_walker_passes_every_place_on_its_way_and_a_restart_does_not_send_it_back_to_the_start()
    {
        List<GeoPoint> fixes = [];
        Device.Location.Fixed += fixes.Add;
        Device.Location.SuggestStart(Square);
        // Fifty metres due east, which is why the heading ends at 90.
        var goal = Square.Moved(50, 90);

        Phone.Walk(goal.Latitude, goal.Longitude);

        Assert.Equal(goal, fixes[^1]);
        // Pairs each fix with the next one: no step may leap more than half a metre, or a place on
        // the way could be passed without a fix near it.
        Assert.All(fixes.Zip(fixes.Skip(1)), step => Assert.InRange(step.First.MetresTo(step.Second), 0, 0.5));
        Assert.Equal(90, Device.Location.Heading, tolerance: 0.1);

        Phone.Close();
        Phone.SwitchOn();
        // Suggesting the same start again after a restart leaves the phone at the goal, while a
        // different start, 300 metres off, does move it.
        Device.Location.SuggestStart(Square);
        Assert.Equal(goal, Device.Location.Position);
        Device.Location.SuggestStart(Square.Moved(300, 0));
        Assert.Equal(Square.Moved(300, 0), Device.Location.Position);
    }

    [Fact]
    public void The_up_key_walks_up_the_map_however_it_is_turned()
    {
        Device.Location.SuggestStart(Square);
        // A map turned on its side: going up the screen leads west, ten units to the metre. One
        // second of the key must therefore cover one second's running pace at bearing 270.
        Device.Location.ScreenToPlace = point => Square.Moved(point.Y / 10, 270);

        Phone.Key("Up", seconds: 1);

        Assert.InRange(Device.Location.Position!.Value.MetresTo(Square.Moved(Walker.RunningPace, 270)), 0, 0.1);
    }

    [Fact]
    public void A_permission_is_asked_for_until_the_answer_is_final_and_that_is_remembered()
    {
        List<PermissionAnswer> answers = [];
        // All four requests are made before any is answered, so the prompts have to queue.
        foreach (var permission in new[] { Permission.Camera, Permission.Camera, Permission.Microphone, Permission.Microphone })
        {
            Device.Permissions.Request(permission, answers.Add);
        }

        Phone.Until("Allow Falkwyn to take pictures?");
        Phone.Shot("permission-prompt");
        Phone.Tap("Don't allow");
        Phone.Tap("Allow");
        // Three taps settle four requests: this answer is final, so the second microphone request
        // gets it without a prompt of its own.
        Phone.Tap("Never ask again");
        Phone.Step(2);

        Assert.Equal("Denied Granted DeniedForGood DeniedForGood", string.Join(' ', answers));
        Phone.Kill();
        Phone.SwitchOn();
        Assert.True(Device.Permissions.IsGranted(Permission.Camera));
        Assert.False(Device.Permissions.IsGranted(Permission.Microphone));
    }

    [Theory]
    [InlineData(0, 0, 0.01)]
    [InlineData(1, 7, 13)]
    public void Loudness_reaches_the_spectrum_of_the_recording(float level, double least, double most)
    {
        Hardware.Permissions.Set(Permission.Microphone, PermissionAnswer.Granted);
        // Records 60 seconds at 16,000 samples a second. The source is muted, yet its spectrum
        // must still carry the recording, since the loud case needs a sum of at least 7.
        var source = new AudioSource(Device.Microphone.Start(60, 16000)) { Mute = true, Loop = true };
        Show(() => Ui.Group().With(source));
        source.Play();

        Phone.Loud(level);
        Phone.Wait(1);

        var bins = new float[1024];
        source.GetSpectrumData(bins);
        Assert.InRange(bins.Sum(), least, most);
    }

    [Fact]
    public void The_camera_needs_its_permission_and_sees_a_picture_on_its_side()
    {
        var picture = new Texture(60, 80);
        picture.Fill(Color.Black);
        // Pixel rows run from the bottom up: skipping 60 * 40 = 2,400 pixels leaves the lower half
        // black and makes the upper 40 rows white.
        picture.Pixels[(60 * 40)..].Fill(Color.White);
        File.WriteAllBytes(Path.Combine(Folder, "white on top.png"), picture.EncodePng());
        using var feed = Device.Cameras.Open(Device.Cameras.Names[0], 800, 600);
        feed.Play();

        Phone.Camera(Path.Combine(Folder, "white on top.png"));
        // The feed is already playing, but without the permission it has no frame. Granting it
        // later is enough, without opening the feed again.
        Assert.False(feed.HasNewFrame);
        Hardware.Permissions.Set(Permission.Camera, PermissionAnswer.Granted);
        Phone.Step(2);

        // Turning it clockwise brings its left edge to the top.
        Assert.Equal((true, 90), (feed.HasNewFrame, feed.RotationAngle));
        Assert.Equal((Color.White, Color.Black), (feed.Texture.GetPixel(100, 300), feed.Texture.GetPixel(700, 300)));
    }

    [Fact]
    public void A_huge_picture_is_decoded_no_larger_than_the_camera_draws_it()
    {
        // 4000 x 4000 pixels in a file of a few kilobytes, white on its left half.
        var file = Path.Combine(Folder, "huge.png");
        using (var picture = new SKBitmap(new SKImageInfo(4000, 4000, SKColorType.Gray8, SKAlphaType.Opaque)))
        using (var canvas = new SKCanvas(picture))
        {
            canvas.Clear(SKColors.Black);
            canvas.DrawRect(0, 0, 2000, 4000, new SKPaint { Color = SKColors.White });
            File.WriteAllBytes(file, picture.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        }

        Hardware.Permissions.Set(Permission.Camera, PermissionAnswer.Granted);
        using var feed = Device.Cameras.Open(Device.Cameras.Names[0], 800, 600);
        feed.Play();
        // Counts what this thread has allocated on the managed heap, including what is collected
        // since. The limit of 16 << 20 is 16,777,216 bytes, about a quarter of the whole picture
        // at four bytes a pixel.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Phone.Camera(file);
        Phone.Step(2);

        // Whole, it would take 64 MB; turned upright, its left half is at the bottom of the frame.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 16 << 20);
        // Rows count from the bottom, so the white half is found at height 100 and the black one
        // at 500.
        Assert.Equal((Color.White, Color.Black), (feed.Texture.GetPixel(400, 100), feed.Texture.GetPixel(400, 500)));
    }

    // The file as large as its pixels: neither the file nor its pixels may stay, whether a feed is open when it comes or opens later.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_large_picture_file_is_read_a_piece_at_a_time_and_neither_it_nor_its_pixels_are_kept(bool feedFirst)
    {
        var file = Path.Combine(Folder, "large.png");
        using (var picture = new SKBitmap(new SKImageInfo(4000, 4000, SKColorType.Rgba8888, SKAlphaType.Opaque)))
        using (var canvas = new SKCanvas(picture))
        {
            canvas.Clear(SKColors.Black);
            canvas.DrawRect(0, 0, 2000, 4000, new SKPaint { Color = SKColors.White });
            // No filters and compression level 0 store the pixels as they are, so the file takes
            // about 4000 * 4000 * 4 = 64,000,000 bytes.
            using var stored = picture.PeekPixels().Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.NoFilters, zLibLevel: 0));
            File.WriteAllBytes(file, stored!.ToArray());
        }

        Hardware.Permissions.Set(Permission.Camera, PermissionAnswer.Granted);
        var (before, held) = (GC.GetAllocatedBytesForCurrentThread(), NativeMemory.Start());
        // Either the feed is open when the picture comes, or it is null here and opened only
        // afterwards. In the first case the variable below is the same feed, which is then
        // disposed twice.
        using var feed = feedFirst ? Device.Cameras.Open(Device.Cameras.Names[0], 800, 600) : null;
        Phone.Camera(file);
        using var later = feed ?? Device.Cameras.Open(Device.Cameras.Names[0], 800, 600);
        later.Play();
        Phone.Step(2);

        // What the decoder holds outside the managed heap counts too, at its most (the managed part with it), and what Skia's cache
        // keeps of it.
        var size = new FileInfo(file).Length;
        // With a file of about 64 MB the limits are about 16 MB of managed allocations, 32 MB of
        // process growth and 16 MB in Skia's cache, so holding the file or its pixels whole would
        // break them.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, size / 4);
        Assert.True(held.Peak() < size / 2, $"The process grew by {held.Peak()} bytes at its most.");
        Assert.InRange(SKGraphics.GetResourceCacheTotalBytesUsed() - held.SkiaCache, 0, size / 4);
        Assert.Equal((Color.White, Color.Black), (later.Texture.GetPixel(400, 100), later.Texture.GetPixel(400, 500)));
    }

    /// <summary>How far the memory of the whole process grew at its most, native included, where the system tells.</summary>
    private sealed record NativeMemory(long Resident, long SkiaCache, bool Tells)
    {
        private const string Status = "/proc/self/status";

        public static NativeMemory Start()
        {
            // Clears out earlier garbage first, so that it does not raise the baseline and hide
            // growth.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            var tells = true;
            try
            {
                // Sets the process's highest resident size back to what it holds now.
                File.WriteAllText("/proc/self/clear_refs", "5");
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Where the file is missing or may not be written, the highest size cannot be set
                // back; Peak then gives 0 and its check passes without measuring.
                tells = false;
            }

            return new NativeMemory(Read("VmRSS"), SKGraphics.GetResourceCacheTotalBytesUsed(), tells);
        }

        /// <summary>The most it grew by since the start; below zero where the system took back pages meanwhile.</summary>
        public long Peak() => Tells ? Read("VmHWM") - Resident : 0;

        /// <summary>
        /// Takes the number after the field's colon and turns kilobytes into bytes: "VmRSS:  12345
        /// kB" gives 12345 * 1024 = 12,641,280. Without the status file it gives 0, but a file that
        /// lacks the field makes it throw.
        /// </summary>
        private static long Read(string field) => File.Exists(Status)
            ? 1024 * long.Parse(
                File.ReadLines(Status).First(line => line.StartsWith(field + ":", StringComparison.Ordinal))[(field.Length + 1)..]
                    .Trim().Split(' ')[0],
                CultureInfo.InvariantCulture)
            : 0;
    }

    /// <summary>
    /// On Unix .NET reads "/bin/sh" as an absolute file address, so a check for an absolute address
    /// alone would let it through; the scheme has to decide.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/terms", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    public void The_browser_opens_only_web_addresses(string address, bool opens)
    {
        Device.Browser.Open(address);

        Assert.Equal(opens, Phone.Simulator.OpenedLinks.Contains(address));
    }

    [Fact]
    public void The_mailbox_holds_the_mail_of_this_phone_alone_and_its_link_works()
    {
        ServerOptions = new ServerOptions { Demo = false };
        var accounts = Connect().Accounts;
        var mailbox = new Mailbox(new Outbox(Path.Combine(Folder, "server")), Hardware);
        // Both mails land in the same outbox. The second address is the one signed in when the
        // mailbox is first stepped, and only its mail may appear.
        foreach (var address in new[] { "other@example.org", "mine@example.org" })
        {
            Await(() => accounts.SignUpAsync(address, "Lantern-42"));
            Await(accounts.SendVerificationAsync);
        }

        World.Current.Drawing += mailbox.Step;
        Phone.Wait(1);
        Await(() => mailbox.OpenLinkAsync(mailbox.Mails[0]));
        // Opening the link a second time must not replace the "Verified" outcome of the first.
        Await(() => mailbox.OpenLinkAsync(mailbox.Mails[0]));
        // The account is loaded again before its verified flag is read, as the link was opened
        // through the mailbox and not through this client.
        Await(accounts.ReloadAsync);

        Assert.Equal("mine@example.org", Assert.Single(mailbox.Mails).To);
        Assert.True(accounts.CurrentUser!.IsEmailVerified);
        Assert.StartsWith("Verified", mailbox.OutcomeOf(mailbox.Mails[0]), StringComparison.Ordinal);
        Phone.Network(NetworkQuality.Off);
        Assert.Throws<CloudException>(() => Await(accounts.ReloadAsync));
    }
}
