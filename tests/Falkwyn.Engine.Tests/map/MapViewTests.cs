/*
 * Checks how the map ties places on earth to the screen and to the 3D ground, and how gestures,
 * the player's location and code move it. The tests act through the phone's finger or the
 * inherited WalkTo and Face, run frames, then compare places converted through TileMap. Finger
 * positions here are screen pixels, while scene sizes and world positions are in layout units,
 * 2.25 pixels each. The map starts at Town at zoom 19, following the player.
 */
namespace Falkwyn.Engine.Tests;

public sealed class MapViewTests : MapTest
{
    /// <summary>
    /// The centre of the 1080 by 2340 pixel screen.
    /// </summary>
    private static readonly Vector2 Middle = new(540, 1170);

    private static DisplayInput Finger => Display.Phone.Input;

    private MapLocation Location => TileMap.Node.Require<MapLocation>();

    private MapGestures Gestures => TileMap.Node.Require<MapGestures>();

    /// <summary>
    /// Divides the scene's size by the kilometres it spans on each axis. The 2000 averages the two
    /// axes and turns kilometres into metres. It depends on the zoom, so it has to be read again
    /// after a redraw.
    /// </summary>
    private float UnitsPerMetre
    {
        get
        {
            var (x, y) = GeoDistance.PerAxisKm(TileMap.Corners.TopLeft, TileMap.Corners.BottomRight);
            return (float)((TileMap.SceneSize.X / x + TileMap.SceneSize.Y / y) / 2000);
        }
    }

    [Fact]
    public void A_twist_turns_the_picture_and_leaves_the_world_and_its_scale_alone()
    {
        var twists = 0;
        Gestures.Twisted += () => twists++;
        var east = Town.Moved(10, 90);
        Finger.Rotate(-270);
        Frames(2);

        // The published ground resolution at zoom 19 on the equator is 0.2986 m to a pixel of a 256-pixel tile.
        var pixels = 10 / (0.2986f / 2 * MathF.Cos(float.DegreesToRadians(52)));
        // Turning by -270 degrees is reported as a yaw of 90, and the whole turn raises a single
        // event.
        Assert.Equal((90, 1), (TileMap.Camera.Yaw, twists));
        // The ground per pixel is halved as the map shows tiles at twice that size, and shrinks
        // with the cosine of the latitude, so 10 m are about 108.8 pixels. East now points up the
        // screen, yet in the world it stays on the x axis, about 48.4 units out.
        Assert.InRange(Vector2.Distance(Middle + new Vector2(0, pixels), TileMap.PlaceToScreen(east)), 0, 0.2f);
        Assert.InRange(Vector3.Distance(new Vector3(pixels / 2.25f, 0, 0), TileMap.PlaceToWorld(east)), 0, 0.1f);
        Assert.Equal(pixels / 2.25f, 10 * UnitsPerMetre, 0.1f);
        Assert.InRange(ScreenToPlace!(TileMap.PlaceToScreen(east))!.Value.MetresTo(east), 0, 0.001);
    }

    /// <summary>
    /// The radii of 5 m and 20 m touch at 25 m, so 25.5 m is outside and 24.5 m inside. The map is
    /// centred 900 m from Town and not following, which shows that contact does not depend on the
    /// view.
    /// </summary>
    [Theory]
    [InlineData(19, 0)]
    [InlineData(8, 130)]
    [InlineData(20.5f, 300)]
    public void A_player_meets_a_place_at_its_radius_however_the_map_is_panned_zoomed_and_turned(float zoom, float yaw)
    {
        var (camera, poi) = (TileMap.Camera, Town.Moved(100, 40));
        var player = camera.Ground.Add(Group().Kinematic()).Add(new GroundCollider());
        var zone = camera.Ground.Add(Group()).Add(Group().With(out var log, new ContactLog())).Add(new GroundCollider());
        // Places and radii are set again on each redraw, because a place's world position and the
        // units to a metre change with the map's centre and zoom. The handler is attached before
        // the view is changed below, so that it sees that redraw.
        TileMap.Redrawn += () =>
        {
            camera.Place(player.Node, TileMap.PlaceToWorld(Location.Position));
            camera.Place(zone.Node, TileMap.PlaceToWorld(poi));
            (player.Radius, zone.Radius) = (5 * UnitsPerMetre, 20 * UnitsPerMetre);
        };
        (Location.Follow, TileMap.Center, TileMap.Zoom) = (false, Town.Moved(900, 200), zoom);

        foreach (var (metres, story) in new[] { (25.5, ""), (24.5, "enter stay"), (25.5, "enter stay exit") })
        {
            WalkTo(poi.Moved(metres, 10));
            // Keeps turning the camera for some frames, which must add no contact and end none.
            for (var i = 0; i < 4; i++)
            {
                camera.Yaw += yaw;
                Frames();
            }

            Assert.Equal(story, log.Story);
        }
    }

