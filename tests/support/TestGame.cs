using System.Text;
using Falkwyn.Cloud;

namespace Falkwyn.Testing;

/// <summary>
/// A game of a test's own, set in the demo town. It comes with a start zone on Candle Square, the item "gold" and a main quest that
/// stays at 10, waiting on a million gold that only its <see cref="TestContent.Unplayed"/> first goal gives; giving a record of the
/// same key replaces these.
/// </summary>
public sealed class TestGame
{
    public const string Id = "fixture";

    private const double MetresPerDegree = 111_320;
    private const int MetresBetweenPois = 80;

    private static readonly (double Latitude, double Longitude) Square = (53.7, -4.5);

    private readonly Dictionary<string, Tree> _records = [];
    private readonly Dictionary<string, byte[]> _media = [];
    private string _latest = "game";
    private int _pois;

    public TestGame(string season = "fixture", string type = "quest")
    {
        Record("pois/START_ZONE", Tree.Of(("title", English("Start")), ("loc", Place(0, 0, 25))));
        Item("gold");
        Quest("MAIN", 0, Unplayed("MAIN", GiveItem("gold", 1_000_000)), StatusGoal(10, until: TeamHolds("gold", 1_000_000)));
        Record("game", Tree.Of(
            ("city_dname", English("Tallowby")),
            ("start_dt", "2030-06-01T09:00:00Z"),
            ("end_dt", "2030-06-02T09:00:00Z"),
            ("season", Tree.Of(
                ("gt_uid", type), ("gt_dname", English("Quest")), ("seas_uid", season), ("seas_dname", English("The Fixture"))))));
    }

    /// <summary>An active, visible person with a radius of 10 m, 80 m north of the previous one. Its groups are "1", "2"...</summary>
    public TestGame Poi(string key, params Tree[] groups) => Record($"pois/{key}", Tree.Of(
        ("title", English(Title(key))),
        ("type", "person"),
        ("active", true),
        ("visible", true),
        ("loc", Place(0, ++_pois * MetresBetweenPois, 10)),
        ("contentGroups", Tree.Of(groups.Select((group, index) => ($"{index + 1}", group))))));

    /// <summary>A quest that begins at a status. Goals for 0, 30, 40, 50, 900 and 1000 are added where none is given.</summary>
    public TestGame Quest(string key, int status, params Tree[] goals) => Record($"quests/{key}", Tree.Of(
        ("title", English(Title(key))),
        ("type", key == "MAIN" ? 0 : 20),
        ("status", status),
        ("statusGoals", AllOf(new[] { 0, 30, 40, 50, 900, 1000 }.Select(plain => StatusGoal(plain)).Concat(goals)))));

    public TestGame Item(string slug, int quantity = 0, string type = "default") =>
        Record($"items/{slug}", Tree.Of(("name", English(Title(slug))), ("type", type), ("shown", true), ("quant", quantity)));

    /// <summary>Changes the record that was given last; before any, the game's own (intro, outro, overrides).</summary>
    public TestGame With(string path, Tree value) => Record(_latest, _records[_latest].With(path, value));

    /// <summary>Moves the POI that was given last, in metres from the start.</summary>
    public TestGame At(double east, double north, double radius = 10) => With("loc", Place(east, north, radius));

    /// <summary>Adds a file for the records to name, as "media/NAME".</summary>
    public TestGame Media(string name, byte[] content)
    {
        _media[$"media/{name}"] = content;
        return this;
    }

    /// <summary>Writes the game's folder below a parent, and returns it.</summary>
    public string WriteTo(string parent)
    {
        var folder = Path.Combine(parent, Id);
        var records = _records.Select(record => KeyValuePair.Create($"{record.Key}.json", Encoding.UTF8.GetBytes(record.Value.ToJson())));
        foreach (var (name, content) in _media.Concat(records))
        {
            var file = new FileInfo(Path.Combine(folder, name));
            file.Directory!.Create();
            File.WriteAllBytes(file.FullName, content);
        }

        return folder;
    }

    private static string Title(string key) => char.ToUpperInvariant(key[0]) + key[1..].ToLowerInvariant();

    private static Tree Place(double east, double north, double radius) => Tree.Of(("geo_rad_m", radius))
        .With("override_ll/latitude", Square.Latitude + north / MetresPerDegree)
        .With("override_ll/longitude", Square.Longitude + east / (MetresPerDegree * Math.Cos(double.DegreesToRadians(Square.Latitude))));

    private TestGame Record(string name, Tree record)
    {
        _records[_latest = name] = record;
        return this;
    }
}
