using Falkwyn.Server;
using Newtonsoft.Json.Linq;

namespace Falkwyn.App.Tests;

public sealed class DemoGameTests : AppTest
{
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
