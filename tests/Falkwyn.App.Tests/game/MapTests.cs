/*
 * Drives the map through a simulated phone: gestures and walks go in, and the tests read back the
 * map's centre, the markers' screen positions and the game's reported position. A test first
 * builds a game and enters it, then moves the phone and waits, because map and markers react over
 * time and not at the call. POI offsets are metres east and north of the start position, so
 * distances can be worked out by hand. The lookup properties search the scene on each use, which
 * means they only work once a game has been entered.
 */
namespace Falkwyn.App.Tests;

public sealed class MapTests : GameTest
{
    private static readonly Vector2 Middle = new(540, 1170);

    public MapTests() => WithoutScreens = true;

    private static TileMap Map => Scenes.Find<TileMap>()!;

    private static Node PlayerIcon => Scenes.Find<Q_PlayerIconCon>()!.Node;

    [Fact]
    public void A_poi_is_found_by_walking_on_a_map_that_is_panned_turned_and_zoomed()
    {
        // The offset (24, 32) is 40 m from the start, well outside the 15 m at which the POI is
        // found.
        Play(new TestGame().Poi("well", ContentGroup(Dialogue("Hello"))).At(24, 32));
        Phone.Drag(Middle, Middle + new Vector2(-200, -300), 1);
        Phone.Twist(70);
        Phone.Wheel(-1);
        Phone.Wait(2);
        // Kept from after the drag, to show below that a panned map stays put while the player
        // walks.
        var centre = Map.Center;

        // The POI's 10 m and the player's 5 m meet at 15 m.
        var (latitude, longitude) = Team.PlaceOf("well");
        var well = new GeoPoint(latitude, longitude);
        // Bearing 217 points from the well back towards the start, since atan2(24, 32) is about 37
        // degrees and the opposite is 217. At 16 m the player is one metre short of contact, and
        // the 14 m used below is one metre inside it.
        WalkTo(well.Moved(16, 217));
        Assert.False(Phone.Sees("Hello"));
        Assert.Equal(centre, Map.Center);
        // With pan, twist and zoom all applied, the projection of the well must still land within
        // 4 units of its marker.
        Assert.True(Vector2.Distance(Map.PlaceToScreen(well), Marker<Q_SS_PersonPoi>().Position) < 4);
        Phone.Shot("map/turned");

        WalkTo(well.Moved(14, 217));
        Phone.Until("Hello");
    }

    [Fact]
    public void Markers_show_only_in_play_and_for_pois_that_are_active_and_visible()
    {
        // Enter leaves the game unstarted, which is why no marker responds until Team.Start below.
        Enter(new TestGame()
            .Poi("well", ContentGroup(Dialogue("Hello"))).At(-20, 40)
            .Poi("forge", ContentGroup(Dialogue("Hello"))).At(12, 12).With("type", "quest").With("visible", false)
            .Poi("tap").At(25, -40).With("type", "amenities"));
        Node[] markers = [Marker<Q_SS_PersonPoi>(), Marker<Q_SS_QuestPoi>(), Marker<Q_AmenitiesPoi>()];
        Assert.Equal([false, false, false], markers.Select(TakesTaps));
        Phone.Shot("map/start-zone");

        Team.Start(Phone);
        // The forge is active but was built with visible set to false, so it alone stays away.
        Assert.Equal([true, false, true], markers.Select(TakesTaps));

        Team["active/map_poi/forge/state/visible"] = true;
        // The amenities toggle is put on a screen of its own. Tapping it hides the tap, which was
        // showing, while the newly visible forge joins the well.
        Show(() => Ui.Screen(50, Kit.IconButton("info").At(0, 400).With(new Q_AmeinitiesToggle(new Image(), null, null))));
        Phone.Wait(0.5f);
        Phone.Shot("map/markers");
        Phone.Tap("#info");
        Phone.Wait(0.5f);
        Assert.Equal([true, true, false], markers.Select(TakesTaps));
        // The quest marker must be the last child of its parent and larger than the person marker,
        // so both sibling order and scale are part of what is kept here.
        Assert.Same(markers[1], markers[1].Parent!.Children[^1]);
        Assert.True(markers[1].LocalScale.X > markers[0].LocalScale.X);
    }

