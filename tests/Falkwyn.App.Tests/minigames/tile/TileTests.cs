/*
 * Checks how a sliding-tile board answers drags, how a scramble ends and how a picture is cut. One
 * test drags tiles in a full round and one on a puzzle shown by itself, while the third calls the
 * slicer directly.
 */
using FKW.MiniGames.SlidingTiles;

namespace Falkwyn.App.Tests;

public sealed class TileTests : MiniGameTest
{
    [Fact]
    public void Only_a_tile_beside_the_gap_moves_and_only_when_dragged_past_halfway()
    {
        // Without shuffles the board starts solved. It has a third column even though the key says
        // 2.
        var round = Play(PuzzleTypes.TILE, keys: """{ "divs": 2, "shuffles": 0 }""");
        var board = round.Find<NineSlicePuzzle>();
        var solved = board.GetBoardState();
        var (far, near, gap) = (board.GetPanel(0, 0).Node.Position, board.GetPanel(1, 0).Node.Position, board.GetPanel(2, 0).Node.Position);
        round.Shot("default-picture");

        // Three drags that must change nothing: a tile away from the gap, a tile pulled away from
        // the gap, and one let go at 40 percent of the way.
        Phone.Drag(far, gap);
        Phone.Drag(near, far);
        Phone.Drag(near, Vector2.Lerp(near, gap, 0.4f));
        Assert.True(NineSlicePuzzle.CompareStates(solved, board.GetBoardState()));
        Assert.Equal(near, board.GetPanel(1, 0).TileImage!.Node.Position);

        // At 60 percent the tile goes into the gap, which breaks the solved order. The next drag
        // brings it back and wins.
        Phone.Drag(near, Vector2.Lerp(near, gap, 0.6f));
        Assert.Null(round.Score);
        Phone.Drag(gap, far);
        Assert.Equal([1f], round.Scores);

        // The left-out piece fills the gap, so that the picture is whole, and leaves it to the next tile moved in.
        Phone.Wait(0.5f);
        Assert.Equal([1f], Pictures(board.GetPanel(2, 0)).Select(image => image.Alpha));
        Phone.Drag(near, gap);
        Assert.Equal([board.GetPanel(2, 0).TileImage!.RawImg], Pictures(board.GetPanel(2, 0)));

        static List<Image> Pictures(SliceCell cell) => cell.Node.FindAll<Image>().FindAll(image => image.Texture is not null);
    }

    [Fact]
    public void A_scramble_that_boxes_itself_in_ends_early_and_can_be_won()
    {
        // Two tiles a side have twelve boards, in a ring: the last new one is a move away from the solved one.
        var (board, wins) = (new SlidingPuzzle(GameKit.Art("tile/balloon"), blocksPerLine: 2), 0);
        board.OnWin += () => wins++;
        Show(() => Ui.Grid(2, 0).Size(400).With(board));

        Run(() => board.Initialise(null, randCount: 50));
        var (corner, gap) = (board.GetPanel(1, 0), board.Node.FindAll<SliceCell>().Single(cell => cell.TileImage is null));
        // The scramble must not report a win of its own, so the one counted below comes from the
        // drag.
        Assert.Equal(0, wins);
        Phone.Drag(corner.Node.Position, gap.Node.Position);

        Assert.Equal(1, wins);
    }

    [Fact]
    public void Slices_come_from_the_bottom_left_square()
    {
        var picture = new Texture(300, 200);
        // The largest square is 200 pixels a side, and a third of it is cut down to 66. Pixel
        // (132, 66) is thus the first of slice [2, 1], at 2 × 66 and 1 × 66. A centred square
        // would start at x = 50 and miss it.
        picture.SetPixel(132, 66, Color.White);

        var slices = ImageSlicer.SliceImage(picture, 3);

        Assert.Equal((new Vector2(66), Color.White), (slices[2, 1].Size, slices[2, 1].GetPixel(0, 0)));
    }
}