    [Fact]
    public void The_map_is_redrawn_at_the_start_and_for_every_fix_and_follows_only_when_asked()
    {
        var (redraws, heading) = (0, 0f);
        TileMap.Redrawn += () => redraws++;
        Location.CompassChanged += turn => heading = turn;
        Frames(5);
        var atStart = redraws;
        // Five frames give at most two redraws, so an idle map is not redrawn each frame.
        Assert.InRange(atStart, 1, 2);

        var next = Town.Moved(5, 0);
        WalkTo(next);
        Frames(2);
        Location.Follow = false;
        WalkTo(Town);
        Face(90);
        Frames(2);

        // Each of the two fixes redraws once, though the second comes with following off and
        // leaves the centre at the first. The compass heading is in turns, 90 / 360 = 0.25, and
        // adds no redraw.
        Assert.Equal((atStart + 2, next, 0.25f), (redraws, TileMap.Center, heading));
    }

    [Fact]
    public void A_drag_holds_its_place_under_the_finger_and_glides_on_until_code_moves_the_map()
    {
        List<bool> byUser = [];
        TileMap.PositionChanged += () => byUser.Add(TileMap.IsUserInteracting);
        TileMap.Camera.Yaw = 40;
        Drag(Middle, new(30, 50));
        // Five steps of (30, 50) add up to (150, 250), and the place first touched must have moved
        // by just that, even on a turned map.
        Assert.InRange(Vector2.Distance(Middle + new Vector2(150, 250), TileMap.PlaceToScreen(Town)), 0, 0.1f);

        Frames(3);
        // The glide has carried the place at least 70 pixels beyond the 250 of the drag, and its
        // movement still counts as the user's.
        Assert.True(TileMap.PlaceToScreen(Town).Y > Middle.Y + 320);
        Assert.DoesNotContain(false, byUser);

        // Setting the centre must end the glide, or the next five frames would carry the map away
        // from Town.
        TileMap.Center = Town;
        Frames(5);
        Assert.Equal((Town, false), (TileMap.Center, byUser[^1]));
    }

    [Theory]
    [InlineData("Zoomable", true)]
    [InlineData("Dialog", false)]
    public void Gestures_pass_only_through_what_the_hook_allows_and_a_pan_is_no_click(string layer, bool passes)
    {
        var clicks = 0;
        Root.Add(Group(Group().Fill().HitArea()).Fill().OnLayer(layer)).Add(new PointerEvents()).Clicked += _ => clicks++;
        Gestures.IsBlockedBy = node => node.Layer != "Zoomable";
        // A drag of 5 pixels each way is too short to pan, so it counts as a click.
        Drag(Middle, new(1, 1));
        Assert.Equal((Town, 1), (TileMap.Center, clicks));

        Drag(Middle, new(30, 0));
        Finger.Scroll(Middle, 1);
        Finger.Rotate(10);
        Frames(2);

        // Where the pan passes, the longer drag adds no click and the count stays 1. Where it is
        // blocked, the drag ends as a second click.
        Assert.Equal([passes, passes, passes, passes], [TileMap.Center != Town, TileMap.Zoom > 19, TileMap.Camera.Yaw > 0, clicks == 1]);
    }

    /// <summary>
    /// A notch is half a zoom level, so -2 goes from 19 to 18. The -50 would lead to -6 and stops
    /// at the lowest zoom, 8.
    /// </summary>
    [Theory]
    [InlineData(true, -2, 18)]
    [InlineData(false, 2, 20)]
    [InlineData(false, -50, 8)]
    public void A_pinch_zooms_smoothly_about_the_followed_player_or_else_the_pointer(bool follow, float notches, float zoom)
    {
        var pointer = new Vector2(200, 400);
        // While following, the player has to stay in the middle, so the zoom ignores where the
        // pointer is.
        var fixedPoint = follow ? Middle : pointer;
        var place = TileMap.ScreenToPlace(fixedPoint);
        Location.Follow = follow;
        Finger.Scroll(pointer, notches);
        Frames();
        // After one frame the zoom is still on its way; it must land exactly on its target within
        // a second.
        Assert.NotEqual(zoom, TileMap.Zoom);

        Seconds(1);
        Assert.Equal(zoom, TileMap.Zoom);
        Assert.InRange(Vector2.Distance(fixedPoint, TileMap.PlaceToScreen(place)), 0, 0.5f);
    }

    [Fact]
    public void Framing_finds_the_closest_zoom_that_shows_every_place()
    {
        GeoPoint[] places = [Town.Moved(3000, 10), Town.Moved(2000, 100), Town.Moved(2500, 50)];
        bool AllShown() => places.All(place => TileMap.Node.Contains(TileMap.PlaceToScreen(place)));
        TileMap.Camera.Yaw = 70;

        (TileMap.Center, TileMap.Zoom) = TileMap.Frame(places);
        Assert.True(AllShown());
        // One level closer doubles the scale, and at least one place must then fall outside.
        TileMap.Zoom++;
        Assert.False(AllShown());
        // A single place has no extent to fit, so only the zoom limit applies.
        Assert.Equal(TileMap.MaxZoom, TileMap.Frame([Town]).Zoom);
    }

    /// <summary>
    /// Moves by five times the step in all, with a frame after each move so that the drag is seen
    /// as gradual.
    /// </summary>
    private void Drag(Vector2 from, Vector2 step)
    {
        Finger.Press(from);
        Frames();
        for (var i = 1; i <= 5; i++)
        {
            Finger.Move(from + step * i);
            Frames();
        }

        Finger.Release();
        Frames();
    }
}
