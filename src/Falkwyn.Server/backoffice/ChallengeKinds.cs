using static Falkwyn.Server.ContentShape;

namespace Falkwyn.Server;

/// <summary>A challenge or mini-game that the app can play: its styles, and the keys of its difficulties besides the outcomes.</summary>
/// <param name="LeaderOnly">Only the leader plays it, so a "group" lobby would wait for members who cannot take part.</param>
public sealed record ChallengeKind(string Type, int Styles, bool LeaderOnly, IReadOnlyDictionary<string, ContentShape> Keys);

/// <summary>The app's catalogue of challenges, as publish knows it.</summary>
public static class ChallengeKinds
{
    /// <summary>The type of the app's empty board, which shows only the timer and the hearts and cannot be won.</summary>
    public const string Empty = "default";

    private static readonly ContentShape Question = Record("q", ("txt", Language), ("imgs", Picture), ("audio", Sounds));
    private static readonly ContentShape Answer = Record("a", ("txt", Language));
    private static readonly ContentShape Target = Record("target", ("id", Text), ("value", Flag));
    private static readonly ContentShape Cells = Either(ListOf(Record("cell", ("title", Text), ("num", Whole))), Text);

    /// <summary>Targets that name POIs, each by the POI's key.</summary>
    public static ContentShape PoiTargets { get; } = MapOf(Target);

    /// <summary>Targets that name items, each by the item's slug.</summary>
    public static ContentShape ItemTargets { get; } = MapOf(Target);

    public static IReadOnlyList<ChallengeKind> All { get; } =
    [
        Kind("anagram", 3, ("q", Question), ("a", Answer)),
        Kind("code", 1, ("q", Question), ("a", Answer)),
        Kind("colour-match", 1, ("numRounds", Whole), ("sPerRound", Whole), ("timeout_Adjust_s", Whole)),
        Kind("fling-it", 4, ("ammoCount", Whole), ("hitGoal", Whole)),
        Kind("img-match", 2, ("cells", Whole), ("numRounds", Whole)),
        Kind("inventory-picker", 1, leaderOnly: true, ("q", Question), ("inv_targets", ItemTargets)),
        Kind("jigsaw", 3, ("cells", Whole), ("helper", Flag), ("imgs", Picture)),
        Kind("lockpick", 1, ("pins", Whole), ("speed", Number), ("scale", Number)),
        Kind("look-seek", 3, ("gridDivs", Whole), ("targetImgs", Pictures)),
        Kind("map_runaway", 1, leaderOnly: true, ("targets", PoiTargets), ("timeout_Adjust_s", Whole)),
        Kind("marble-maze", 2, ("map", Picture), ("numRounds", Whole)),
        Kind("microphone", 2, ("bleedRate_Scalar", Number)),
        Kind("multi-choice", 1, ("q", Question), ("a", MapOf(Record("choice", ("correct", Flag), ("txt", Language))))),
        Kind("number-jump", 5, ("cells", Whole), ("maxRange", Whole), ("numRounds", Whole), ("text", Cells)),
        Kind("overlay-puzzle", 3, ("numRounds", Whole)),
        Kind("poi-picker", 1, leaderOnly: true, ("q", Question), ("poi_targets", PoiTargets)),
        Kind("point-trace", 4, ("bailOnHit", Flag), ("numRounds", Whole), ("hitMap", Picture), ("imgBackdrop", Picture), ("showOrderHints", Flag)),
        Kind("shake", 3, ("bleedRate_Scalar", Number)),
        Kind("sweet-spot", 4, ("target_val", Number), ("range_pc", Number), ("speed", Number)),
        Kind("symbol-train", 4, ("num_targets", Whole), ("speed", Number)),
        Kind("tap-it", 3, ("bleedRate_Scalar", Number)),
        Kind("tile", 1, ("shuffles", Whole), ("divs", Whole), ("imgs", Picture)),
    ];

    public static ChallengeKind? Find(string? type) => All.FirstOrDefault(kind => kind.Type == type);

    private static ChallengeKind Kind(string type, int styles, params (string, ContentShape)[] keys) => Kind(type, styles, false, keys);

    private static ChallengeKind Kind(string type, int styles, bool leaderOnly, params (string Key, ContentShape Shape)[] keys) =>
        new(type, styles, leaderOnly, keys.ToDictionary(key => key.Key, key => key.Shape));
}
