/*
 * Tests point tracing from the hit map to the reported score. Start paints a small map, stores it
 * in the file cache and starts a puzzle under one of three rules; Make then turns a string of
 * moves into finger actions, with Place finding the points. The cells' alpha is the point's
 * number, and an alpha of 255 marks a point that must not be traced. Other tests build a
 * controller by hand, call the colour merging directly, or let PointTracePlayer solve the styles'
 * own boards.
 */
using Falkwyn.Cloud;
using Falkwyn.Desktop;
using FKW.MiniGames.PointTrace;

namespace Falkwyn.App.Tests;

public sealed class PointTraceTests : MiniGameTest
{
    /// <summary>
    /// These names are not sent to the game. Start translates them: "colours" picks style 2, "in
    /// order" turns on showOrderHints, and "any order" is style 0 without hints.
    /// </summary>
    private const string AnyOrder = "any order";
    private const string InOrder = "in order";
    private const string Colours = "colours";

    private static readonly Color32 Red = new(255, 0, 0);
    private static readonly Color32 Blue = new(0, 0, 255);

    // Red 1 2 3 runs along the top and down the middle, between blue 4 and 5; x is black.
    private static readonly (int X, int Y, Color32 Cell)[] TwoPatterns =
    [
        (5, 35, Red with { A = 1 }), (20, 35, Red with { A = 2 }), (20, 15, Red with { A = 3 }),
        (5, 5, Blue with { A = 4 }), (35, 5, Blue with { A = 5 }), (35, 35, new(0, 0, 0)),
    ];

    // A move is a point's number, x for the black one, ^ to lift the finger, . to wait out the cooldown, r for the reset button,
    // or s to shake the phone.
    [Theory]
    [InlineData(AnyOrder, "45123", true, 0)]
    [InlineData(AnyOrder, "2x^123^45", true, 0)]
    [InlineData(AnyOrder, "12^345", false, 0)]
    [InlineData(AnyOrder, "13", false, 1)]
    [InlineData(AnyOrder, "1313", false, 1)]
    [InlineData(AnyOrder, "45^1x.123", true, 1)]
    [InlineData(AnyOrder, "124.12345", true, 1)]
    [InlineData(AnyOrder, "13.45123", true, 1)]
    [InlineData(AnyOrder, "12345x.x", true, 0)]
    [InlineData(InOrder, "12345x", true, 0)]
    [InlineData(InOrder, "45123", false, 1)]
    [InlineData(InOrder, "14.12345", true, 1)]
    [InlineData(InOrder, "1235.45", true, 1)]
    [InlineData(Colours, "213^54", true, 0)]
    [InlineData(Colours, "14.12345", true, 1)]
    [InlineData(Colours, "x^.x", false, 2)]
    [InlineData(Colours, "45^r123", false, 1)]
    [InlineData(Colours, "45^s123", false, 1)]
    [InlineData(Colours, "12345x^rs", true, 0)]
    public void Strokes_are_judged_by_the_rules_that_the_puzzle_chose(string rules, string moves, bool wins, int livesUsed)
    {
        var round = Start(rules, TwoPatterns);
        var timesWon = 0;
        round.Find<IWinable>().OnWin += () => timesWon++;

        // Some rows traced: "13" skips 2 and costs a life, and in "1313" the second slip falls
        // within the cooldown and is free. "45^r123" fails because the reset takes back 45 and
        // costs a life, as a shake does. In "12345x^rs" the board is already won, so neither x,
        // reset nor shake counts.
        Make(round, moves);
        Phone.Wait(2);

        Assert.Equal(wins ? [1f] : [], round.Scores);
        // Counted apart from the score, so that a win announced twice is noticed.
        Assert.Equal(wins ? 1 : 0, timesWon);
        Assert.Equal(livesUsed, round.Attempts.Count);
    }

    [Fact]
    public void Without_the_life_rule_a_mistake_only_takes_back_the_stroke()
    {
        var round = Start(AnyOrder, TwoPatterns, bailOnHit: false);
        var guideLines = round.Node("lines").Children.Count;

        // The finger skips 2, which would cost a life if bailOnHit were on. The pause lets the
        // stroke be taken back before the points and lines are counted.
        Make(round, "13.");

        Assert.Empty(round.Attempts);
        Assert.DoesNotContain(round.FindAll<TouchPoint>(), point => point.IsTouched());
        Assert.Equal((4, 4), (guideLines, round.Node("lines").Children.Count));
    }

    [Fact]
    public void A_wire_that_crosses_another_colour_is_cancelled_for_free()
    {
        var round = Start(Colours, TwoPatterns);
        // Red is complete and the finger rests on blue 4, so the move that follows drags a blue
        // wire over the red one without touching another point.
        Make(round, "123^4");

        Phone.Move(Place(round, '3') + new Vector2(200, 500));
        Phone.Step(3);

        Assert.Equal([1f, 2, 3], round.FindAll<TouchPoint>().Where(point => point.IsTouched()).Select(point => point.AlphaValue).Order());
        // The two lines left are red's, 1 to 2 and 2 to 3; the blue wire is gone and 4 is no
        // longer touched.
        Assert.Equal(2, round.Node("lines").Children.Count);
        Assert.Empty(round.Attempts);
    }

