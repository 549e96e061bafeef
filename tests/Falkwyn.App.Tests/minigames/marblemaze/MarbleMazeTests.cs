/*
 * Plays marble mazes by tilt, key, button and shake, and checks what counts as a win, what costs a
 * life and what becomes of gravity. Score and Scores show the wins reported, while Attempts
 * gathers a "Fail" for each life lost. Tests of whole games use the mazes that the round brings
 * along; those about one special situation draw their own through PlayOn, which has already
 * pressed the start button when it returns.
 */
using FKW.MiniGames.MarbleMaze;
using Falkwyn.Desktop;

namespace Falkwyn.App.Tests;

public sealed class MarbleMazeTests : MiniGameTest
{
    [Theory]
    [InlineData(0, "easy", null)]
    [InlineData(1, "hard", null)]
    [InlineData(0, "default", "{}")]
    [InlineData(0, "default", """{ "numRounds": 4 }""")]
    public void Every_map_can_be_solved_and_the_template_s_maps_fill_any_number_of_rounds(int style, string difficulty, string? keys)
    {
        var round = Play(PuzzleTypes.MARBLE_MAZE, style, difficulty, keys);

        new MarbleMazePlayer().Win(round);

        // Win returns as soon as the last star is counted, and the score may follow later.
        Phone.Until(() => round.Score == 1);
        Assert.Empty(round.Attempts);
    }

    [Fact]
    public void The_first_press_starts_and_a_second_press_or_a_shake_rebuilds_the_same_maze_for_a_life()
    {
        var round = Play(PuzzleTypes.MARBLE_MAZE);
        Phone.Tap("#maze-button");
        var start = round.Find<TargetBall>().Node.LocalPosition;
        Phone.Key("D", 1);
        Phone.Wait(0.5f);
        Assert.True(round.Find<TargetBall>().Node.LocalPosition.X > start.X + 50);
        Assert.Empty(round.Attempts);

        Phone.Tap("#maze-button");
        Phone.Wait(1);
        // The ball back within 1 of its first place shows that the same maze was rebuilt; the key
        // had moved it by more than 50.
        Assert.True(Vector2.Distance(start, round.Find<TargetBall>().Node.LocalPosition) < 1);
        Phone.Shake(0.5f);

        Assert.Equal(["Fail", "Fail"], round.Attempts);
    }

