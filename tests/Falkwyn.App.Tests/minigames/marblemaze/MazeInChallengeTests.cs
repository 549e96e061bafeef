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
}
