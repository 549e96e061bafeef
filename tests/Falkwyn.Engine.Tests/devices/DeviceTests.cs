/*
 * Checks stored preferences, the picture gallery and distances on the globe, each without a
 * device. The file tests work in a temporary folder, new for each case because xUnit builds a new
 * instance for it, and Dispose removes it.
 */
namespace Falkwyn.Engine.Tests;

public sealed class DeviceTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("falkwyn-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"language_code\": \"e")]
    [InlineData("[1, 2]")]
    public void A_corrupt_preferences_file_gives_defaults_and_can_be_saved_over(string content)
    {
        var path = Path.Combine(_folder, "preferences.json");
        File.WriteAllText(path, content);

        var preferences = new Preferences(path);
        Assert.Equal("en", preferences.GetString("language_code", "en"));
        preferences.SetInt("seen", -3);
        preferences.Save();
        // Set after the save, so the next run must not see it.
        preferences.SetInt("unsaved", 1);

        var nextRun = new Preferences(path);
        Assert.Equal(-3, nextRun.GetInt("seen"));
        Assert.False(nextRun.HasKey("unsaved"));
        // Saving may leave no second file, such as a temporary one, beside the preferences.
        Assert.Equal([path], Directory.GetFiles(_folder));
    }

    [Fact]
    public void The_gallery_never_overwrites_and_never_leaves_its_folder()
    {
        var gallery = new FolderGallery(_folder);

        // Both calls use the same names, which try to climb out of the folder. The search below
        // finds both files inside it.
        var first = gallery.Save([1], "../album", "../photo")!;
        var second = gallery.Save([2], "../album", "../photo")!;

        Assert.Equal([1], File.ReadAllBytes(first));
        Assert.Equal([2], File.ReadAllBytes(second));
        Assert.Equal(2, Directory.GetFiles(_folder, "*.png", SearchOption.AllDirectories).Length);
        // Here the gallery's folder is really a file, so nothing can be saved in it; the answer is
        // null and not an exception.
        Assert.Null(new FolderGallery(first).Save([3], "album", "photo"));
    }

    [Fact]
    public void Distance_and_bearing_match_the_known_values_from_London_to_Paris()
    {
        var (london, paris) = (new GeoPoint(51.5074, -0.1278), new GeoPoint(48.8566, 2.3522));

        Assert.Equal(343_560, london.MetresTo(paris), tolerance: 100);
        Assert.Equal(148.1, london.BearingTo(paris), tolerance: 0.1);
        // Going the measured distance along the measured bearing must end within a centimetre of
        // Paris, which ties the three methods together.
        Assert.InRange(london.Moved(london.MetresTo(paris), london.BearingTo(paris)).MetresTo(paris), 0, 0.01);
    }
}