    /// <summary>
    /// Of two opposite keys W beats S and A beats D, whichever was pressed last: D goes down after
    /// A in the last case, yet x is -20.
    /// </summary>
    [Theory]
    [InlineData("D", 20, 0)]
    [InlineData("A", -20, 0)]
    [InlineData("W S", 0, 20)]
    [InlineData("S A D", -20, -20)]
    public void Keys_held_down_tilt_the_maze_in_place_of_the_phone(string keys, float x, float y)
    {
        Play(PuzzleTypes.MARBLE_MAZE);
        Phone.Tap("#maze-button");
        // Tilted first, so that a gravity of exactly 20 or 0 on each axis proves that the keys
        // replace the phone's tilt and are not added to it.
        Phone.Tilt(0.3f, 0.3f);

        keys.Split(' ').ToList().ForEach(key => Phone.HoldKey(key, true));
        Phone.Step();

        Assert.Equal(new Vector2(x, y), Run(() => Physics.Gravity));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_default_mazes_can_be_won_with_the_keys_by_someone_who_reacts_late(int style)
    {
        var round = Play(PuzzleTypes.MARBLE_MAZE, style);

        MarbleMazePlayer.WinByKeyboard(round, framesLate: 6, framesAKey: 2);

        Phone.Until(() => round.Score == 1);
        // Up to two lost balls are allowed on the way, as long as the round is won.
        Assert.InRange(round.Attempts.Count, 0, 2);
    }

    [Fact]
    public void Another_maze_is_offered_for_a_life_once_a_game_of_several_rounds_has_begun()
    {
        var round = Play(PuzzleTypes.MARBLE_MAZE);
        Assert.False(Phone.Sees("#maze-skip"));
        Phone.Tap("#maze-button");
        var maze = round.Find<MapGenerator>();
        // Copied into a list, so the comparison below still has the first maze's colours even if
        // the array is refilled.
        var first = maze.colourArray.Cast<Color32>().ToList();

        Phone.Tap("#maze-skip");
        Assert.NotEqual(first, maze.colourArray.Cast<Color32>());
        Assert.Single(round.FindAll<TargetBall>());
        Assert.Equal(["Fail"], round.Attempts);
        Assert.Equal(0, round.Find<PointsManager>().currentScore);
    }

    [Fact]
    public void Once_won_neither_a_reset_nor_a_second_ball_counts()
    {
        // Two separate lanes with a ball and an exit each: one tilt rolls both balls home, and
        // only the first may count.
        var round = PlayOn("#B.E#", "#####", "#B.E#");
        var (game, events) = (round.Find<MarbleMazeController>(), new List<string>());
        game.OnCorrect += () => events.Add("correct");
        game.OnWin += () => events.Add("win");

        Phone.Tilt(0.6f, 0);
        Phone.Until(() => events.Count > 0);
        Phone.Tap("#maze-button");
        Phone.Wait(2);

        Assert.Equal(["correct", "win"], events);
        Assert.Equal([1f], round.Scores);
        Assert.Empty(round.Attempts);
    }

    [Fact]
    public void A_host_slow_to_end_the_game_hears_of_the_win_once()
    {
        var round = PlayOn("#B.E#");
        // With the rig disabled, the game stays active after the win, which the last assertion
        // confirms, so a second report would have 3 s to turn up.
        Run(() => round.Game.Node.Parent!.Require<MiniGameRig>().Enabled = false);

        Phone.Tilt(0.6f, 0);
        Phone.Until(() => round.Score == 1);
        Phone.Wait(3);

        Assert.Equal([1f], round.Scores);
        Assert.True(round.Game.GameActive);
    }

    [Fact]
    public void An_obstacle_plugs_a_trap_for_the_ball_behind_it()
    {
        // Tilted to the right, the obstacle reaches the trap ahead of the ball and fills it, and
        // the ball rolls over it to the exit.
        var round = PlayOn("#B.OT.E#");

        Phone.Tilt(0.6f, 0);

        Phone.Until(() => round.Score == 1);
        Assert.Empty(round.Attempts);
    }

    [Fact]
    public void Leaving_the_maze_gives_gravity_back()
    {
        PlayOn("#B.E#");

        Play(PuzzleTypes.TAP_IT);

        Assert.Equal(new Vector2(0, -9.81f), Run(() => Physics.Gravity));
    }

    // One round, on these rows between two walls.
    private Round PlayOn(params string[] rows)
    {
        var round = Play(PuzzleTypes.MARBLE_MAZE, keys: "{}");
        // Same order as the characters of "#.BETO" below: 'E' is at index 3, hence Exit. An
        // unknown character gives -1 and throws.
        Color32[] colours =
            [MapGenerator.Wall, MapGenerator.Floor, MapGenerator.Ball, MapGenerator.Exit, MapGenerator.Trap, MapGenerator.Obstacle];
        // Columns come first, as in colourArray. All rows must be as long as the first; the two
        // extra lines keep the default colour and serve as the walls.
        var grid = new Color32[rows[0].Length, rows.Length + 2];
        foreach (var (y, row) in rows.Index())
        {
            foreach (var (x, cell) in row.Index())
            {
                grid[x, y + 1] = colours["#.BETO".IndexOf(cell)];
            }
        }

        Phone.Tap("#maze-button");
        // The round's own maze goes first, or its ball and walls would share the board with the
        // drawn ones.
        Run(round.Find<ResetBoard>().DestroyBoardContents);
        Run(() => round.Find<MapGenerator>().Generate(grid, 2.25f));
        Phone.Wait(0.5f);
        return round;
    }
}