    [Fact]
    public void Every_drag_stops_a_recentring_and_a_finished_one_follows_the_player_again()
    {
        Play(new TestGame().Poi("well", ContentGroup(Dialogue("Hello"))));
        Phone.Drag(Middle, Middle + new Vector2(400, 0), 1);
        Phone.Wheel(-2);
        Phone.Wait(1);

        Run(Game.Map.RecenterMap);
        // This drag begins while the recentring is still running. Had the recentring carried on,
        // the icon would be back at the middle after two seconds instead of over 100 units away.
        Phone.Drag(Middle, Middle + new Vector2(0, 200));
        Phone.Wait(2);
        Assert.True(Vector2.Distance(Middle, PlayerIcon.Position) > 100);

        Run(Game.Map.RecenterMap);
        Phone.Wait(1.2f);
        // Here the recentring has had time to finish. A 20 m walk due east must then move the map
        // along with the player, and the zoom must be back at 19 despite the earlier wheel turn.
        WalkTo(Map.Center.Moved(20, 90));
        Assert.Equal(19, Map.Zoom);
        Assert.True(Vector2.Distance(Middle, PlayerIcon.Position) < 1);
    }

    /// <summary>
    /// The expected rotation is the twist minus the heading: 30 - 90 = -60, and 200 - 10 = 190,
    /// which is the same angle as -170. DeltaAngle compares across that wrap.
    /// </summary>
    [Theory]
    [InlineData(30, 90, -60)]
    [InlineData(0, 90, -90)]
    [InlineData(200, 10, -170)]
    public void The_heading_cone_allows_for_the_turn_of_the_map_and_for_its_return_to_north(float twist, float heading, float expected)
    {
        Play(new TestGame().Poi("well", ContentGroup(Dialogue("Hello"))));
        var cone = PlayerIcon.FindNode("heading")!;
        Phone.Twist(twist);
        Phone.Heading(heading);
        Phone.Wait(1.5f);
        Assert.Equal(0, MathEx.DeltaAngle(expected, cone.Rotation), 0.1f);

        Run(Game.Con.CameraCon.ReturnToNorth);
        Phone.Wait(2.5f);
        Assert.Equal(0, Map.Camera.Yaw);
        // With the yaw back at zero only the heading remains, so a heading of 90 gives a cone at
        // -90.
        Assert.Equal(0, MathEx.DeltaAngle(-heading, cone.Rotation), 5f);
    }

    [Fact]
    public void Only_a_tester_can_drag_the_player_and_recentring_puts_him_back()
    {
        Play(new TestGame().Poi("well", ContentGroup(Dialogue("Hello"))).At(0, 40));
        var start = Game.Map.GetPosition();
        Phone.Drag(PlayerIcon.Position, Marker<Q_SS_PersonPoi>().Position, 1);
        Assert.Equal(start, Game.Map.GetPosition());
        // The first drag leaves the player where he was but may have moved the map, so the view is
        // recentred before the same gesture is tried in debug mode.
        Run(Game.Map.RecenterMap);
        Phone.Wait(1.5f);

        AppRoot.Session.IsDebugMode = true;
        Phone.Drag(PlayerIcon.Position, Marker<Q_SS_PersonPoi>().Position, 1);
        // The well is 40 m away, so its dialogue can only open if the drag really moved the
        // player.
        Phone.Until("Hello");
        Run(Game.Map.RecenterMap);
        Assert.Equal(start, Game.Map.GetPosition());
    }

    [Fact]
    public void A_game_can_bring_its_own_style_and_distances_match_the_globe()
    {
        Play(new TestGame().With("overrides/mapboxUrl", "/tiles/dusk/{z}/{x}/{y}.png")
            .Poi("well", ContentGroup(Dialogue("Hello"))).At(10, 30));
        // The override is recognised by the map type it produces; the tile address itself is not
        // compared.
        Assert.Equal("falkwyn.style2", Map.MapType);
        Phone.Shot("map/dusk");

        // A minute of latitude is a nautical mile; a thousandth of a degree is what single precision loses.
        Assert.Equal(1852, Game.Map.DistanceBetween_LL_Meters(new(-4.5f, 45), new(-4.5f, 45 + 1f / 60)), 2f);
        // Points are given as longitude, then latitude. Near 53.7 neighbouring floats lie about
        // 0.0000038 degrees apart, some 0.4 m on the ground, hence the tolerance of half a metre.
        Assert.Equal(111.2f, Game.Map.DistanceBetween_LL_Meters(new(-4.5f, 53.7f), new(-4.5f, 53.701f)), 0.5f);
    }

    private static Node Marker<T>() where T : Q_BasePoiWidget => Scenes.Find<T>()!.Node;

    /// <summary>
    /// True if the marker is drawn at all or if a hit at its centre falls inside it. A false answer
    /// therefore proves both that it is fully transparent and that it catches no tap.
    /// </summary>
    private static bool TakesTaps(Node marker) =>
        marker.Opacity > 0 | HitTest.All(Display.Phone, marker.WorldRect.Center).Exists(hit => hit.IsInside(marker));

    private void WalkTo(GeoPoint place)
    {
        Phone.Walk(place.Latitude, place.Longitude);
        Phone.Wait(0.5f);
    }
}