    [Theory]
    [InlineData(AnyOrder, 2, true, "1.234")]
    [InlineData(AnyOrder, 2, true, "1.324")]
    [InlineData(InOrder, 2, true, "1.234")]
    [InlineData(AnyOrder, 3, false, "1234")]
    public void Points_within_two_cells_share_a_spot_and_close_a_figure(string rules, int cellsApart, bool stacked, string moves)
    {
        var round = Start(rules,
        [
            (7, 7, Red with { A = 1 }), (7, 30, Red with { A = 2 }), (30, 30, Red with { A = 3 }),
            (7 + cellsApart, 7 + cellsApart, Red with { A = 4 }),
        ]);
        // Point 4 is painted at (9, 9) when two cells apart and is moved onto point 1 at (7, 7).
        // At three cells apart it keeps a place of its own.
        Assert.Equal(stacked, Place(round, '1') == Place(round, '4'));

        // On a shared spot, moving to 4 brings the finger back to where it began, which closes the
        // triangle. The row "1.324" goes round the other way.
        Make(round, moves);

        Assert.True(round.Find<PointTraceController>().won);
    }

    [Theory]
    [InlineData(100, 1, true)]
    [InlineData(101, 1, false)]
    [InlineData(40, 255, false)]
    public void A_hit_map_that_is_too_tall_or_has_nothing_to_trace_gives_way_to_the_styles_own(int side, byte alpha, bool used)
    {
        var round = Start(AnyOrder, [(5, 5, Red with { A = alpha }), (30, 30, Red with { A = alpha })], side: side);

        // The painted map has two cells, so two touchables mean that it was used. A side of 101 is
        // over the limit, and with an alpha of 255 both cells would be inactive points; in both
        // cases the style's own map steps in.
        Assert.Equal(used, round.FindAll<ITouchable>().Count == 2);
        Assert.NotEmpty(round.FindAll<TouchPoint>());
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    public void Whichever_backdrop_exists_is_shown_and_without_any_the_panel_goes(bool preferOwn, bool hasOwn, bool puzzleHasOne)
    {
        var keys = puzzleHasOne ? """{ "imgBackdrop": "games/midway/backdrop.png" }""" : "{}";
        // The picture is put in the cache for every row, but the puzzle's content names it only
        // when puzzleHasOne is true.
        Run(() => AtomicFile.Write(
            Path.Combine(Device.App.DataFolder, FileCache.RootCache, "games/midway/backdrop.png"), new Texture(8, 8).EncodePng()));
        var backdrop = Run(() => new Image());
        var game = Run(() => new PointTraceController(backdrop)
        {
            mapList = [GameKit.Art("pointtrace/stars-map")!.Texture],
            backdropSprite = hasOwn ? GameKit.Art("pointtrace/sky") : null,
            alwaysUseEditorSetMap = preferOwn,
        });
        // An ordinary game is played just to get valid puzzle data, which the controller built
        // above is then initialised with.
        var meta = Play(PuzzleTypes.POINT_TRACE, keys: keys).Game.PoiMetaObj;
        Show(() =>
        {
            var board = Group(Group().With(backdrop));
            var generator = new PatternGenerator(Point, Point, board) { boardSpawnPoint = board };
            return board.With(game, generator, new RD_BailOnHit { Enabled = false });

            static Node Point() => Group().With(new InactiveTouchPoint());
        });

        Run(() => game.InitialiseMG(meta));
        Phone.Step();

        // In the first row the controller's own sprite fills in for the puzzle's, and in the
        // second it is the other way round despite alwaysUseEditorSetMap. With neither, the image
        // itself is removed.
        Assert.Equal(hasOwn || puzzleHasOne, backdrop.IsAlive());
        Assert.Equal(hasOwn || puzzleHasOne, backdrop.Sprite is not null);
    }

    [Fact]
    public void A_difficulty_that_cannot_be_read_does_not_spoil_those_before_it()
    {
        Phone.ExpectError("");
        var challenge = Run(() => MiniGameRig.Challenge(PuzzleTypes.POINT_TRACE, 0, """{ "bailOnHit": true }"""));
        // Added after the valid difficulty, so bailOnHit has been read by the time this entry
        // fails.
        challenge.puzzle!.puzzleData!["broken"] = null!;

        Assert.True(Play(challenge).Find<RD_BailOnHit>().Enabled);
    }

    [Fact]
    public void A_colour_joins_the_first_one_near_it_as_that_was_painted()
    {
        Color32[,] row = { { new(100, 0, 0, 1) }, { new(102, 0, 0, 2) }, { new(104, 0, 0, 3) }, { new(101, 0, 0) }, { new(107, 0, 0, 4) } };

        // With a tolerance of 2, 102 becomes 100. 104 is too far from 100 but near the second cell
        // as painted, so it becomes 102 and not 100. 101 has an alpha of 255 and is left alone,
        // and 107 is 3 away from 104 and stays.
        PatternGenerator.MergeSimilarColors(row, 2);

        Assert.Equal([(100, 1), (100, 2), (102, 3), (101, 255), (107, 4)], row.Cast<Color32>().Select(cell => ((int)cell.R, (int)cell.A)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_easy_and_the_hard_boards_can_be_traced_too(int style)
    {
        foreach (var difficulty in new[] { Difficulties.Easy, Difficulties.Hard })
        {
            var round = Play(PuzzleTypes.POINT_TRACE, style, difficulty);
            Phone.Wait(1);
            round.Shot(difficulty);

            // The player slides at a steady pace and makes one stroke for each colour, so a board
            // that needs more than that would fail here.
            new PointTracePlayer().Win(round);

            Assert.True(round.Find<PointTraceController>().won, difficulty);
            Assert.Empty(round.Attempts);
        }
    }

    [Fact]
    public void The_crystal_tree_reports_the_win_after_its_glow_and_keeps_its_dust_on_the_board()
    {
        var round = Play(PuzzleTypes.POINT_TRACE, 1);
        Phone.Wait(1);
        new PointTracePlayer().Win(round);
        Assert.NotEmpty(round.Node("dust").FindAll<TrailParticle>());

        // The board is solved but the glow still runs, so there must be no score yet; it has to
        // follow shortly after.
        Phone.Wait(5.5f);
        round.Shot("glowing");
        Assert.Null(round.Score);

        Phone.Until(() => round.Score == 1, 3);
    }

    [Fact]
    public void The_zoom_and_the_magnifier_show_only_under_a_finger_and_the_zoom_keeps_out_of_its_way()
    {
        var round = Play(PuzzleTypes.POINT_TRACE, 3);
        var (zoom, magnifier) = (round.Node("zoom"), round.Node("magnifier"));
        Phone.Wait(1);
        Assert.Equal((0, 0), (zoom.Opacity, magnifier.Opacity));

        // The pause gives both views time to appear and the zoom time to settle at the left edge.
        // Point 3 then sends it to the right.
        Make(round, "12.");
        Assert.Equal((1, 1), (zoom.Opacity, magnifier.Opacity));
        Assert.InRange(zoom.Position.X, 0, 200);

        Make(round, "3.");
        Assert.InRange(zoom.Position.X, 700, 1080);

        Make(round, "^");
        Assert.Equal((0, 0), (zoom.Opacity, magnifier.Opacity));
    }

    [Fact]
    public void The_clock_pads_its_minutes() =>
        Assert.StartsWith("9:05\nMonday, 7 ", ClockDisplay.Describe(new DateTime(2022, 3, 7, 9, 5, 0)));

    /// <summary>
    /// Subtracting '0' turns a digit into its number, so '4' looks for the alpha 4. Single throws
    /// if no point or more than one has it.
    /// </summary>
    private static Vector2 Place(Round round, char move) => move == 'x'
        ? round.Find<InactiveTouchPoint>().Node.Position
        : round.FindAll<TouchPoint>().Single(point => point.AlphaValue == move - '0').Node.Position;

    private Round Start(string rules, (int X, int Y, Color32 Cell)[] cells, bool bailOnHit = true, int side = 40)
    {
        // The map must be in the cache before Play, because the content refers to it by its path
        // there. PNG keeps the alpha exactly, and with it the order of the points.
        Run(() =>
        {
            var map = new Texture(side, side);
            Array.ForEach(cells, point => map.SetPixel(point.X, point.Y, point.Cell));
            AtomicFile.Write(Path.Combine(Device.App.DataFolder, FileCache.RootCache, "games/midway/trace.png"), map.EncodePng());
        });
        var keys = FKW_Tools.ToJson(new { hitMap = "games/midway/trace.png", bailOnHit, showOrderHints = rules == InOrder });
        var round = Play(PuzzleTypes.POINT_TRACE, rules == Colours ? 2 : 0, keys: keys);
        Phone.Wait(1);
        return round;
    }

    private void Make(Round round, string moves)
    {
        foreach (var move in moves)
        {
            // The actions are chosen first and run below, so Place is looked up for digits and x
            // alone. A character outside the list also ends up there and fails as an unknown
            // point.
            Action act = move switch
            {
                '^' => Phone.Release,
                '.' => () => Phone.Wait(1.1f),
                'r' => () => Phone.Tap("#reset"),
                's' => () => Phone.Shake(0.3f),

                // Pressing while pressed is a jump of the finger.
                _ => () => Phone.Press(Place(round, move)),
            };
            act();
        }
    }
}
