using static Falkwyn.Server.ContentShape;

namespace Falkwyn.Server;

/// <summary>The records that the app reads from a game's files, by the keys whose shape it relies on.</summary>
public static class ContentRecords
{
    public static readonly ContentShape Outcome = Record("outcome", ("txt", Language), ("actions", Map));

    /// <summary>What every difficulty of every challenge may hold; the challenge's own keys are in <see cref="ChallengeKinds"/>.</summary>
    public static readonly ContentShape Difficulty = OpenRecord("difficulty", ("onSuccess", Outcome), ("onFail", Outcome), ("onIncorrect", Outcome));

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
            ("tutorial", Record("tutorial", ("title", Language), ("txt", Language), ("imgs", MediaPath), ("audio", LanguagePaths))),
            ("puzzleData", MapOf(Difficulty)))));

    public static readonly ContentShape Dialogue = Record(
        "dialogue",
        ("title", Language),
        ("txt", Language),
        ("imgs", MediaPath),
        ("audio", LanguagePaths),
        ("questID", Text),
        ("actions", Map),
        ("questions", MapOf(Record(
            "question",
            ("q", Language),
            ("a", Language),
            ("actions", Map),
            ("cost", Record("cost", ("id", Text), ("value", Whole)))))));

    public static readonly ContentShape Poi = Record(
        "POI",
        ("title", Language),
        ("desc", Language),
        ("image", MediaPath),
        ("type", Text),
        ("active", Flag),
        ("visible", Flag),
        ("loc", Record(
            "loc",
            ("geo_rad_m", Number),
            ("override_ll", Record("override_ll", ("latitude", Number), ("longitude", Number))))),
        ("contentGroups", MapOf(Record("content group", ("d1", Dialogue), ("mg", Challenge), ("d2", Dialogue), ("exitGoals", Map))))).FilledIn("key");

    public static readonly ContentShape Quest = Record(
        "quest",
        ("title", Language),
        ("desc", Language),
        ("imgs", Paths),
        ("type", Whole),
        ("status", Whole),
        ("statusGoals", MapOf(Record("status goal", ("goalTitle", Language), ("goalDesc", Language), ("actions", Map), ("exitGoals", Map)).FilledIn("status")))).FilledIn("key");

    public static readonly ContentShape Item = Record(
        "item",
        ("name", Language),
        ("desc", Language),
        ("img", MediaPath),
        ("type", Text),
        ("shown", Flag),
        ("seen", Flag),
        ("quant", Whole),
        ("recipes", MapOf(Record("recipe", ("items", MapOf(Record("ingredient", ("slug", Text), ("quant", Whole)).FilledIn("name"))))))).FilledIn("slug");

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
        ("season", Record("season", ("gt_uid", Text), ("gt_dname", Language), ("seas_uid", Text), ("seas_dname", Language), ("img", MediaPath))),
        ("intro", Record("intro", ("intro_t", Language), ("intro_img", MediaPath), ("intro_audio", LanguagePaths), ("intro_video", LanguagePaths))),
        ("outro", Record("outro", ("outro_t", Language), ("outro_img", MediaPath), ("outro_audio", LanguagePaths), ("outro_video", LanguagePaths))),
        ("corp", Record("corp", ("logoUrl", MediaPath))),
        ("overrides", Record("overrides", ("gameTitleSuffix", Language), ("colours", MapOf(Text)), ("useGradient", Flag), ("mapboxUrl", Text))),
        ("evergreen", Record("evergreen", ("isActive", Flag), ("isClone", Flag), ("cloneIDs", Text)))).FilledIn("poi_count");

    /// <summary>Every record of a game, those of each challenge's own keys included, each once.</summary>
    public static IEnumerable<ContentShape> All =>
        new[] { Game, Poi, Quest, Item }.Concat(ChallengeKinds.All.SelectMany(kind => kind.Keys.Values))
            .SelectMany(shape => shape.Records()).Distinct();
}
