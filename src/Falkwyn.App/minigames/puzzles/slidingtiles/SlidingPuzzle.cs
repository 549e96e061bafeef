namespace FKW.MiniGames.SlidingTiles;

/// <summary>The sliding puzzle on a board whose size only its template sets. No challenge uses it.</summary>
public sealed class SlidingPuzzle(Sprite? placeHolderImage, int blocksPerLine = NineSlicePuzzle.FewestBlocks)
    : NineSlicePuzzle(placeHolderImage, blocksPerLine)
{
    public void Initialise(Texture? sourceImage, int randCount) => Initialise(sourceImage, randCount, divisions: 0);

    protected override SliceCell NewCell(GridPoint place) => new SlidingPanel(this, place);
}

/// <summary>A place on a <see cref="SlidingPuzzle"/>.</summary>
public sealed class SlidingPanel(SlidingPuzzle parent, GridPoint coords) : SliceCell(parent, coords);
