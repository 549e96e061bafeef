/*
 * Describes a game's files as nested shapes, built from the factories of ContentShape that the
 * static using brings into scope. GameCheck.Run passes each file to the Check of Game, Poi, Quest
 * or Item, which walks down through the records inside it. A key given as Map is tested only for
 * being a map here; what actions and exit goals hold is judged by GameCheck. Static fields are set
 * in the order they are written, so a shape must stand above the ones that use it.
 */
using static Falkwyn.Server.ContentShape;

namespace Falkwyn.Server;

/// <summary>The records that the app reads from a game's files, by the keys whose shape it relies on.</summary>
public static class ContentRecords
{
    /// <summary>
    /// Must stay above Difficulty, which uses it for three keys: further down it would still be
    /// null when they are built.
    /// </summary>
    public static readonly ContentShape Outcome = Record("outcome", ("txt", Language), ("actions", Map));

    /// <summary>What every difficulty of every challenge may hold; the challenge's own keys are in <see cref="ChallengeKinds"/>.</summary>
    public static readonly ContentShape Difficulty = OpenRecord("difficulty", ("onSuccess", Outcome), ("onFail", Outcome), ("onIncorrect", Outcome));

    /// <summary>
    /// Each member of puzzleData is the open Difficulty, so a key unknown here passes this check
    /// and waits for GameCheck.CheckDifficulty, which knows the mini-game.
    /// </summary>
    public static readonly ContentShape Challenge = Record(
        "challenge",
        ("title", Language),
        ("type", Text),
        ("actions", Map),
        ("puzzle", Record(
            "puzzle",
            ("lobbyType", Text),
            ("styleID", Whole),
            ("attempts", Whole),
            ("timeout_s", Whole),
            ("dismissable", Flag),
            ("denyForfeit", Flag),
            ("tutorial", Record("tutorial", ("title", Language), ("txt", Language), ("imgs", Picture), ("audio", Sounds))),
            ("puzzleData", MapOf(Difficulty)))));

    /// <summary>
    /// Serves as both d1 and d2 of a content group. A negative cost fits Whole and is refused only
    /// by GameCheck.CheckDialogue.
    /// </summary>
    public static readonly ContentShape Dialogue = Record(
        "dialogue",
        ("title", Language),
        ("txt", Language),
        ("imgs", Picture),
        ("audio", Sounds),
        ("questID", Text),
        ("actions", Map),
        ("questions", MapOf(Record(
            "question",
            ("q", Language),
            ("a", Language),
            ("actions", Map),
            ("cost", Record("cost", ("id", Text), ("value", Whole)))))));

    /// <summary>
    /// FilledIn changes the shape that it is called on, so it goes on a fresh Record and not on a
    /// shared shape such as Text.
    /// </summary>
    public static readonly ContentShape Poi = Record(
        "POI",
        ("title", Language),
        ("desc", Language),
        ("image", Picture),
        ("type", Text),
        ("active", Flag),
        ("visible", Flag),
        ("loc", Record(
            "loc",
            ("geo_rad_m", Number),
            ("override_ll", Record("override_ll", ("latitude", Number), ("longitude", Number))))),
        ("contentGroups", MapOf(Record("content group", ("d1", Dialogue), ("mg", Challenge), ("d2", Dialogue), ("exitGoals", Map))))).FilledIn("key");

    /// <summary>
    /// The key "status" is let through on a status goal without a look at its value, because Check
    /// walks Keys and not the filled-in names.
    /// </summary>
    public static readonly ContentShape Quest = Record(
        "quest",
        ("title", Language),
        ("desc", Language),
        ("imgs", Pictures),
        ("type", Whole),
        ("status", Whole),
        ("statusGoals", MapOf(Record("status goal", ("goalTitle", Language), ("goalDesc", Language), ("actions", Map), ("exitGoals", Map)).FilledIn("status")))).FilledIn("key");

    /// <summary>
    /// Whole also admits a negative quant, which GameCheck.CheckItem refuses.
    /// </summary>
    public static readonly ContentShape Item = Record(
        "item",
        ("name", Language),
        ("desc", Language),
        ("img", Picture),
        ("type", Text),
        ("shown", Flag),
        ("seen", Flag),
        ("quant", Whole),
        ("recipes", MapOf(Record("recipe", ("items", MapOf(Record("ingredient", ("slug", Text), ("quant", Whole)).FilledIn("name"))))))).FilledIn("slug");

    /// <summary>
    /// Dates are plain texts at this level; GameCheck.CheckGame asks that they be in UTC and in
    /// order.
    /// </summary>
    public static readonly ContentShape Game = Record(
        "game",
        ("city_dname", Language),
        ("country", Text),
        ("start_dt", Text),
        ("end_dt", Text),
        ("live", Flag),
        ("template", Flag),
        ("demo_voucher", Flag),
        ("req_lang", Texts),
        ("season", Record("season", ("gt_uid", Text), ("gt_dname", Language), ("seas_uid", Text), ("seas_dname", Language), ("img", Picture))),
        ("intro", Record("intro", ("intro_t", Language), ("intro_img", Picture), ("intro_audio", Sounds), ("intro_video", Videos))),
        ("outro", Record("outro", ("outro_t", Language), ("outro_img", Picture), ("outro_audio", Sounds), ("outro_video", Videos))),
        ("corp", Record("corp", ("logoUrl", Picture))),
        ("overrides", Record("overrides", ("gameTitleSuffix", Language), ("colours", MapOf(Text)), ("useGradient", Flag), ("mapboxUrl", Text))),
        ("evergreen", Record("evergreen", ("isActive", Flag), ("isClone", Flag), ("cloneIDs", Text)))).FilledIn("poi_count");

    /// <summary>Every record of a game, those of each challenge's own keys included, each once.</summary>
    public static IEnumerable<ContentShape> All =>
        new[] { Game, Poi, Quest, Item }.Concat(ChallengeKinds.All.SelectMany(kind => kind.Keys.Values))
            .SelectMany(shape => shape.Records()).Distinct();
}
