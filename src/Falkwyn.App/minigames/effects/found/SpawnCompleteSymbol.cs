/*
 * Creates a mark under the found target, sized and placed in proportion to its cell.
 */
namespace FKW.MiniGames;

/// <summary>Puts a mark on a target that has been found.</summary>
public sealed class SpawnCompleteSymbol(Template symbol) : Component
{
    public Sprite? symbolSprite { get; init; }

    public float sizeMod { get; init; } = 1;

    public bool spawnInTopCorner { get; init; } = true;

    public bool randomRotate { get; init; }

    public void SpawnAtLocation(Node parent, float cellSize)
    {
        var mark = symbol.Instantiate(parent).Size(sizeMod * cellSize);
        // The one value serves both axes: a cell of 100 puts the mark 40 right and 40 up, and 0
        // leaves it at the parent's origin.
        mark.LocalPosition = new Vector2(spawnInTopCorner ? 0.4f * cellSize : 0);
        if (randomRotate)
        {
            mark.LocalRotation = Rng.Range(35, 55);
        }

        if (symbolSprite is not null)
        {
            mark.Require<Image>().Sprite = symbolSprite;
        }
    }
}
