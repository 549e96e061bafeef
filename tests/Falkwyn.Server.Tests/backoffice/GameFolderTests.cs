/*
 * Breaks a copy of a game in one known way and checks that loading or publishing it refuses with a
 * problem that names the file and the key. Each test makes a FixtureGame, alters it with Change or
 * Picture, and calls GameFolder.Load, in some tests through BackOffice.PublishAsync into a
 * temporary data folder. Refusals arrive as a ContentException with a list of problems, and most
 * tests look for one text among them. A few go the other way, and show that a game just inside a
 * limit, and the demo games as they stand, are let through.
 */
using System.Text;

namespace Falkwyn.Server.Tests;

public sealed class GameFolderTests
{
    /// <summary>
    /// These constants are the files and the slash-separated keys that FixtureGame.Change takes.
    /// The rows use many of them twice, for the key to break and inside the complaint expected, so
    /// that the two cannot drift apart.
    /// </summary>
    private const string Well = "pois/well.json";
    private const string Main = "quests/MAIN.json";
    private const string Side = "quests/side.json";
    private const string Puzzle = "contentGroups/2/mg/puzzle";
    /// <summary>
    /// Ends in a slash, so a row adds the next key directly: Stall + "type" is
    /// contentGroups/1/mg/type. Puzzle has no slash at its end, so what is added to it has to begin
    /// with one.
    /// </summary>
    private const string Stall = "contentGroups/1/mg/";
    private const string Code = Stall + "puzzle/puzzleData/default";
    /// <summary>
    /// Spells the same path as Code, for the lockpicking board in belfry.json. The path must fit
    /// the demo game that a row names, since Change cannot walk through an object that is missing.
    /// </summary>
    private const string Lock = "contentGroups/1/mg/puzzle/puzzleData/default";
    private const string Oil = "statusGoals/10/exitGoals/invGoal/req/oil";
    private const string Lamp = "contentGroups/1/exitGoals/invGoal/req/lamp";
    /// <summary>
    /// The actions of the second dialogue in the first content group. It too ends in a slash, and
    /// rows add the kind of action and the entry to take out.
    /// </summary>
    private const string Found = "contentGroups/1/d2/actions/";

    // A ball, a wall and an exit, a cell each.
    private const string Walled = """<svg xmlns="http://www.w3.org/2000/svg" width="3" height="1"><rect width="1" height="1" fill="#00f"/><rect x="2" width="1" height="1" fill="#0f0"/></svg>""";

    /// <summary>
    /// Each row is a file, a key, the new JSON and part of the complaint. Null JSON removes the
    /// key, and an empty key means the whole file. Deleting items/gold.json stands in four rows,
    /// because each place that names the item has to be reported. The row that ends in "1, 2, 10"
    /// shows content groups listed as numbers; sorted as text, 10 would come before 2.
    /// </summary>
    [Theory]
    [InlineData("pois/START_ZONE.json", "", null, "pois/START_ZONE.json: is missing")]
    [InlineData(Main, "", null, "quests/MAIN.json: is missing")]
    [InlineData(Well, "", "{ \"title\": ", "pois/well.json: ")]
    [InlineData(Well, "", "{ \"a\": 1, \"a\": 2 }", "pois/well.json: line 1, column 11: the key \"a\" is written twice")]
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
    [InlineData(Well, "loc/override_ll/latitude", "91", "well.json: loc/override_ll/latitude: is 91, past the pole: a latitude is -90 (the south pole) to 90")]
    [InlineData(Well, "loc/override_ll/longitude", "-181", "well.json: loc/override_ll/longitude: is -181, and a longitude is -180 to 180 degrees")]
    [InlineData(Well, "contentGroups/2/d1/questions/why/cost/value", "-1", "well.json: contentGroups/2/d1/questions/why/cost/value: must be how many of the item the team must hold to ask, 0 or more")]
    [InlineData("pois/tŷ.json", "", "{}", "pois/tŷ.json: a file's name is its key, and may hold only the letters A to Z and a to z, without accents, the digits, - and _, and \"tŷ\" holds \"ŷ\"")]
    public void What_would_strand_a_team_is_refused_by_file_and_key(string file, string key, string? json, string complaint)
    {
        using var game = new FixtureGame();
        // Exactly one thing is changed in a game that otherwise loads, so the complaint can be
        // laid to that change.
        game.Change(file, key, json);

        // Load alone has to refuse, with no database or file store in reach.
        var refusal = Assert.Throws<ContentException>(() => GameFolder.Load(game.Folder));

        // One change may cause several problems, so it is enough that one of them holds the text.
        // Many rows give only the start or the end of a message, and its remaining words may
        // change without touching them.
        Assert.Contains(refusal.Problems, problem => problem.Contains(complaint));
    }

