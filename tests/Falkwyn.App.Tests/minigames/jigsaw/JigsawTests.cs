/*
 * Checks the jigsaw from cutting to completion. The first tests run the grid and shard generators
 * on a plain image and use AssertCutsCleanly to measure the pieces cut from their patterns. The
 * others open whole games and look at when the pieces appear, where they start, how they follow a
 * finger and when they snap. JigsawPlayer supplies a piece's proper place and plays the largest
 * puzzle through.
 */
using Falkwyn.Desktop;
using FKW.MiniGames.Jigsaw;

namespace Falkwyn.App.Tests;

public sealed class JigsawTests : MiniGameTest
{
    /// <summary>
    /// A grid may yield fewer pieces than asked, such as 20 for 25 on a square, but not more, and a
    /// count below one still gives a single piece.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 16, 12)]
    [InlineData(400, 400, 25, 20)]
    [InlineData(150, 300, 8, 8)]
    [InlineData(401, 200, 8, 6)]
    [InlineData(400, 200, 2, 1)]
    [InlineData(400, 400, -3, 1)]
    [InlineData(333, 417, 64, 63)]
    public void A_grid_is_cut_into_closed_pieces_that_use_up_the_picture(int width, int height, int asked, int pieces)
    {
        var grid = new GenerateJigsaw();

        Run(() => grid.Generate(Board(width, height), asked, 2));

        Assert.Equal(pieces, grid.middlePoints.Count);
        AssertCutsCleanly(grid.tex, grid.middlePoints);
    }

    /// <summary>
    /// Shards, unlike the grid, come in exactly the number asked for, with one as the least.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(64, 64)]
    public void Shards_are_closed_and_use_up_the_picture(int asked, int pieces) => Run(() =>
    {
        for (var seed = 0; seed < 4; seed++)
        {
            // Fixed seeds give four different layouts that come out the same on each run, so a
            // failure can be repeated.
            Rng.Seed(seed);
            var shards = new VoronoiDiagram();

            var sites = shards.Generate(Board(200.4f, 133.3f), asked, 2).Sites;

            Assert.Equal(pieces, sites.Count);
            AssertCutsCleanly(shards.texture, sites);
        }
    });

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_lone_piece_that_starts_in_place_completes_the_picture(int style)
    {
        var round = Play(PuzzleTypes.JIGSAW, style, keys: """{ "cells": 1, "helper": true }""");

        // No piece is touched: the win has to be noticed without a drop.
        Phone.Wait(1.5f);

        Assert.Equal([1f], round.Scores);
    }

    // Cutting the largest puzzle takes several frames' time: the frame that opens the game shows its board and waits for none of it.
    [Theory]
    [InlineData(0, 56)]
    [InlineData(1, JigsawController.MostPieces)]
    public void The_frame_that_opens_a_jigsaw_leaves_its_cutting_to_other_cores(int style, int pieces)
    {
        // The challenge is made beforehand, so that the frame under test has only the building to
        // do.
        var challenge = Run(() => MiniGameRig.Challenge(PuzzleTypes.JIGSAW, style, $$"""{ "cells": {{JigsawController.MostPieces}} }"""));

        var board = Show(() => MiniGameRig.Build(challenge, Difficulties.Default));
        // This is read before another frame passes, when the picture must be showing with no
        // pieces yet. Two frames later all of them must be there.
        var opened = Run(() => (board.FindNode("picture")?.ActiveInHierarchy, board.FindAll<PuzzlePiece>().Count));
        Phone.Step(2);

        Assert.Equal((true, 0), opened);
        Assert.Equal(pieces, Run(() => board.FindAll<PuzzlePiece>().Count));
    }

