using Microsoft.Extensions.DependencyInjection;
using Falkwyn.Content;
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

    /// <summary>
    /// A row of cells between walls, tilted towards its exit: a piece fills the first trap that it rolls to, and a ball that
    /// crosses an unfilled trap is lost, so publish lets through just the rows that the phone lets a team win. The map takes the
    /// place of an open row once published, as publish refuses the others.
    /// </summary>
    [Theory]
    [InlineData("BoT.E", true)]
    [InlineData("o#B.T.E", false)]
    [InlineData("BoTT.E", false)]
    [InlineData("BooTT.E", true)]
    public void A_trap_on_the_ball_s_way_is_crossed_only_once_a_piece_has_filled_it_as_publish_judges(string row, bool wins)
    {
        var map = Row(row);
        var maze = Challenge(PuzzleTypes.MARBLE_MAZE, """{ "map": "media/maze.png" }""", "group", onSuccess: GiveItem("gold", 2)).With("puzzle/attempts", 1);
        var team = Publish(new TestGame().Poi("fair", ContentGroup(mg: maze)).Media("maze.png", Row($"B{new string('.', row.Length - 2)}E").EncodePng()));
        string stored = team.Content("fair").At("contentGroups/1/mg/puzzle/puzzleData/default/map").Text!;
        Server.Services.GetRequiredService<FileStore>().Write(stored, map.EncodePng());
        team.Enter(Phone);
        team.Start(Phone);
        Visit("fair");
        Phone.StartChallenge();
        Phone.Tap("#maze-button");
        Phone.Wait(0.5f);
        Phone.Key("D", 3);
        Phone.FinishChallenge(won: wins);

        Assert.Equal((wins ? 2 : 0, wins), (Team.Quantity("gold"), MazeMap.ExitCanBeReached(map.Width, map.Height, (x, y) => Colour(map.GetPixel32(x, y)))));
    }

    /// <summary>
    /// Publish takes the picture's edge for the maze's, so the phone must too: a map whose floor runs to the edge is tilted
    /// towards it first, and the ball must still be on the board to roll to the exit.
    /// </summary>
    [Theory]
    [InlineData(4, 1, "S", "D")]
    [InlineData(1, 4, "A", "S")]
    public void Nothing_rolls_off_a_map_whose_floor_runs_to_its_edge(int width, int height, string away, string towards)
    {
        var map = new Texture(width, height);
        map.SetPixel(0, height - 1, MapGenerator.Ball);
        map.SetPixel(width - 1, 0, MapGenerator.Exit);
        for (int i = 1; i < Math.Max(width, height) - 1; i++)
        {
            map.SetPixel(width == 1 ? 0 : i, width == 1 ? height - 1 - i : 0, MapGenerator.Floor);
        }

        var maze = Challenge(PuzzleTypes.MARBLE_MAZE, """{ "map": "media/maze.png" }""", "group", onSuccess: GiveItem("gold", 2)).With("puzzle/attempts", 1);
        Play(new TestGame().Poi("fair", ContentGroup(mg: maze)).Media("maze.png", map.EncodePng()));
        Visit("fair");
        Phone.StartChallenge();
        Phone.Tap("#maze-button");
        Phone.Wait(0.5f);
        Phone.Key(away, 2);
        Phone.Key(towards, 3);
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

    // Walled round, as a picture's transparent pixels are walls.
    private static Texture Row(string cells)
    {
        var map = new Texture(cells.Length + 2, 3);
        foreach (var (cell, x) in cells.Select((cell, x) => (cell, x + 1)).Where(cell => cell.cell != '#'))
        {
            map.SetPixel(x, 1, cell switch { 'B' => MapGenerator.Ball, 'o' => MapGenerator.Obstacle, 'T' => MapGenerator.Trap, 'E' => MapGenerator.Exit, _ => MapGenerator.Floor });
        }

        return map;
    }

    private static MazeColour Colour(Color32 pixel) => new(pixel.R, pixel.G, pixel.B, pixel.A);
}
