using Falkwyn.Cloud;
using Falkwyn.Server;
using Newtonsoft.Json.Linq;

namespace Falkwyn.App.Tests;

public sealed class DemoGameTests : AppTest
{
    private const string StartZone = "START_ZONE";

    // The catalogue answers an unknown style with another one, which would play on under the wrong story.
    [Fact]
    public void Every_challenge_of_the_demo_games_names_a_catalogued_style()
    {
        var named = Directory.GetDirectories(ContentFolder.Games)
            .SelectMany(folder => GameFolder.Load(folder).Pois.Children.Values)
            .SelectMany(poi => poi["contentGroups"].Children.Values.Select(group => group["mg"]))
            .Where(challenge => challenge.Exists)
            .Select(challenge => $"{challenge["type"].Text} {challenge["puzzle"]["styleID"].Number ?? 0}");

        Assert.Empty(named.Except(MiniGameCatalogs.Quest().Mini_Games.Select(game => $"{game.Key} {game.StyleID}")));
    }

    // Publish refuses what it does not know, so it must know every game, style and key that the app plays, and no other.
    [Fact]
    public void Publish_knows_the_types_styles_and_keys_that_the_app_plays()
    {
        var games = MiniGameCatalogs.Quest().Mini_Games.Where(game => game.Key != ChallengeKinds.Empty).ToList();

        Assert.Equal(
            ChallengeKinds.All.SelectMany(kind => Enumerable.Range(0, kind.Styles).Select(style => $"{kind.Type} {style}")).Order(),
            games.Select(game => $"{game.Key} {game.StyleID}").Order());
        Assert.All(games, game => Assert.Equal(ChallengeKinds.Find(game.Key)!.Keys.Keys.Order(), Run(() => KeysRead(game))));
    }

    // A leader is stopped at the first place that their reach touches on the way, so where a game's places are open together the
    // straight way from one to another, or from the start, passes every other place by more than its radius and that reach. The
    // Lantern Thief opens its places one by one as its story goes.
    [Theory]
    [InlineData("midway")]
    [InlineData("crystals-of-dunmere")]
    public void The_straight_way_between_two_places_passes_clear_of_every_other(string game)
    {
        var pois = GameFolder.Load(Path.Combine(ContentFolder.Games, game)).Pois.Children;
        var start = new GeoPoint(Latitude(pois[StartZone]), Longitude(pois[StartZone]));
        var places = pois.ToDictionary(poi => poi.Key, poi => Flat(start, new GeoPoint(Latitude(poi.Value), Longitude(poi.Value))));

        var crossed =
            from origin in places
            from goal in places
            where string.CompareOrdinal(origin.Key, goal.Key) < 0
            from passed in places
            where passed.Key != origin.Key && passed.Key != goal.Key && passed.Key != StartZone
            let clearance = Distance(passed.Value, origin.Value, goal.Value) - Radius(pois[passed.Key]) - Q_PlayerColliderController.Reach
            where clearance <= 0
            select $"{origin.Key} to {goal.Key} passes {passed.Key} ({clearance:0.0} m)";

        Assert.Empty(crossed);
    }

    private static double Latitude(Tree poi) => poi["loc"]["override_ll"]["latitude"].Number!.Value;

    private static double Longitude(Tree poi) => poi["loc"]["override_ll"]["longitude"].Number!.Value;

    private static double Radius(Tree poi) => poi["loc"]["geo_rad_m"].Number!.Value;

    // East and north of the start, in metres: flat enough over a game's few hundred metres.
    private static (double X, double Y) Flat(GeoPoint start, GeoPoint point)
    {
        var (metres, bearing) = (start.MetresTo(point), start.BearingTo(point) * Math.PI / 180);
        return (metres * Math.Sin(bearing), metres * Math.Cos(bearing));
    }

    private static double Distance((double X, double Y) point, (double X, double Y) from, (double X, double Y) to)
    {
        var (dx, dy) = (to.X - from.X, to.Y - from.Y);
        var length = (dx * dx) + (dy * dy);
        var along = length == 0 ? 0 : Math.Clamp((((point.X - from.X) * dx) + ((point.Y - from.Y) * dy)) / length, 0, 1);
        return Math.Sqrt(Math.Pow(from.X + (along * dx) - point.X, 2) + Math.Pow(from.Y + (along * dy) - point.Y, 2));
    }

    /// <summary>The keys of a difficulty that a game asks for when it reads one.</summary>
    private static IEnumerable<string> KeysRead(Mini_Game game)
    {
        var asked = new KeyRecorder();
        // An empty dictionary answers without hashing the key, so it holds a key that no game reads.
        var stored = new Q_VO_MG_PuzzleData { _extraStuff = new(asked) { [""] = JValue.CreateNull() } };
        asked.Keys.Clear();
        var challenge = new Q_VO_MG { type = game.Key, puzzle = new() { styleID = game.StyleID, puzzleData = new() { [Difficulties.Default] = stored } } };
        game.Template!.Game().ParseDiffData(challenge);
        return asked.Keys.Order();
    }

    private sealed class KeyRecorder : IEqualityComparer<string>
    {
        public HashSet<string> Keys { get; } = [];

        public bool Equals(string? x, string? y) => x == y;

        public int GetHashCode(string key)
        {
            Keys.Add(key);
            return key.GetHashCode(StringComparison.Ordinal);
        }
    }
}
