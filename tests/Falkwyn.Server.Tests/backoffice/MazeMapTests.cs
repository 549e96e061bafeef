namespace Falkwyn.Server.Tests;

/// <summary>Mazes drawn a character a cell: # wall, . floor, B the ball, E an exit, T a trap, o a piece.</summary>
public sealed class MazeMapTests
{
    [Theory]
    [InlineData("B.E", true)]
    [InlineData("B#E", false)]
    [InlineData("B.T.E", false)]
    [InlineData("BoT.E", true)]
    [InlineData("BT.oE", true)]
    [InlineData("o#B.T.E", false)]
    [InlineData("BoTT.E", false)]
    [InlineData("BooTT.E", true)]
    [InlineData("BoT.T.E", false)]
    [InlineData("B.T.E/##.##/##T##/##o##", false)]
    [InlineData("B.T.E/##.##/##T##/##o##/##o##", true)]
    [InlineData("B.T.E/o.###", true)]
    [InlineData("BT.TE/.####/o####", false)]
    [InlineData("BT.TE/.##.#/o##o#", true)]
    [InlineData("B.T/#.#/oTE", true)]
    [InlineData("B.T/##o/.TE", true)]
    public void A_trap_on_the_way_is_crossed_only_once_a_piece_that_can_roll_to_it_has_filled_it(string map, bool wins)
    {
        string[] rows = map.Split('/');

        Assert.Equal(wins, MazeMap.ExitCanBeReached(rows[0].Length, rows.Length, Cell(rows)));
    }

    /// <summary>
    /// The largest maps: a road that winds down through 30 walls, each crossed only by a trap (with a second trap in it that
    /// leads the same way), and a piece on each stretch of the road, costs 121,552 of the search's steps, 12 to 15 ms once
    /// compiled on a machine that others built on; a field strewn with 600 traps and 300 pieces whose exit lies behind two traps
    /// in a row makes it give up at its bound, 491,520 steps, in 30 to 50 ms, and so is refused.
    /// </summary>
    [Fact]
    public void The_largest_map_costs_the_search_at_most_its_bound()
    {
        const int Side = MazeMap.MaxSide;
        char[][] road = [.. Enumerable.Range(0, Side).Select(_ => new string('#', Side).ToCharArray())];
        for (int y = 1; y < Side - 1; y += 2)
        {
            Array.Fill(road[y], '.', 1, Side - 2);
            road[y][Side / 2] = 'o';
            if (y + 1 < Side - 1)
            {
                road[y + 1][(y / 2) % 2 == 0 ? Side - 2 : 1] = 'T';
                road[y + 1][Side / 3] = 'T';
            }
        }

        (road[1][1], road[Side - 3][Side / 4]) = ('B', 'E');
        var random = new Random(1);
        char[][] field = [.. Enumerable.Range(0, Side).Select(_ => new string('.', Side).ToCharArray())];
        foreach (var (count, piece) in new[] { (600, 'T'), (300, 'o') })
        {
            for (int i = 0; i < count; i++)
            {
                field[random.Next(Side)][random.Next(Side)] = piece;
            }
        }

        (field[0][0], field[^1][^1]) = ('B', 'E');
        (field[^1][^2], field[^1][^3], field[^2][^1], field[^3][^1]) = ('T', 'T', 'T', 'T');
        (field[^2][^2], field[^2][^3], field[^3][^2]) = ('#', '#', '#');
        string[] roadRows = [.. road.Select(row => new string(row))], fieldRows = [.. field.Select(row => new string(row))];

        Assert.Equal((MazeFault.None, MazeFault.TooManyToTell), (Judge(roadRows), Judge(fieldRows)));
        Assert.Equal((121_552, MazeMap.MostSteps), (MazeMap.Steps(Side, Side, Cell(roadRows)), MazeMap.Steps(Side, Side, Cell(fieldRows))));
    }

    private static MazeFault Judge(string[] rows) => MazeMap.Judge(rows[0].Length, rows.Length, Cell(rows));

    private static Func<int, int, MazeColour> Cell(string[] rows) => (x, y) => rows[y][x] switch
    {
        '#' => MazeMap.Wall,
        'B' => MazeMap.Ball,
        'E' => MazeMap.Exit,
        'T' => MazeMap.Trap,
        'o' => MazeMap.Obstacle,
        _ => MazeMap.Floor,
    };
}
