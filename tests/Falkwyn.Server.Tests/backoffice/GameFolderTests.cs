namespace Falkwyn.Server.Tests;

public sealed class GameFolderTests
{
    private const string Well = "pois/well.json";
    private const string Main = "quests/MAIN.json";
    private const string Side = "quests/side.json";
    private const string Puzzle = "contentGroups/2/mg/puzzle";

    [Theory]
    [InlineData("pois/START_ZONE.json", "", null, "pois/START_ZONE.json: is missing")]
    [InlineData(Main, "", null, "quests/MAIN.json: is missing")]
    [InlineData(Well, "", "{ \"title\": ", "pois/well.json: ")]
    [InlineData(Well, "", "{ \"a\": 1, \"a\": 2 }", "pois/well.json: Duplicate")]
    [InlineData("media/cover.svg", "", null, "game.json: season/img: the file \"media/cover.svg\" is missing")]
    [InlineData("game.json", "season/img", "\"media/../../x.png\"", "game.json: season/img: \"media/../../x.png\" is not a plain path")]
    [InlineData("game.json", "season/gt_uid", "\"race\"", "game.json: season/gt_uid: must be one of")]
    [InlineData("game.json", "end_dt", "\"2030-06-01T09:00:00Z\"", "game.json: end_dt: ")]
    [InlineData(Main, "statusGoals/0", null, "MAIN.json: statusGoals/0: the quest can reach status 0")]
    [InlineData(Main, "statusGoals/10", null, "MAIN.json: statusGoals/10: the quest can reach status 10")]
    [InlineData(Main, "statusGoals/1000", null, "MAIN.json: statusGoals/900: has actions")]
    [InlineData(Main, "statusGoals/010", "{}", "MAIN.json: statusGoals/010: is not a status number")]
    [InlineData(Main, "statusGoals/900/actions/gameStatusAction/value", "\"won\"", "gameStatusAction/value: must be one of")]
    [InlineData(Main, "statusGoals/10/exitGoals/poiStatusGoal/req/well/id", "\"START_ZONE\"", "there is no POI \"START_ZONE\"")]
    [InlineData(Side, "statusGoals/40", null, "side.json: statusGoals/40: the quest can reach status 40")]
    [InlineData(Side, "statusGoals/900", null, "side.json: statusGoals/900: the quest can reach status 900")]
    [InlineData(Side, "", null, "well.json: contentGroups/2/d1/actions/qStatusAction/upd/side/id: there is no quest \"side\"")]
    [InlineData("pois/cafe.json", "", null, "poiActiveAction/upd/cafe/id: there is no POI \"cafe\"")]
    [InlineData("items/gold.json", "", null, "default/onSuccess/actions/invAction/upd/gold/id: there is no item \"gold\"")]
    [InlineData("items/gold.json", "", null, "contentGroups/10/exitGoals/invGoal/req/gold/id: there is no item")]
    [InlineData("items/gold.json", "", null, "questions/why/cost/id: there is no item")]
    [InlineData("items/gold.json", "", null, "crown.json: recipes/cast/items/gold/slug: there is no item")]
    [InlineData(Well, Puzzle + "/lobbyType", "\"duo\"", "well.json: " + Puzzle + "/lobbyType: must be one of")]
    [InlineData(Well, Puzzle + "/puzzleData/default", null, "puzzleData: needs a \"default\" difficulty")]
    [InlineData(Well, Puzzle + "/puzzleData/default", "{}", "puzzleData: needs a \"default\" difficulty")]
    [InlineData(Well, "contentGroups/2/d1/actions/timeAction", "{ \"value\": 1 }", "timeAction: is not a kind of action")]
    [InlineData(Well, "contentGroups/1", "{ \"d1\": { \"imgs\": \"\" } }", "would play them: 1, 2, 10")]
    [InlineData(Well, "contentGroups", "[1]", "well.json: contentGroups: must be a map")]
    [InlineData(Well, "title/en.GB", "\"Well\"", "well.json: title/en.GB: a key may not")]
    [InlineData(Well, "title/en", null, "well.json: title: needs an \"en\" text")]
    [InlineData(Well, "loc", null, "well.json: loc/override_ll: needs a latitude")]
    public void What_would_strand_a_team_is_refused_by_file_and_key(string file, string key, string? json, string complaint)
    {
        using var game = new FixtureGame();
        game.Change(file, key, json);

        var refusal = Assert.Throws<ContentException>(() => GameFolder.Load(game.Folder));

        Assert.Contains(refusal.Problems, problem => problem.Contains(complaint));
    }

    [Fact]
    public void Every_demo_game_can_be_published()
    {
        var games = Directory.GetDirectories(ContentFolder.Games).Select(GameFolder.Load).ToList();

        Assert.Contains(games, game => game.Id == "lantern-thief");
        Assert.All(games, game => Assert.All(game.ReadMedia(game.Media).Values, Assert.NotEmpty));
    }
}
