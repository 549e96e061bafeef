using Falkwyn.Server;
using FKW.MiniGames.MarbleMaze;

namespace Falkwyn.App.Tests;

public sealed class MazeInChallengeTests : GameTest
{
    [Fact]
    public void A_maze_with_a_downloaded_map_is_won_by_keyboard_in_a_team_challenge()
    {
        var map = new Texture(5, 3);
        map.SetPixel(1, 1, MapGenerator.Ball);
        map.SetPixel(2, 1, MapGenerator.Floor);
        map.SetPixel(3, 1, MapGenerator.Exit);
        var maze = Challenge(PuzzleTypes.MARBLE_MAZE, """{ "map": "media/maze.png" }""", "group", onSuccess: GiveItem("gold", 2));
        Play(new TestGame().Poi("fair", ContentGroup(mg: maze)).Media("maze.png", map.EncodePng()));
        Visit("fair");
        Phone.StartChallenge();

        Phone.Tap("#maze-button");
        Phone.Wait(0.5f);
        Phone.Shot("minigames/marble-maze-in-challenge");
        Phone.Key("D", 2);
        Phone.FinishChallenge();

        Assert.Equal(2, Team.Quantity("gold"));
    }

    /// <summary>The phone plays its own maze in place of a map it cannot play, so publish must refuse just those maps.</summary>
    [Theory]
    [InlineData(5, true, 255, true)]
    [InlineData(5, true, 254, false)]
    [InlineData(5, false, 255, false)]
    [InlineData(65, true, 255, false)]
    public void A_map_publishes_only_if_the_phone_would_play_it(int width, bool exit, byte ballAlpha, bool plays)
    {
        var map = new Texture(width, 3);
        map.SetPixel(1, 1, MapGenerator.Ball with { A = ballAlpha });
        map.SetPixel(2, 1, MapGenerator.Floor);
        map.SetPixel(3, 1, exit ? MapGenerator.Exit : MapGenerator.Floor);
        byte[] png = map.EncodePng();
        var maze = Challenge(PuzzleTypes.MARBLE_MAZE, """{ "map": "media/maze.png" }""");
        var folder = Directory.CreateTempSubdirectory("falkwyn-maze-");
        try
        {
            string game = new TestGame().Poi("fair", ContentGroup(mg: maze)).Media("maze.png", png).WriteTo(folder.FullName);
            bool publishes = Record.Exception(() => GameFolder.Load(game)) is null;

            Assert.Equal((plays, plays), (MapGenerator.IsPlayable(Texture.Decode(png)!), publishes));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
