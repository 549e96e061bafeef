namespace FKW.MiniGames.SlidingTiles;

/// <summary>The sliding puzzle on a board whose size only its template sets. No challenge uses it.</summary>
public sealed class SlidingPuzzle(Sprite? placeHolderImage, int blocksPerLine = NineSlicePuzzle.FewestBlocks)
    : NineSlicePuzzle(placeHolderImage, blocksPerLine)
{
    public void Initialise(Texture? sourceImage, int randCount) => Initialise(sourceImage, randCount, divisions: 0);
}
