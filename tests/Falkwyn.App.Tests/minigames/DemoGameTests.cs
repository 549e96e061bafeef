using Falkwyn.Server;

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
}
