/*
 * Builds the framed sliding-tile game as a node tree, and ties the board's events to the sounds,
 * the stars and the game's completion. Each call of Framed makes its own board and game, which
 * share one slide sound.
 */
using static FKW.MiniGames.GameKit;

namespace FKW.MiniGames.SlidingTiles;

/// <summary>The sliding tiles, in a gilt frame.</summary>
public static class TileTemplates
{
    public static Mini_Game[] Games => [new(PuzzleTypes.TILE, 0, Framed)];

    /// <summary>
    /// Synthesised on first use and then kept: a short low-passed noise followed by a falling
    /// sweep, at half gain.
    /// </summary>
    private static AudioClip Slide => field ??= Synth.Noise(0.08f).LowPass(900).Then(Synth.Sweep(320, 180, 0.06f).Decay()).Gain(0.5f);

    private static Node Framed()
    {
        var picture = Art("tile/balloon");
        var tiles = Grid(3, 0).Fill(15).Named("tiles").With(out var board, new NineSlicePuzzle(picture));
        var frame = Group(Shape(Palette.Well, 10).Fill(12), tiles, Burst(out var stars, Palette.Gold, 30))
            .Height(BoardWidth).Background(Palette.Gold, Kit.CardRadius)
            .With(out var slide, new FKW_PlaySound(Slide)).With(out var fanfare, new FKW_PlaySound(Sounds.Win));

        var game = new Q_SlicerGame(board, picture);
        board.OnMoved += slide.Play;
        // The win handlers run in the order they are added, so the fanfare, the missing tile and
        // the stars are set off before PuzzleComplete reports the result.
        board.OnWin += fanfare.Play;
        board.OnWin += board.ShowMissingTile;
        board.OnWin += () => stars.Explode(frame.Position, 1.2f, 1100);
        board.OnWin += game.PuzzleComplete;
        return Root(Board(Hint("Ref_9000_tile_hint"), frame)).Playing(game, "tile/tutorial");
    }
}
