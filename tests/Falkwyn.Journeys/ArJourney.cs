/*
 * Drives the AR screen on one phone within the Lantern Thief story, from a simulated courtyard
 * with a floor and a higher table. The constructor plays the story up to the search of the post
 * and dismisses the compatibility notice, and both tests go on from there. OpenAr, PlaceAndMove
 * and CloseAr follow each other in that order, with Photograph in between while an object stands
 * in view. Photos are judged by their files and pixel colours, objects by their height in the
 * scene.
 */
using SkiaSharp;

namespace Falkwyn.Journeys;

public sealed class ArJourney : Journey
{
    private const string Model = "See it in AR";
    private const string Portrait = "Take their portrait in AR";

    private static readonly Vector2 OnTable = new(540, 1110);
    private static readonly Vector2 OnFloor = new(800, 480);

    private readonly TestPhone _ann;
    private readonly LanternThief _story;

    public ArJourney()
    {
        var team = new TestTeam(this, LanternThief.Id);
        _ann = NewPlayer(team, "ann");
        _story = new LanternThief(team, _ann);
        team.Start(_ann);
        _story.MeetTheLamplighter();
        _story.SearchThePost();
        _story.Press(_ann, "#ar");
        _ann.Until("Your device is compatible!");
        _ann.Key("Escape");
    }

    [Fact]
    public void The_lantern_a_portrait_and_the_book_are_placed_and_photographed_and_the_game_goes_on()
    {
        OpenAr("post", Model);
        PlaceAndMove("lantern");
        var first = Photograph();
        _ann.Until("Photo saved to gallery");
        _ann.Wait(0.5f);
        _ann.Shot("ar-journey/photo-saved");
        _ann.Tap("Take another");
        _ann.Wait(1);
        _ann.Tap(OnFloor);
        _ann.Wait(1);
        var second = Photograph();
        // The object was placed anew before the second photo, so equal bytes would mean that an
        // old picture had been saved again.
        Assert.NotEqual(File.ReadAllBytes(first), File.ReadAllBytes(second));
        _ann.Tap("Take another");
        _ann.Wait(1);

        // The same colour tests run on the live screen and on the saved photo. Finding pink and
        // teal on the screen proves that the tests can detect the overlay, so their absence from
        // the photo means something.
        var (photo, screen) = (ForegroundOf(second), ForegroundOf(_ann.Shot("ar-journey/viewfinder")));
        Assert.Contains(photo, IsLanternGold);
        Assert.All(new Predicate<SKColor>[] { IsShutterPink, IsDotTeal }, isOverlay =>
        {
            Assert.Contains(screen, isOverlay);
            Assert.DoesNotContain(photo, isOverlay);
        });
        CloseAr();

        OpenAr("lamplighter", Portrait);
        PlaceAndMove("avatar");
        CloseAr();

        _story.QuestionTheSuspects();
        _story.ReturnTheBook();
        OpenAr("library", Model);
        PlaceAndMove("book");
        Assert.True(_ann.Ask(() => Scenes.Find<TurningBook>() is not null));
        CloseAr();
        _story.NameTheThief();
    }

    [Fact]
    public void A_person_whose_picture_has_left_the_cache_is_not_given_the_previous_portrait()
    {
        var team = _story.Team;
        _story.Walk("mayor");
        _story.Read("An outrage");
        // The lamplighter's portrait is opened first, so that there is a previous picture which
        // could wrongly carry over to the mayor.
        OpenAr("lamplighter", Portrait);
        Assert.Equal(team.Content("lamplighter")["image"].Text, _ann.Ask(() => Game.Con.AR_Args._targetSprite));
        CloseAr();

        _story.Open("mayor");
        var picture = team.Content("mayor")["image"].Text!;
        // The picture has to leave the cache between opening the mayor's page and tapping the
        // button. OpenAr does both in one go, so its steps are spelled out here.
        _ann.Do(() => FKW_SpriteCache.RemoveSCache(picture));
        _ann.Tap(Portrait);
        _ann.Until("#ar-photo");
        _ann.Wait(3);
        PlaceAndMove("no-portrait");
        Assert.Equal("", _ann.Ask(() => Game.Con.AR_Args._targetSprite));
    }

    private static bool IsLanternGold(SKColor colour) => colour is { Red: > 240, Green: > 170, Blue: < 100 };

    private static bool IsShutterPink(SKColor colour) => colour is { Red: > 200, Green: < 40 };

    /// <summary>
    /// Compares two channels instead of using fixed limits: (40, 180, 170) passes, as 180 &gt; 100,
    /// while a gold of (250, 190, 60) fails.
    /// </summary>
    private static bool IsDotTeal(SKColor colour) => colour.Green > colour.Red + 60;

    /// <summary>The colours in the lower third of a picture, which shows only the paving and what stands on it.</summary>
    private static HashSet<SKColor> ForegroundOf(string file)
    {
        using var picture = SKBitmap.Decode(file);
        // Pixels run row by row from the top, so the last third of them is the bottom third of the
        // picture: at 1080 by 1920, 691,200 pixels or 640 rows.
        return [.. picture.Pixels.TakeLast(picture.Width * picture.Height / 3)];
    }

    private void OpenAr(string poi, string button)
    {
        _story.Open(poi);
        _ann.Tap(button);
        _ann.Until("Touch a dotted surface");
        _ann.Wait(3);
    }

    private void CloseAr()
    {
        _ann.Tap("#close-ar");
        _ann.UntilGone("#close-ar");
        _ann.Tap("#close");
    }

    private void PlaceAndMove(string name)
    {
        // The floor lies at height 0, so the drag must lift the object to the table's height, not
        // merely shift it across the screen.
        _ann.Tap(OnFloor);
        _ann.Wait(1);
        Assert.Equal(0, _ann.Ask(Height), 0.001f);
        _ann.Drag(OnFloor, OnTable);
        _ann.Wait(2);
        Assert.Equal(Courtyard.TableHeight, _ann.Ask(Height), 0.001f);
        _ann.Shot($"ar-journey/{name}");

        static float Height() => Scenes.Find<AR_TouchPlace>()!.spawnedObject!.Node.Require<Spatial>().Position.Y;
    }

    private string Photograph()
    {
        var before = Photos();
        _ann.Tap("#ar-photo");
        // The permission question may or may not come up, so either outcome ends the wait before
        // the code looks which one it was.
        _ann.Until(() => _ann.Sees("Allow") || _ann.Sees("Take another"));
        if (_ann.Sees("Allow"))
        {
            _ann.Tap("Allow");
        }

        _ann.Until(() => Photos().Length > before.Length);
        // Single fails unless exactly one new file has appeared since the snapshot taken before
        // the tap.
        var file = Assert.Single(Photos().Except(before));
        // A PNG file begins with a byte that is not a letter, so the three letters are at
        // positions 1 to 3.
        Assert.Equal("PNG"u8.ToArray(), File.ReadAllBytes(file)[1..4]);
        return file;

        // The gallery folder may not exist before the first photo, and GetFiles would throw then;
        // no folder counts as no photos.
        string[] Photos() => Path.Combine(_ann.Folder, "gallery") is var gallery && Directory.Exists(gallery)
            ? Directory.GetFiles(gallery, "*", SearchOption.AllDirectories)
            : [];
    }
}