    /// <summary>
    /// The demo game comes first in each row, because these mistakes need mini-games and languages
    /// that one small game does not have. The two rows with blank answers show how the text is
    /// read: "*" stands between answers, so " * " holds none, and " *Lantern" is refused for an
    /// anagram because what comes before the star is blank.
    /// </summary>
    [Theory]
    [InlineData("lantern-thief", "game.json", "intro/intro_audio", "\"media/sounds/lantern-night.mp3\"", "game.json: intro/intro_audio: must be a map by language of paths")]
    [InlineData("lantern-thief", "game.json", "outro/outro_video", "\"media/intro.mp4\"", "game.json: outro/outro_video: must be a map by language of paths")]
    [InlineData("lantern-thief", "quests/MAIN.json", "imgs", "\"media/cover.svg\"", "MAIN.json: imgs: must be a list of paths")]
    [InlineData("lantern-thief", "pois/baker.json", "contentGroups/1/d1/txt", "\"Fresh bread!\"", "baker.json: contentGroups/1/d1/txt: must be a map by language")]
    [InlineData("lantern-thief", "pois/belfry.json", Lock + "/pins", "\"four\"", "belfry.json: " + Lock + "/pins: must be a whole number")]
    [InlineData("midway", "pois/microphone.json", Stall + "type", "\"microphon\"", "microphone.json: contentGroups/1/mg/type: there is no mini-game \"microphon\"")]
    [InlineData("midway", "pois/tap-it.json", Stall + "puzzle/styleID", "3", "tap-it.json: contentGroups/1/mg/puzzle/styleID: tap-it has the styles 0 to 2")]
    [InlineData("midway", "pois/code.json", Stall + "puzzle/styleID", "\"0\"", "code.json: contentGroups/1/mg/puzzle/styleID: code has only the style 0")]
    [InlineData("midway", "pois/code.json", Stall + "type", "\"default\"", "code.json: contentGroups/1/mg/type: is the empty board, which no team can win")]
    [InlineData("midway", "pois/code.json", Code + "/a", null, "code.json: " + Code + "/a: needs the accepted answer")]
    [InlineData("midway", "pois/code.json", Code + "/a/txt/en", "\" * \"", "code.json: " + Code + "/a/txt: needs the accepted answer")]
    [InlineData("midway", "pois/anagram.json", Code + "/a", null, "anagram.json: " + Code + "/a: needs the answer to spell")]
    [InlineData("midway", "pois/anagram.json", Code + "/a/txt/en", "\" *Lantern\"", "anagram.json: " + Code + "/a/txt: needs the answer to spell")]
    [InlineData("midway", "pois/poi-picker.json", Stall + "puzzle/lobbyType", "\"group\"", "lobbyType: must be \"solo\": in poi-picker only the leader plays")]
    [InlineData("midway", "pois/inventory-picker.json", Stall + "puzzle/lobbyType", "\"group\"", "in inventory-picker only the leader plays")]
    [InlineData("midway", "pois/map_runaway.json", Stall + "puzzle/lobbyType", "\"group\"", "in map_runaway only the leader plays")]
    [InlineData("midway", "pois/lockpick.json", Stall + "puzzle/puzzleData/easy", "{ \"pins\": 10 }", "easy: the needle crosses the last pin's zone in 1.5 frames")]
    [InlineData("midway", "pois/lockpick.json", Stall + "puzzle/puzzleData/easy/speed", "12", "easy: the needle crosses the last pin's zone in 3 frames")]
    public void A_demo_game_broken_where_no_team_could_get_past_is_refused(string demo, string file, string key, string? json, string complaint)
    {
        using var game = new FixtureGame(demo);
        // Besides setting a value, this can add a key that the demo game lacks, as long as the
        // object around it is there.
        game.Change(file, key, json);

        var refusal = Assert.Throws<ContentException>(() => GameFolder.Load(game.Folder));

        // The complaint begins with the file's name in most rows, so a problem of the right kind
        // reported against another file does not pass.
        Assert.Contains(refusal.Problems, problem => problem.Contains(complaint));
    }

