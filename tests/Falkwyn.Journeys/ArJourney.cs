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
        _ann.Tap("Take another");
        _ann.Wait(1);
        _ann.Tap(OnFloor);
        _ann.Wait(1);
        var second = Photograph();
        Assert.NotEqual(File.ReadAllBytes(first), File.ReadAllBytes(second));
        _ann.Tap("Take another");
        _ann.Wait(1);

        // The photo is the scene of the screen, less the shutter button and the dots on the planes.
        using var photo = SKBitmap.Decode(second);
        using var screen = SKBitmap.Decode(_ann.Shot("ar-journey/viewfinder"));
        var shutter = _ann.Find("#ar-photo").Centre;
        File.Copy(second, Path.Combine(Repository.Root, "artifacts", "screens", "ar-journey", "photo.png"), overwrite: true);
        Assert.InRange(ShareChanged(photo, screen, shutter, 30), 0.9, 1);
        Assert.InRange(ShareChanged(photo, screen, new Vector2(250, 520), 120), 0.03, 0.5);
        Assert.InRange(ShareChanged(photo, screen, new Vector2(540, 1800), 120), 0, 0.03);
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
        OpenAr("lamplighter", Portrait);
        Assert.Equal(team.Content("lamplighter")["image"].Text, _ann.Ask(() => Game.Con.AR_Args._targetSprite));
        CloseAr();

        _story.Open("mayor");
        var picture = team.Content("mayor")["image"].Text!;
        _ann.Do(() => FKW_SpriteCache.RemoveSCache(picture));
        _ann.Tap(Portrait);
        _ann.Until("#ar-photo");
        _ann.Wait(3);
        PlaceAndMove("no-portrait");
        Assert.Equal("", _ann.Ask(() => Game.Con.AR_Args._targetSprite));
    }

    /// <summary>Of the pixels around a point of the screen, the share that differ clearly between two pictures of it.</summary>
    private static double ShareChanged(SKBitmap photo, SKBitmap screen, Vector2 around, int reach)
    {
        var offsets = Enumerable.Range(-reach, 2 * reach).ToList();
        return offsets.SelectMany(_ => offsets, (x, y) => around + new Vector2(x, y))
            .Average(point => Math.Abs(Green(photo, point) - Green(screen, point)) > 24 ? 1 : 0);

        static int Green(SKBitmap picture, Vector2 point) =>
            picture.GetPixel((int)(point.X / 1080 * picture.Width), (int)((1 - point.Y / 2340) * picture.Height)).Green;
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
        _ann.Until(() => _ann.Sees("Allow") || _ann.Sees("Take another"));
        if (_ann.Sees("Allow"))
        {
            _ann.Tap("Allow");
        }

        _ann.Until(() => Photos().Length > before.Length);
        var file = Assert.Single(Photos().Except(before));
        Assert.Equal("PNG"u8.ToArray(), File.ReadAllBytes(file)[1..4]);
        return file;

        string[] Photos() => Path.Combine(_ann.Folder, "gallery") is var gallery && Directory.Exists(gallery)
            ? Directory.GetFiles(gallery, "*", SearchOption.AllDirectories)
            : [];
    }
}