    [Fact]
    public void A_piece_snaps_only_near_its_place_stays_there_and_cannot_leave_the_screen()
    {
        var round = Play(PuzzleTypes.JIGSAW, keys: """{ "cells": 9 }""");
        Phone.Step();
        // The last piece found lies on top, so a touch at its position takes it and not a
        // neighbour.
        var piece = round.FindAll<PuzzlePiece>()[^1];
        var place = JigsawPlayer.PlaceOf(round, piece);

        Carry(piece.Node.Position, new Vector2(-900, 500));
        // The grip at X 10 relies on the piece having stopped at the screen's edge when it was
        // dragged to -900. The drop, about 100 units off, must not snap, while the next one at 60
        // must.
        Carry(new Vector2(10, 500), place + new Vector2(100, 0));
        Assert.False(piece.correctPosition);

        Carry(piece.Node.Position, place + new Vector2(60, 0));
        Assert.True(piece.correctPosition);

        // Brought to the front, the placed piece is sure to get the touch. It must neither move
        // nor stay on top, so its sibling index has to be 0 again afterwards.
        Run(() => piece.Node.BringToFront());
        Carry(place, place + new Vector2(0, 300));
        Assert.Equal(0, Vector2.Distance(place, piece.Node.Position), 0.1f);
        Assert.Equal(0, piece.Node.SiblingIndex);

        void Carry(Vector2 from, Vector2 to)
        {
            Phone.Drag(from, to);
            Phone.Step(2);
        }
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(0, 4)]
    [InlineData(1, 3)]
    [InlineData(1, 6)]
    [InlineData(2, 2)]
    [InlineData(2, 3)]
    public void The_pieces_start_wholly_on_the_screen(int style, int cells)
    {
        var round = Play(PuzzleTypes.JIGSAW, style, keys: $$"""{ "cells": {{cells}} }""");
        Phone.Step();
        round.Shot($"start-{cells}");

        var screen = new Rect(Vector2.Zero, Display.Phone.Size);
        // All four edges are compared, using the bounds of the piece itself, since its node's
        // rectangle is that of the whole picture.
        var outside = Run(() => round.FindAll<PuzzlePiece>().Select(piece => piece.Bounds).Where(bounds =>
            bounds.X < screen.X || bounds.Y < screen.Y || bounds.Max.X > screen.Max.X || bounds.Max.Y > screen.Max.Y).ToList());
        Assert.Empty(outside);
    }

    [Fact]
    public void A_piece_taken_off_its_middle_follows_the_finger_by_as_much_as_it_moves()
    {
        var round = Play(PuzzleTypes.JIGSAW, keys: """{ "cells": 4 }""");
        Phone.Step();
        var piece = round.FindAll<PuzzlePiece>()[^1];
        var (pivot, grip) = (piece.Node.Position, piece.Node.Position + new Vector2(40, -30));
        // Makes sure that the grip is on this piece, as a touch on another would make the drag
        // prove nothing.
        Assert.Same(piece, Run(() => Physics.OverlapPointAll(grip)[0].Node.Get<PuzzlePiece>()));

        Phone.Drag(grip, grip + new Vector2(65, 0));
        Phone.Step(2);

        // A piece that jumped to centre itself on the finger would end at the pivot plus (105,
        // -30) instead.
        Assert.Equal(pivot + new Vector2(65, 0), piece.Node.Position);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_largest_jigsaw_can_be_finished(int style)
    {
        // The request for 5000 pieces is far above what is cut, so this plays the largest puzzle
        // that each style allows.
        var round = Play(PuzzleTypes.JIGSAW, style, keys: """{ "cells": 5000 }""");
        Phone.Step();

        new JigsawPlayer().Win(round, shot: "largest");

        Phone.Until(() => round.Score == 1, 2);
    }

    private static Image Board(float width, float height) => Ui.Solid(out _, Color.White).Size(width, height).Require<Image>();

    // A leak in an outline would give one piece its neighbour's pixels, and the neighbour none.
    private static void AssertCutsCleanly(Texture pattern, IEnumerable<Vector2> seeds)
    {
        var areas = seeds.Select(seed => PieceShape.Cut(pattern, seed).Mask.GetPixels().Count(pixel => pixel.A > 0)).ToList();
        // The smallest piece must have at least a quarter of the largest one's pixels, so an empty
        // piece fails.
        Assert.InRange(areas.Min(), areas.Max() / 4, areas.Max());
        // Together the pieces may leave out a tenth of the picture, but a sum above its size would
        // mean that some pixels were given twice. For 100 by 100 the sum must lie from 9000 to
        // 10000.
        Assert.InRange(areas.Sum(), pattern.Width * pattern.Height * 0.9, pattern.Width * pattern.Height);
    }
}