    /// <summary>Mistakes that an organiser makes in a demo game, each changing one or two keys or files; "Latin-1" saves the file so.</summary>
    [Theory]
    [InlineData("lantern-thief", "quests/belfry.json", Oil + "/quant", "2", "belfry.json: " + Oil + ": needs >= 2 of \"oil\", but a team can hold at most 1 of it")]
    [InlineData("lantern-thief", "pois/belfry.json", Lamp + "/quant", "2", "belfry.json: " + Lamp + ": needs >= 2 of \"lamp\", but a team can hold at most 1 of it")]
    [InlineData("lantern-thief", "pois/oak.json", Found + "poiActiveAction/upd/hoard", null, "hoard.json: statusGoals/20/exitGoals/poiStatusGoal/req/hoard: needs the POI \"hoard\" at status 30, which it can never reach: \"hoard\" is never active")]
    [InlineData("lantern-thief", "pois/oak.json", Found + "qStatusAction/upd/hoard", null, "MAIN.json: statusGoals/20/exitGoals/questStatusGoal/req/hoard: needs the quest \"hoard\" at status 20, but nothing can take it beyond 0", "quests/MAIN.json", "statusGoals/20/exitGoals/questStatusGoal", """{ "req": { "hoard": { "id": "hoard", "value": 20 } } }""")]
    [InlineData("lantern-thief", "pois/fountain.json", "visible", "false", "MAIN.json: statusGoals/20/exitGoals/poiStatusGoal/req/fountain: needs the POI \"fountain\" at status 10, which it can never reach: \"fountain\" is an amenity that is never visible", "quests/MAIN.json", "statusGoals/20/exitGoals/poiStatusGoal/req/fountain", """{ "id": "fountain", "value": 10 }""")]
    [InlineData("lantern-thief", "quests/MAIN.json", "statusGoals/20/exitGoals/poiStatusGoal/req/square/value", "1000", "MAIN.json: statusGoals/20/exitGoals/poiStatusGoal/req/square: needs the POI \"square\" at status 1000, which it can never reach: a POI's status goes no higher than 30")]
    [InlineData("lantern-thief", "pois/lamplighter.json", "contentGroups/1/d1/questons", "{}", "lamplighter.json: contentGroups/1/d1/questons: is not a key of \"dialogue\": did you mean \"questions\"?")]
    [InlineData("midway", "pois/fling-it.json", Code + "/hitGaol", "5", "fling-it.json: " + Code + "/hitGaol: is not a key of \"fling-it difficulty\": did you mean \"hitGoal\"?")]
    [InlineData("lantern-thief", "pois/Baker.json", "", "{}", "pois/baker.json: differs from pois/Baker.json only in case")]
    [InlineData("lantern-thief", "pois/baker.json", "", "{\n  \"title\": { \"en\": \"Café\" }\n}", "pois/baker.json: line 2: the byte 0xE9 is not UTF-8", "Latin-1")]
    [InlineData("lantern-thief", "media/cover.jpg", "", "not a picture", "game.json: season/img: \"media/cover.jpg\" is not a JPEG picture", "game.json", "season/img", "\"media/cover.jpg\"")]
    [InlineData("lantern-thief", "game.json", "season/img", "\"../../etc/passwd\"", "game.json: season/img: must name a file of the game's folder")]
    [InlineData("midway", "pois/fling-it.json", Code + "/ammoCount", "2", "fling-it.json: " + Code + "/ammoCount: gives 2 shots for 5 hits to win")]
    [InlineData("lantern-thief", "pois/baker.json", "", "", "pois/baker.json: is empty, and must hold a JSON object")]
    [InlineData("lantern-thief", "pois/baker.json", "", "{\n  \"title\": { \"en\": \"Baker\", }\n}", "pois/baker.json: title: line 2, column 29: a comma before the closing bracket")]
    [InlineData("lantern-thief", "pois/baker.json", "", "{\n  \"title\": { \"en\": \"Baker\" // who\n  }\n}", "pois/baker.json: title: line 2, column 28: a comment, which JSON does not allow")]
    [InlineData("lantern-thief", "media/cover.svg", "", """<svg xmlns="http://www.w3.org/2000/svg" width="60000" height="60000"/>""", "game.json: season/img: media/cover.svg: must be an SVG drawing with a width and a height of 1 to 4096")]
    [InlineData("midway", "pois/lockpick.json", Stall + "puzzle/puzzleData/easy", "{ \"pins\": 10 }", "easy: the needle crosses the last pin's zone in 1.5 frames, too fast to stop it there: use at most 8 pins, or a scale of at least 2.7")]
    [InlineData("midway", "pois/lockpick.json", Stall + "puzzle/puzzleData/easy/speed", "12", "easy: the needle crosses the last pin's zone in 3 frames, too fast to stop it there: use a speed of at most 9, or a scale of at least 4")]
    public async Task A_mistake_that_would_strand_a_team_is_refused_at_publishing_by_file_and_key(
        string demo, string file, string key, string? json, string complaint, string? also = null, string? alsoKey = null, string? alsoJson = null)
    {
        using var game = new FixtureGame(demo);
        // The argument also has two uses: it is the second file to change, or the word "Latin-1",
        // which saves the first file in that encoding. There the é of "Café" becomes the single
        // byte 0xE9, the one that the complaint names, and as a quotation mark follows it the file
        // is not valid UTF-8.
        game.Change(file, key, json, also == "Latin-1" ? Encoding.Latin1 : null);
        // Decided by alsoKey and not by also, so that the word "Latin-1" is never taken for a
        // file's name. Some mistakes need this second change: a cover that is no JPEG, for one, is
        // only looked at once game.json names it.
        if (alsoKey is not null)
        {
            game.Change(also!, alsoKey, alsoJson);
        }

        // Through publish, as its command runs it, into a data folder of its own.
        var data = Directory.CreateTempSubdirectory("falkwyn-publish-");
        // The database is disposed at the end of the try block, before the finally block deletes
        // the folder it lies in. On Windows a file that is still open could not be deleted.
        try
        {
            using var database = new Database(data.FullName, TimeProvider.System);
            var office = new BackOffice(database, new FileStore(data.FullName));
            // Load is called inside the lambda, so a refusal counts whether it comes while the
            // folder is read or later in PublishAsync. Some faults, such as those of a drawing,
            // may show only when the file is worked on.
            var refusal = await Assert.ThrowsAsync<ContentException>(() => office.PublishAsync(GameFolder.Load(game.Folder)));

            Assert.Contains(refusal.Problems, problem => problem.Contains(complaint));
            // A refusal must leave nothing half published: the database was new, so any game under
            // this key would have come from the refused run.
            Assert.Empty(database.Root.At("games").Children);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Mistakes that publish once let through, and that then stranded or misled a team. Each row changes a demo game by one or more
    /// (file, key, JSON) triples, as <see cref="FixtureGame.Change"/> takes them.
    /// </summary>
    [Theory]
    [InlineData(
        "lantern-thief",
        "quests/home.json: statusGoals/20/exitGoals/questStatusGoal/req/belfry: needs the quest \"belfry\" at status 30, which no team can reach from the start: the quest \"belfry\" gets no further than status 10, whose goal (quests/belfry.json: statusGoals/10) waits for the quest \"home\" at status 900, and the quest \"home\" gets no further than status 20, whose goal (quests/home.json: statusGoals/20) waits for the goal that is refused here: a cycle",
        "quests/home.json", "statusGoals/20/exitGoals", """{ "questStatusGoal": { "req": { "belfry": { "id": "belfry", "value": 30 } } } }""",
        "quests/belfry.json", "statusGoals/10/exitGoals", """{ "questStatusGoal": { "req": { "home": { "id": "home", "value": 900 } } } }""")]
    [InlineData(
        "lantern-thief",
        "quests/suspects.json: statusGoals/20/exitGoals/poiStatusGoal/req/constable: needs the POI \"constable\" at status 10, which no team can reach from the start: \"constable\" starts inactive, and the actions that make it active never run: quests/suspects.json: statusGoals/20/actions run only once the goal refused here is met: a cycle",
        "quests/suspects.json", "statusGoals/20/exitGoals/poiStatusGoal/req/constable", """{ "id": "constable", "value": 10 }""")]
    [InlineData(
        "lantern-thief",
        "quests/belfry.json: " + Oil + ": needs >= 2 of \"oil\", which no team can reach from the start: a team can come to hold at most 1 of it, and what else gives it never runs: pois/fountain.json: contentGroups/1/d1/actions belong to \"fountain\", an amenity, which is found but never played",
        "pois/fountain.json", "contentGroups", """{ "1": { "d1": { "txt": { "en": "Oil!" }, "actions": { "invAction": { "upd": { "oil": { "id": "oil", "value": 1 } } } } } } }""",
        "quests/belfry.json", Oil + "/quant", "2")]
    [InlineData(
        "lantern-thief",
        "pois/START_ZONE.json: loc/override_ll: is 900.6 km from the nearest place, and every place must lie within 50 km of it",
        "pois/START_ZONE.json", "loc/override_ll/latitude", "61.8")]
    [InlineData(
        "lantern-thief",
        "pois/baker.json: loc/override_ll: is 8412.3 km from the start zone, and every place must lie within 50 km of it: is the start zone in the right town, and are the latitude and longitude the right way round?",
        "pois/baker.json", "loc/override_ll", """{ "latitude": -4.4989, "longitude": 53.7003 }""")]
    [InlineData(
        "midway",
        "pois/map_runaway.json: " + Code + "/targets/nowhere: there is no POI \"nowhere\": a runaway finds its targets by their keys",
        "pois/map_runaway.json", Code + "/targets", """{ "nowhere": { "id": "nowhere", "value": true } }""")]
    [InlineData(
        "midway",
        "pois/map_runaway.json: " + Code + "/targets/1: there is no POI \"1\": a runaway finds its targets by their keys, so key each one by the POI's key",
        "pois/map_runaway.json", Code + "/targets", """{ "1": { "id": "fling-it", "value": true } }""")]
    [InlineData(
        "midway",
        "pois/map_runaway.json: " + Code + "/targets/fling-it/id: must be the target's own key, \"fling-it\"",
        "pois/map_runaway.json", Code + "/targets", """{ "fling-it": { "id": "tap-it", "value": true } }""")]
    [InlineData(
        "midway",
        "pois/poi-picker.json: " + Code + "/poi_targets/x/id: there is no POI \"nowhere\"",
        "pois/poi-picker.json", Code + "/poi_targets/x", """{ "id": "nowhere", "value": true }""")]
    [InlineData(
        "midway",
        "pois/inventory-picker.json: " + Code + "/inv_targets/x/id: there is no item \"nothing\"",
        "pois/inventory-picker.json", Code + "/inv_targets/x", """{ "id": "nothing", "value": true }""")]
    [InlineData(
        "lantern-thief",
        "pois/baker.json: contentGroups/1/d1/actions/timerAction/value: must be a whole number of minutes within a day, -1440 to 1440",
        "pois/baker.json", "contentGroups/1/d1/actions", """{ "timerAction": { "value": -100000 } }""")]
    [InlineData(
        "lantern-thief",
        "pois/baker.json: contentGroups/1/d1/actions/timerAction/value: must be a whole number of minutes within a day",
        "pois/baker.json", "contentGroups/1/d1/actions", """{ "timerAction": { "value": 1441 } }""")]
    [InlineData(
        "lantern-thief",
        "items/lamp.json: recipes/1/items/jar/quant: must be a whole number, 1 or more",
        "items/lamp.json", "recipes/1/items/jar/quant", "0")]
    [InlineData(
        "lantern-thief",
        "items/lamp.json: recipes/1/items/oil/quant: must be a whole number, 1 or more",
        "items/lamp.json", "recipes/1/items/oil/quant", "-1")]
    [InlineData(
        "lantern-thief",
        "items/Gold.json: is the item \"Gold\", but the game names the item \"gold\" (19 times, first at pois/baker.json: contentGroups/1/mg/puzzle/puzzleData/easy/onSuccess/actions/invAction/upd/gold/id): a file's name is its key, and case counts, so rename it items/gold.json",
        "items/gold.json", "", null,
        "items/Gold.json", "", """{ "name": { "en": "Gold" }, "shown": true }""")]
    [InlineData(
        "lantern-thief",
        "game.json: overrides/mapboxUrl: a tile address must hold {z}, {x} and {y}",
        "game.json", "overrides/mapboxUrl", "\"https://tiles.example.org/dusk.png\"")]
    [InlineData(
        "lantern-thief",
        "pois/baker.json: contentGroups/01: is a number written with a sign or a leading zero, which plays as 1 but is stored apart from \"1\"",
        "pois/baker.json", "contentGroups/01", """{ "d1": { "txt": { "en": "Hello again" } } }""")]
    [InlineData(
        "lantern-thief",
        "items/lamp.json: recipes/1/items/lamp/slug: is the item that the recipe builds: \"lamp\" cannot be built from itself",
        "items/lamp.json", "recipes/1/items/lamp", """{ "slug": "lamp", "quant": 1 }""")]
    [InlineData(
        "lantern-thief",
        "pois/baker.json: image: \"media/sounds/bells.mp3\" is a sound, but the phone shows a picture here: name an svg, png or jpg file",
        "pois/baker.json", "image", "\"media/sounds/bells.mp3\"")]
    [InlineData(
        "lantern-thief",
        "pois/baker.json: contentGroups/1/d1/audio/en: \"media/puzzles/lamps-easy.png\" is a picture, but the phone plays a sound here: name a wav or mp3 file",
        "pois/baker.json", "contentGroups/1/d1/audio", """{ "en": "media/puzzles/lamps-easy.png" }""")]
    [InlineData(
        "lantern-thief",
        "game.json: intro/intro_video/en: \"media/sounds/owls.mp3\" is a sound, but the phone plays a video here: name an mp4 file",
        "game.json", "intro/intro_video", """{ "en": "media/sounds/owls.mp3" }""")]
    [InlineData(
        "midway",
        "pois/marble-maze.json: " + Code + "/map: \"media/marble-maze/lost.svg\" is a maze without an exit: give it a pixel of opaque green, 00FF00",
        "media/marble-maze/lost.svg", "", """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><rect width="8" height="8" fill="#000"/><rect width="1" height="1" fill="#00f"/></svg>""",
        "pois/marble-maze.json", Code + "/map", "\"media/marble-maze/lost.svg\"")]
    [InlineData(
        "midway",
        "pois/marble-maze.json: " + Code + "/map: \"media/marble-maze/lost.svg\" is a maze with neither a ball (a pixel of opaque blue, 0000FF) nor an exit",
        "media/marble-maze/lost.svg", "", """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><rect width="8" height="8" fill="#000"/></svg>""",
        "pois/marble-maze.json", Code + "/map", "\"media/marble-maze/lost.svg\"")]
    [InlineData(
        "midway",
        "pois/marble-maze.json: " + Code + "/map: \"media/marble-maze/lost.svg\" is a maze of 65 x 8 cells, and a maze has at most 64 a side",
        "media/marble-maze/lost.svg", "", """<svg xmlns="http://www.w3.org/2000/svg" width="65" height="8"><rect width="1" height="1" fill="#00f"/><rect x="1" width="1" height="1" fill="#0f0"/></svg>""",
        "pois/marble-maze.json", Code + "/map", "\"media/marble-maze/lost.svg\"")]
    [InlineData(
        "midway",
        "pois/code.json: " + Code + "/a/txt: accepts \"!\\u0009!\", which no team can type: the phone's field takes one line of at most 1,000 characters, and no tabs or control characters; write the answer as a team would type it",
        "pois/code.json", Code + "/a/txt/en", "\"candle*!\\t!\"")]
    [InlineData(
        "midway",
        "pois/multi-choice.json: " + Code + "/a: needs the answers to choose from",
        "pois/multi-choice.json", Code + "/a", "{}")]
    [InlineData(
        "midway",
        "pois/multi-choice.json: " + Code + "/a: has no answer marked \"correct\": true among the 4 that the phone shows, so no team can win it",
        "pois/multi-choice.json", Code + "/a/c/correct", "false")]
    [InlineData(
        "midway",
        "pois/multi-choice.json: contentGroups/1/mg/puzzle/puzzleData/hard/a: has 7 answers, and the phone shows only the first 6",
        "pois/multi-choice.json", "contentGroups/1/mg/puzzle/puzzleData/hard/a/g", """{ "correct": false, "txt": { "en": "Thirteen" } }""")]
    [InlineData(
        "lantern-thief",
        "quests/MAIN.json: type: must be 0 (main), 10 (primary), 20 (secondary) or 30 (misc): the quest list shows a quest only under its type",
        "quests/MAIN.json", "type", null)]
    [InlineData(
        "lantern-thief",
        "quests/MAIN.json: statusGoals/30/exitGoals: would hold the quest at 30 until they are met, but at 30 it is complete and counts among the quests won: the team is told so at once and the quest leaves the quest list: the quest list shows a quest's card only at 10 and 20, so the team would be held there without being shown what for. Put these exit goals on 20, the last status before 30 at which the quest shows its card",
        "quests/MAIN.json", "statusGoals/30/exitGoals", """{ "poiStatusGoal": { "req": { "square": { "id": "square", "value": 30 } } } }""")]
    [InlineData(
        "lantern-thief",
        "quests/MAIN.json: statusGoals/25/exitGoals: would hold the quest at 25 until they are met, but at 25 it has no card: the quest list shows a quest's card only at 10 and 20, so the team would be held there without being shown what for. Put these exit goals on 20, the last status before 25",
        "quests/MAIN.json", "statusGoals/25", """{ "exitGoals": { "poiStatusGoal": { "req": { "square": { "id": "square", "value": 30 } } } } }""",
        "quests/MAIN.json", "statusGoals/20/exitGoals", null)]
    [InlineData(
        "midway",
        "pois/map_runaway.json: contentGroups/1/mg/puzzle/timeout_s: gives 60 s, and no team can reach a target in time: at default the nearest target, \"fling-it\", lies 2,9",
        "pois/map_runaway.json", "contentGroups/1/mg/puzzle/timeout_s", "60",
        "pois/fling-it.json", "loc/override_ll/latitude", "53.72")]
    [InlineData(
        "midway",
        "pois/marble-maze.json: " + Code + "/map: \"media/marble-maze/walled.svg\" is a maze whose ball can reach no exit: walls (transparent pixels) and traps (red) close every way",
        "media/marble-maze/walled.svg", "", Walled,
        "pois/marble-maze.json", Code + "/map", "\"media/marble-maze/walled.svg\"",
        "pois/marble-maze.json", "contentGroups/1/mg/puzzle/denyForfeit", "true")]
    [InlineData(
        "lantern-thief",
        "items/lamp.json: recipes/1/items/oil/quant: needs 2 of \"oil\" to build \"lamp\", but a team can hold at most 1 of it, so the recipe can never be built",
        "items/lamp.json", "recipes/1/items/oil/quant", "2")]
    [InlineData(
        "lantern-thief",
        "items/lamp.json: recipes/2: is a second recipe for \"lamp\", but the phone offers only the first, \"1\": give an item one recipe",
        "items/lamp.json", "recipes/2", """{ "items": { "oil": { "slug": "oil", "quant": 1 } } }""")]
    [InlineData(
        "lantern-thief",
        "pois/belfry.json: " + Lamp + ": needs >= 1 of \"lamp\", which no team can reach from the start: a team can come to hold at most 0 of it, and nothing else gives it; nor is it ever built, for its recipe (items/lamp.json: recipes/1) needs 1 of \"jar\", of which a team can come to hold at most 0, and what else gives it never runs: pois/fountain.json: contentGroups/1/d1/actions belong to \"fountain\", an amenity",
        "pois/baker.json", "contentGroups/1/d2/actions/invAction/upd/jar", """{ "id": "gold", "value": 1 }""",
        "pois/fountain.json", "contentGroups", """{ "1": { "d1": { "txt": { "en": "A jar!" }, "actions": { "invAction": { "upd": { "jar": { "id": "jar", "value": 1 } } } } } } }""")]
    [InlineData(
        "lantern-thief",
        "pois/hoard.json: active: is false, and no poiActiveAction in any file makes \"hoard\" active, so no team can find it",
        "pois/oak.json", Found + "poiActiveAction/upd/hoard", null)]
    [InlineData(
        "lantern-thief",
        "game.json: season/img: \"media/ccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccc.svg\" is 161 characters long, and a media path may have at most 160",
        "game.json", "season/img", "\"media/ccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccccc.svg\"")]
    [InlineData(
        "midway",
        "pois/tap-it.json: contentGroups/1/mg/styleID: is not a key of \"challenge\" but of what it holds in \"puzzle\": write it there",
        "pois/tap-it.json", Stall + "styleID", "1")]
    public void A_game_that_would_publish_and_then_strand_a_team_is_refused_by_file_and_key(string demo, string complaint, params string?[] changes)
    {
        // Three pairs of rows to know before changing a limit: a day has 24 x 60 = 1440 minutes,
        // so 1441 is the first refused; a maze of 65 cells is one past the 64 allowed; and a path
        // of 161 characters is one past 160. The start zone moved to latitude 61.8 lies some 8.1
        // degrees north of the town, and at about 111.2 km a degree that is the 900.6 km of its
        // complaint.
        using var game = new FixtureGame(demo);
        // Takes the row's remaining strings three at a time, so six strings are two changes, at 0
        // and at 3. Their number must be a multiple of three, or the last step reads past the end
        // of the array.
        for (int at = 0; at < changes.Length; at += 3)
        {
            // The changes are made in the order written. That matters where gold.json is deleted
            // and Gold.json is written: on a file system that ignores case, the other order would
            // delete the new file again.
            game.Change(changes[at]!, changes[at + 1]!, changes[at + 2]);
        }

        // Checked once all changes are in place, because several of these mistakes exist only
        // together. The quests home and belfry, for example, block each other only when each waits
        // for the other: belfry stops at 10 until home is at 900, and home stops at 20 until
        // belfry is at 30.
        var refusal = Assert.Throws<ContentException>(() => GameFolder.Load(game.Folder));

        // The complaint may be cut short on purpose. For the chase of 60 s it ends in "lies 2,9",
        // which fits any distance from 2,900 to 2,999 m: the target is moved some 0.027 degrees
        // north, nearly 3 km, while 60 s at 4 m/s cover only 240 m.
        Assert.Contains(refusal.Problems, problem => problem.Contains(complaint));
    }

    /// <summary>A few bytes of header may claim any size; publish reads it, and never the pixels, of a picture too large.</summary>
    [Theory]
    [InlineData(30000, 30000)]
    [InlineData(10000, 10000)]
    [InlineData(8193, 8192)]
    public async Task A_picture_larger_than_a_phone_decodes_is_refused_by_the_key_that_names_it(int width, int height)
    {
        using var game = new FixtureGame("lantern-thief");
        // Names a picture that the game does not have until the next line writes it, so the two
        // lines belong together.
        game.Change("game.json", "season/img", "\"media/cover.png\"");
        // The limit is 67,108,864 pixels, which is 8192 x 8192. The row of 8193 x 8192 is over it
        // by a single column, 8,192 pixels, and so fixes the limit closely, while the larger rows
        // claim 100 and 900 million pixels in files that stay small.
        game.Picture("media/cover.png", width, height);
        var data = Directory.CreateTempSubdirectory("falkwyn-publish-");
        try
        {
            using var database = new Database(data.FullName, TimeProvider.System);
            var office = new BackOffice(database, new FileStore(data.FullName));
            // Goes through PublishAsync as well as Load, so the test does not depend on which of
            // the two measures the picture.
            var refusal = await Assert.ThrowsAsync<ContentException>(() => office.PublishAsync(GameFolder.Load(game.Folder)));

            // Single makes this the only problem. A second one, say about pixel data that ends
            // after one row, would mean that publish had gone on to decode the picture after
            // finding it too large.
            Assert.Contains(
                $"game.json: season/img: \"media/cover.png\" is a PNG picture of {width} x {height} pixels, more than a phone decodes: at most 67,108,864 pixels",
                Assert.Single(refusal.Problems));
        }
        finally
        {
            // Runs whether the assertions pass or not; by then the database declared in the try
            // block has been disposed.
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A chase of 10 s to a target whose ring lies some metres from the ring where it begins, at every difficulty: a player is at a
    /// place once within 5 m of its ring, so 44 m between the rings is a run of 34 m, 8.5 s at 4 m/s.
    /// </summary>
    [Theory]
    [InlineData(44, null)]
    [InlineData(
        52,
        "pois/map_runaway.json: contentGroups/1/mg/puzzle/timeout_s: gives 10 s, and no team can reach a target in time: "
        + "at easy, default and hard the nearest target, \"fling-it\", lies 42 m away, and even running at 4 m/s a team needs 11 s. "
        + "A player is at a place once within 5 m of its ring, so a team runs from 5 m outside the ring of "
        + "\"map_runaway\", where the chase begins, to 5 m outside a target's. Give a timeout_s of at least 11 (at a walk, 1.4 m/s, 30), or nearer targets")]
    public void A_chase_is_judged_at_a_player_s_reach_and_told_once_with_every_difficulty_that_no_team_can_win(double ringToRing, string? complaint)
    {
        using var game = new FixtureGame("midway");
        // Metres in one degree of latitude on a sphere with the Earth's mean radius: 6,371,008.8 x
        // pi / 180, about 111,195. The distances that Load works out have to agree with this to
        // within a metre, or the 42 m expected would not come out.
        const double MetresADegree = 6371.0088 * 1000 * Math.PI / 180;
        // At 4 m/s, 10 s are a run of 40 m. The first row leaves 44 - 10 = 34 m and passes; the
        // second leaves 52 - 10 = 42 m, which takes 10.5 s, told as 11, or 42 / 1.4 = 30 s at a
        // walk.
        game.Change("pois/map_runaway.json", "contentGroups/1/mg/puzzle/timeout_s", "10");
        // Gives the three difficulties the same single target, so they fail alike and have to be
        // told together in one problem. Targets left at another place would change which one is
        // nearest.
        foreach (string difficulty in new[] { "easy", "default", "hard" })
        {
            game.Change("pois/map_runaway.json", $"contentGroups/1/mg/puzzle/puzzleData/{difficulty}/targets", """{ "fling-it": { "id": "fling-it", "value": true } }""");
        }

        // Puts the target due north of the chase's start, on the same longitude, so the distance
        // is the difference in latitude alone. The two radii of 8 m are added because places are
        // measured from their centres: 52 m between the rings are 68 m between the centres, about
        // 0.00061 degrees. The latitude, the longitude and one of the radii are those of
        // map_runaway in the demo game, and must follow it if it moves. The invariant culture
        // keeps the decimal point that JSON needs.
        game.Change("pois/fling-it.json", "loc", FormattableString.Invariant(
            $$"""{ "geo_rad_m": 8, "override_ll": { "latitude": {{53.693166 + ((8 + 8 + ringToRing) / MetresADegree)}}, "longitude": -4.495260 } }"""));

        // Record.Exception gives null when the game loads, and the list is then empty. So one test
        // can serve the row that is refused and the row that is not.
        var problems = Record.Exception(() => GameFolder.Load(game.Folder)) is ContentException refusal ? refusal.Problems : [];

        // Compares the whole list, not just one text: no problem about timeout_s in the first row,
        // and exactly one in the second, where a problem for each difficulty would make three.
        // Problems about other keys are left out.
        Assert.Equal(complaint is null ? [] : [complaint], problems.Where(problem => problem.Contains("timeout_s")));
    }

    /// <summary>A maze of five cells in a row, ball first and exit last, between a floor that leads round them or does not.</summary>
    [Theory]
    [InlineData("#000", "#000", "none", false)]
    [InlineData("none", "#000", "none", true)]
    [InlineData("none", "#000", "#000", false)]
    [InlineData("#f00", "#000", "none", true)]
    [InlineData("#f00", "#ff0", "none", false)]
    [InlineData("#808080", "#000", "none", false)]
    public void A_maze_is_refused_only_when_no_way_of_the_ball_leads_to_an_exit(string middle, string second, string below, bool refused)
    {
        using var game = new FixtureGame("midway");
        // A cell is one unit of the drawing, and the drawing is 5 x 2 units, so each cell becomes
        // one pixel of the maze. "none" draws nothing and leaves the pixel transparent, which is a
        // wall.
        string cell(int x, int y, string fill) => fill == "none" ? "" : $"""<rect x="{x}" y="{y}" width="1" height="1" fill="{fill}"/>""";
        // The top row is the ball, second, middle, a floor cell and the exit; the lower row is
        // five cells of below. With a wall in the middle the top row is closed, and only a lower
        // row of floor leads round it: ball, down, along, and up to the exit. A red middle closes
        // the way as a wall does, but not when the second cell is yellow, and a grey middle leaves
        // it open.
        game.Change("media/marble-maze/row.svg", "", $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="5" height="2">
            {cell(0, 0, "#00f")}{cell(1, 0, second)}{cell(2, 0, middle)}{cell(3, 0, "#000")}{cell(4, 0, "#0f0")}
            {string.Concat(Enumerable.Range(0, 5).Select(x => cell(x, 1, below)))}
            </svg>
            """);
        game.Change("pois/marble-maze.json", Code + "/map", "\"media/marble-maze/row.svg\"");

        var problems = Record.Exception(() => GameFolder.Load(game.Folder)) is ContentException refusal ? refusal.Problems : [];

        // Only this complaint decides. The rows that expect false matter as much as the others,
        // since a check that is too strict would turn away mazes that can be won.
        Assert.Equal(refused, problems.Any(problem => problem.Contains("is a maze whose ball can reach no exit")));
    }

    /// <summary>
    /// Each row overwrites a file that the demo game already names, so no key changes and the
    /// complaint can only come from what the file now holds. It must tell both kinds, and the
    /// extension that would be right.
    /// </summary>
    [Theory]
    [InlineData("media/sounds/lantern-night.mp3", "game.json: outro/outro_audio/en: \"media/sounds/lantern-night.mp3\" is not an MP3 sound but a WAV sound: give it the extension of its kind, .wav")]
    [InlineData("media/cover.svg", "game.json: season/img: \"media/cover.svg\" is not an SVG drawing but a PNG picture: give it the extension of its kind, .png")]
    public void A_file_under_the_extension_of_another_kind_is_told_the_kind_it_is(string file, string complaint)
    {
        using var game = new FixtureGame("lantern-thief");
        if (file.EndsWith(".mp3", StringComparison.Ordinal))
        {
            // A WAV sound under an .mp3 name. Its characters are all below 0x80, so they are
            // written as one byte each and the sound stays whole.
            game.Change(file, "", "RIFF\u0025\0\0\0WAVEfmt \u0010\0\0\0\u0001\0\u0001\0\u0040\u001f\0\0\u0040\u001f\0\0\u0001\0\u0008\0data\u0001\0\0\0\u007f");
        }
        else
        {
            // Picture writes a PNG whatever the name says, so here the .svg file holds one.
            game.Picture(file, 4, 4);
        }

        var refusal = Assert.Throws<ContentException>(() => GameFolder.Load(game.Folder));

        Assert.Contains(refusal.Problems, problem => problem.Contains(complaint));
    }

    /// <summary>The same table runs through the phone's matcher in the app's tests.</summary>
    [Theory]
    [MemberData(nameof(CodeAnswerCases.Published), MemberType = typeof(CodeAnswerCases))]
    public void A_code_answer_publishes_only_as_the_phone_matches_it(string accepted, bool publishes)
    {
        using var game = new FixtureGame("midway");
        // Serialize adds the quotes and escapes what JSON does not allow in a string, such as tabs
        // and quotation marks, so an accepted answer reaches the file unchanged whatever
        // characters it has.
        game.Change("pois/code.json", Code + "/a/txt/en", System.Text.Json.JsonSerializer.Serialize(accepted));

        var problems = Record.Exception(() => GameFolder.Load(game.Folder)) is ContentException refusal ? refusal.Problems : [];

        // Only a complaint that begins with "accepts" at this key counts as a refusal. A text
        // refused for another reason, such as one that holds no answer at all, counts as published
        // here.
        Assert.Equal(publishes, !problems.Any(problem => problem.Contains($"{Code}/a/txt: accepts")));
    }

    [Fact]
    public void Every_demo_game_can_be_published()
    {
        // Load throws on the first game with a problem, and the test then fails with that
        // exception. Every folder directly under Games is taken for a game, so none may lie there
        // for another purpose.
        var games = Directory.GetDirectories(ContentFolder.Games).Select(GameFolder.Load).ToList();

        // Names one game that must be there, because the check below would also pass on an empty
        // list.
        Assert.Contains(games, game => game.Id == "lantern-thief");
        // Reads the media that each game names and wants at least one byte in every file, which
        // loading the game does not by itself show here.
        Assert.All(games, game => Assert.All(game.ReadMedia(game.Media).Values, Assert.NotEmpty));
    }
}
