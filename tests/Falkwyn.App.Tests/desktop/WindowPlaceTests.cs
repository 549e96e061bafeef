/*
 * Checks how desktop windows are placed: a new one beside those open, a remembered one back within
 * the screen. The pure calculations run on fixed rectangles, while the rest opens real WindowPlace
 * objects over a temporary folder. Each object stands for one open window: Keep or Claim notes its
 * rectangle, Others reads what the rest have noted in the shared desk folder, and disposing it
 * ends its claim on room. The order of opening, keeping and disposing is therefore what most of
 * these cases turn on.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Falkwyn.Desktop;
using SkiaSharp;

namespace Falkwyn.App.Tests;

public sealed class WindowPlaceTests : IDisposable
{
    private static readonly SKRectI Screen = SKRectI.Create(0, 0, 1366, 768);
    /// <summary>
    /// Two of these just fit across the screen: 54 + 621 + 16 + 621 + 54 = 1366. The height leaves
    /// 768 - 655 = 113 over, and half of that, rounded down, is the top edge of 56.
    /// </summary>
    private static readonly SKSizeI Size = new(621, 655);

    /// <summary>
    /// xunit builds a new instance for each case, so every case starts with an empty folder of its
    /// own.
    /// </summary>
    private readonly string _profiles = Directory.CreateTempSubdirectory("falkwyn-places-").FullName;

    /// <summary>
    /// The corners of the open windows are flattened into pairs, x before y, followed by the corner
    /// expected. With both halves taken, the new window steps 32 right and 32 down from the last
    /// one: 691 + 32 = 723 and 56 + 32 = 88.
    /// </summary>
    public static TheoryData<int[], int, int> Crowds => new()
    {
        { [], 54, 56 },
        { [54, 56], 691, 56 },
        { [691, 56], 54, 56 },
        { [54, 56, 691, 56], 723, 88 },
    };

    [Theory]
    [MemberData(nameof(Crowds))]
    public void A_new_window_opens_beside_those_open_and_two_fit_side_by_side(int[] corners, int x, int y)
    {
        var open = corners.Chunk(2).Select(corner => SKRectI.Create(new SKPointI(corner[0], corner[1]), Size)).ToList();

        var place = SKRectI.Create(WindowPlace.Beside(Screen, Size, open), Size);

        Assert.Equal(new SKPointI(x, y), place.Location);
        Assert.True(Screen.Contains(place));
        // With two windows open a third cannot avoid overlapping, so freedom from overlap is asked
        // for only with none or one.
        Assert.True(open.Count > 1 || !open.Any(other => other.IntersectsWith(place)));
    }

    /// <summary>
    /// Left, top, width and height, as kept and as placed. An overhanging window is pushed back:
    /// 1366 - 640 = 726 and 768 - 700 = 68. One that is too tall shrinks by a single factor for
    /// both sides: 768 / 1440 turns 1280 into 682, and the left edge becomes 1366 - 682 = 684.
    /// </summary>
    public static TheoryData<int[], int[]> Kept => new()
    {
        { [300, 20, 640, 700], [300, 20, 640, 700] },
        { [900, 500, 640, 700], [726, 68, 640, 700] },
        { [-200, -40, 640, 700], [0, 0, 640, 700] },
        { [0, 0, 2560, 1440], [0, 0, 1365, 768] },
        { [3000, 900, 1280, 1440], [684, 0, 682, 768] },
        { [0, 0, 200, 200], [0, 0, 348, 368] },
    };

    [Theory]
    [MemberData(nameof(Kept))]
    public void A_kept_place_opens_within_the_screen_at_its_size_where_that_fits_and_else_smaller_alike(int[] kept, int[] placed)
    {
        // The last argument is the smallest size allowed, which is why the kept 200 by 200 comes
        // back as 348 by 368.
        var place = WindowPlace.Within(Screen, SKRectI.Create(kept[0], kept[1], kept[2], kept[3]), new SKSizeI(348, 368));

        Assert.Equal(SKRectI.Create(placed[0], placed[1], placed[2], placed[3]), place);
        Assert.True(Screen.Contains(place));
    }

    [Fact]
    public void A_window_opens_where_it_was_last_closed_and_only_open_ones_are_made_room_for()
    {
        var moved = SKRectI.Create(300, 20, 640, 700);
        using var ann = Open("ann");
        ann.Keep(SKRectI.Create(54, 56, 621, 655));
        // The inner block closes bob while ann stays open. His rectangle must then leave ann's
        // list but still be remembered by the next window opened on the same profile folder.
        using (var bob = Open("bob"))
        {
            Assert.Equal([SKRectI.Create(54, 56, 621, 655)], bob.Others);
            Assert.Null(bob.Remembered);
            bob.Keep(moved);
            Assert.Equal([moved], ann.Others);
        }

        Assert.Empty(ann.Others);
        using var again = Open("bob");
        Assert.Equal(moved, again.Remembered);
    }

    // Two phones started with their own --data, and a third beside them; one that has closed is passed over, as is what its
    // crashed process left on the desk.
    [Fact]
    public void Windows_of_other_data_folders_are_made_room_for_while_they_are_open()
    {
        var first = SKRectI.Create(54, 56, 621, 655);
        using var ann = Open("ann", data: "one");
        ann.Keep(first);
        // Same profile name as the first window but under another data folder, so the two meet
        // only through the desk folder.
        using var bob = Open("ann", data: "two");
        Assert.Equal([first], bob.Others);
        var beside = SKRectI.Create(WindowPlace.Beside(Screen, Size, bob.Others), Size);
        bob.Keep(beside);

        using (var cy = Open("cy", data: "three"))
        {
            // Sorted by left edge, since the order in which the others are listed is not part of
            // what is checked.
            Assert.Equal([first, beside], cy.Others.Order(Comparer<SKRectI>.Create((a, b) => a.Left - b.Left)));
        }

        // Imitates the leftover of a crashed process: an entry naming a profile folder that does
        // not exist. The count of two below shows that both this entry and the one of the closed
        // third window are gone from the desk.
        File.WriteAllText(Path.Combine(_profiles, "desk", "0123456789ABCDEF.open"), Path.Combine(_profiles, "gone", "profiles", "dan"));
        Assert.Equal([beside], ann.Others);
        Assert.Equal([first], bob.Others);
        Assert.Equal(2, Directory.GetFiles(Path.Combine(_profiles, "desk")).Length);
    }

    /// <summary>
    /// An X display without a screen number gets ".0", so ":0" and ":0.0" name the same screen. An
    /// empty display, or a driver with no such display, gives null. The lookup passed in answers
    /// the same for whichever variable is asked.
    /// </summary>
    [Theory]
    [InlineData("x11", ":0", "x11 :0.0")]
    [InlineData("x11", ":0.0", "x11 :0.0")]
    [InlineData("x11", "localhost:10.1", "x11 localhost:10.1")]
    [InlineData("wayland", "wayland-0", "wayland wayland-0")]
    [InlineData("x11", "", null)]
    [InlineData("windows", ":0", null)]
    public void A_screen_is_named_by_its_display(string driver, string display, string? name) =>
        Assert.Equal(name, WindowPlace.ScreenOf(driver, _ => display));

    // A window of the same account open on another X display, and two windows opened on this one at the same moment, before
    // either shows its first frame.
    [Fact]
    public void Only_windows_on_the_same_screen_take_room_and_each_notes_its_place_as_it_opens()
    {
        var elsewhere = SKRectI.Create(691, 56, 621, 655);
        using var far = Open("far", data: "other", screen: "x11 :1.0");
        far.Keep(elsewhere);
        using var ann = Open("ann", screen: "x11 :0.0");
        using var bob = Open("bob", screen: "x11 :0.0");
        Assert.Empty(ann.Others);

        // Claim hands the others' places to the callback and notes the result in one go. If the
        // two claims could interleave, both windows would see an empty screen and both choose 54.
        // Which of them gets 54 is open, hence the sorting.
        var places = new[] { ann, bob }.AsParallel().Select(window =>
            window.Claim(others => SKRectI.Create(WindowPlace.Beside(Screen, Size, others), Size))).ToList();

        Assert.Equal([54, 691], places.Select(place => place.Left).Order());
        Assert.Equal([places.Single(place => place != ann.Remembered)], ann.Others);
        using var near = Open("near", data: "other", screen: "x11 :1.0");
        Assert.Equal([elsewhere], near.Others);
    }

    /// <summary>
    /// One task reads the neighbours without pause while another window is opened and closed 400
    /// times. A reader that briefly took the lock to see whether its owner lives would make some
    /// opening fail to get it, which IsHeld would show.
    /// </summary>
    [Fact]
    public async Task Looking_for_room_never_takes_an_opening_window_s_lock()
    {
        using var ann = Open("ann");
        using var looking = new CancellationTokenSource();
        var lookout = Task.Run(() =>
        {
            while (!looking.IsCancellationRequested)
            {
                _ = ann.Others;
            }
        });

        var unheld = 0;
        for (var opening = 0; opening < 400; opening++)
        {
            using var bob = Open("bob");
            unheld += bob.IsHeld ? 0 : 1;
        }

        // The reader is stopped and awaited before the check, so it is no longer using ann when
        // she is disposed, and an exception in it fails the test.
        await looking.CancelAsync();
        await lookout;
        Assert.Equal(0, unheld);
    }

    // Left by another program, under a umask of 000: a pipe, a link to a device that reads without end, and a large file.
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void The_desk_is_the_owner_s_alone_and_only_its_small_files_are_read()
    {
        // The desk is made beforehand and opened to everyone, so the mode checked at the end must
        // have been set by WindowPlace on a folder that already existed.
        var desk = Directory.CreateDirectory(Path.Combine(_profiles, "desk")).FullName;
        File.SetUnixFileMode(desk, (UnixFileMode)0b111_111_111);
        // Opening a pipe that has no writer blocks the reader, so bob's look at the desk would
        // hang here if it opened every entry.
        Assert.Equal(0, mkfifo(Path.Combine(desk, "AAAAAAAAAAAAAAAA.open"), 0b110_110_110));
        File.CreateSymbolicLink(Path.Combine(desk, "BBBBBBBBBBBBBBBB.open"), "/dev/zero");
        File.WriteAllText(Path.Combine(desk, "CCCCCCCCCCCCCCCC.open"), new string('/', 1 << 20));

        using var ann = Open("ann");
        ann.Keep(SKRectI.Create(54, 56, 621, 655));
        using var bob = Open("bob", data: "other");

        Assert.Equal([SKRectI.Create(54, 56, 621, 655)], bob.Others);
        var owner = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        Assert.Equal(owner | UnixFileMode.UserExecute, File.GetUnixFileMode(desk));
        // Leaves out the planted entries, so that only those written by the two windows are
        // checked. The pipe has to be excluded by name, as it is no link and its length is small.
        Assert.All(
            Directory.GetFiles(desk).Where(entry => new FileInfo(entry) is { LinkTarget: null, Length: < 4096 } && !entry.Contains("AAAA")),
            entry => Assert.Equal(owner, File.GetUnixFileMode(entry)));
    }

    public void Dispose() => Directory.Delete(_profiles, recursive: true);

    [DllImport("libc")]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    /// <summary>
    /// The same data and profile lead to the same folder, which is how a reopened window finds its
    /// old place. The desk is one folder for all of them.
    /// </summary>
    private WindowPlace Open(string profile, string data = "data", string? screen = null) =>
        new(Directory.CreateDirectory(Path.Combine(_profiles, data, "profiles", profile)).FullName, Path.Combine(_profiles, "desk"), screen);
}
