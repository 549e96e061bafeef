namespace FKW.MiniGames.LookSeek;

/// <summary>Has the generator on its node lay a larger map, without targets or border, behind the one that is searched.</summary>
public sealed class HiddenObjectGenerateBackgroundMap : Component
{
    public void Generate(float canvasScaleFactor, IReadOnlyList<Sprite> commonSprites, int numberOfTiles) =>
        Node.Require<GenerateHiddenObjectMap>().Generate(2 * numberOfTiles + 8, commonSprites, [], canvasScaleFactor, false);
}
