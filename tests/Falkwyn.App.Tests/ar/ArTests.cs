/*
 * Plays the AR mode in a simulated courtyard with a table and a floor: placing models, the book,
 * phones without AR and photos that fail. The constructor starts a game, so a test begins on the
 * game's screen. From there Check goes through the device check, and Open launches AR with a
 * chosen model once the session is ready and the planes are found. Only then do taps on the fixed
 * screen points reach a surface.
 */
namespace Falkwyn.App.Tests;

public sealed class ArTests : GameTest
{
    /// <summary>
    /// These points fit the camera's starting pose; once it is moved or turned they may show
    /// something else.
    /// </summary>
    private static readonly Vector2 OnTable = new(540, 1110);
    private static readonly Vector2 OnFloor = new(800, 480);
    private static readonly Vector2 InTheSky = new(540, 1950);

    public ArTests() => Play(new TestGame().Poi("well", ContentGroup(Dialogue("Hello"))));

    /// <summary>
    /// Works only while the AR scene is open. The model exists before it is placed, at scale 0, so
    /// a scale of 1 is the sign of placement.
    /// </summary>
    private static Spatial Placed => Scenes.Find<AR_TouchPlace>()!.spawnedObject!.Node.Require<Spatial>();

    [Fact]
    public void Nothing_is_placed_before_a_hit_and_a_placed_model_stays_put_as_the_camera_moves()
    {
        Check("Your device is compatible!");
        // The position is taken before the launch, so the tap after it lands where the button was.
        // A second launch in the middle of the first must not open a second AR scene.
        var button = Phone.Find("#ar").Centre;
        Run(Q_AR_Manager.Instance!.ArLaunchRoutine);
        Phone.Tap(button);
        Phone.Until("Looking for the floor");
        Assert.Single(Scenes.FindAll<SC_AR>());
        Phone.Wait(3);
        Phone.Tap(InTheSky);
        Phone.Wait(0.5f);
        Phone.Shot("ar-hint");
        Assert.Equal(0, Placed.Scale);
        Assert.True(Phone.Sees("Touch a dotted surface"));

        // The finger starts on the floor and ends on the table, and the model has to end at the
        // table's height.
        Phone.Drag(OnFloor, OnTable);
        Phone.Wait(0.4f);
        Phone.Shot("ar-emblem");
        var place = Placed.Position;
        Assert.Equal(1, Placed.Scale);
        Assert.Equal(Courtyard.TableHeight, place.Y, 0.001f);
        Assert.False(Phone.Sees("Touch a dotted surface"));

        // Both the camera's place and its heading change. The model's position must be exactly the
        // same afterwards, and the ray through the middle of the screen must still strike within
        // half a unit of it.
        Hardware.Ar.Offset += new Vector2(-1.6f, 0.9f);
        Phone.Heading(55);
        Phone.Wait(1);
        Phone.Shot("ar-from-the-side");
        Assert.Equal(place, Placed.Position);
        Assert.InRange(Vector3.Distance(Scenes.Find<ArPlanes>()!.Raycast(Display.Phone.Size / 2)!.Value, place), 0, 0.5f);
    }

    [Fact]
    public void The_book_leafs_to_its_other_end_each_time_it_is_placed()
    {
        Check("Your device is compatible!");
        Open(ArModels.Book);
        var book = Scenes.Find<TurningBook>()!;

        Phone.Tap(OnTable);
        Phone.Wait(0.6f);
        Phone.Shot("ar-book-opening");
        Phone.Wait(2.4f);
        Phone.Shot("ar-book");
        // The first placement leafs from page 1 to page 4, the next one back to 1. The waits give
        // the leaves time to turn.
        Assert.Equal(4, book.Page);

        Phone.Tap(OnFloor);
        Phone.Wait(2);
        Phone.Shot("ar-book-floor");
        Assert.Equal(1, book.Page);
        Assert.Equal(0, Placed.Position.Y, 0.001f);
        foreach (var (name, model) in new (string, Template)[] { ("lantern", ArModels.Lantern), ("avatar", ArModels.Avatar) })
        {
            // AR is closed before each further model, because Open sets the model ahead of a
            // launch.
            Phone.Tap("#close-ar");
            Open(model);
            Phone.Tap(OnTable);
            Phone.Wait(1);
            Phone.Shot($"ar-{name}");
        }
    }

    /// <summary>
    /// Getting the tools makes the session ready but does not open AR by itself. In both cases the
    /// game must go on as usual.
    /// </summary>
    [Theory]
    [InlineData(ArSupport.Unsupported, "AR Unsupported", ArSessionState.Unsupported)]
    [InlineData(ArSupport.NeedsInstall, "AR Tools Missing!", ArSessionState.Ready)]
    public void A_phone_that_is_not_ready_is_told_so_and_plays_on(ArSupport support, string message, ArSessionState then)
    {
        Hardware.Ar.Support = support;
        Phone.Tap("#ar");
        Phone.Until(message);
        Phone.Tap(support == ArSupport.NeedsInstall ? "Get AR Tools" : "Dismiss");
        Phone.Wait(2);

        Assert.Equal(then, ArSystem.Current.State);
        Assert.Null(SC_AR.Instance);
        Visit("well");
        Phone.Until("Hello");
    }

    [Theory]
    [InlineData("permission")]
    [InlineData("gallery")]
    [InlineData("target")]
    public void A_photo_that_fails_says_so_and_brings_the_planes_back(string missing)
    {
        Phone.AllowError("was not stored");
        Check("Your device is compatible!");
        Open(ArModels.Lantern);
        switch (missing)
        {
            case "permission":
                Hardware.Permissions.Set(Permission.Storage, PermissionAnswer.Denied);
                break;
            case "gallery":
                // A file now stands where the gallery's folder belongs, so the photo is taken but
                // cannot be stored.
                File.WriteAllText(Path.Combine(Phone.Folder, "gallery"), "not a folder");
                break;
            default:
                SC_AR.Camera!.TargetSize = null;
                break;
        }

        Phone.Tap("#ar-photo");
        Phone.Until("Photo failed! check permissions");
        Phone.Wait(0.5f);
        Phone.Shot($"ar-failed-{missing}");

        // The planes' overlays are hidden for the photo, and a failure on the way must not leave
        // them so.
        Assert.All(Scenes.Find<ArPlanes>()!.Tracked, plane => Assert.True(plane.Overlay.ActiveSelf));
        // Without a target size there is no picture at all. In the other two cases there is one
        // that was not stored, so another is offered.
        Assert.Equal(missing != "target", Phone.Sees("Take another"));
    }

    private void Check(string result)
    {
        Phone.Tap("#ar");
        Phone.Until(result);
        Phone.Key("Escape");
        // Lets the closed message go before the next tap.
        Phone.Wait(0.4f);
    }

    private void Open(Template model)
    {
        // Needs an earlier Check, for without it the session does not become ready and this wait
        // runs out.
        Phone.Until(() => ArSystem.Current.State == ArSessionState.Ready);
        Game.Con.AR_Args._defaultObject = model;
        Run(Q_AR_Manager.Instance!.ArLaunchRoutine);
        // Two planes, the table and the floor; a tap before both are tracked could miss.
        Phone.Until(() => Scenes.Find<ArPlanes>()?.Tracked.Count == 2);
    }
}
