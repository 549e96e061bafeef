using Falkwyn.Desktop;
using SkiaSharp;

namespace Falkwyn.App.Tests;

public sealed class WindowPlaceTests : IDisposable
{
    private static readonly SKRectI Screen = SKRectI.Create(0, 0, 1366, 768);
    private static readonly SKSizeI Size = new(621, 655);

    private readonly string _profiles = Directory.CreateTempSubdirectory("falkwyn-places-").FullName;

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
        Assert.True(open.Count > 1 || !open.Any(other => other.IntersectsWith(place)));
    }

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
        using var bob = Open("ann", data: "two");
        Assert.Equal([first], bob.Others);
        var beside = SKRectI.Create(WindowPlace.Beside(Screen, Size, bob.Others), Size);
        bob.Keep(beside);

        using (var cy = Open("cy", data: "three"))
        {
            Assert.Equal([first, beside], cy.Others.Order(Comparer<SKRectI>.Create((a, b) => a.Left - b.Left)));
        }

        File.WriteAllText(Path.Combine(_profiles, "desk", "0123456789ABCDEF.open"), Path.Combine(_profiles, "gone", "profiles", "dan"));
        Assert.Equal([beside], ann.Others);
        Assert.Equal([first], bob.Others);
        Assert.Equal(2, Directory.GetFiles(Path.Combine(_profiles, "desk")).Length);
    }

    public void Dispose() => Directory.Delete(_profiles, recursive: true);

    private WindowPlace Open(string profile, string data = "data") =>
        new(Directory.CreateDirectory(Path.Combine(_profiles, data, "profiles", profile)).FullName, Path.Combine(_profiles, "desk"));
}
