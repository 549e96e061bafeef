/*
 * Shows one randomly chosen frame, then looks for the picture that the AR arguments name. A cached
 * sprite is shown at once; otherwise storage is asked, and OnData decodes, caches and shows the
 * answer. This node is passed along as the cache client, and is removed when the component is
 * destroyed.
 */
namespace FKW.Quest;

/// <summary>A POI's picture in one of several frames. Until it arrives, or if it cannot, the template's picture stays.</summary>
public sealed class Q_AR_AvatarLoader(Model[] _imgs, Node[] _frames) : AR_ScaleAway
{
    private static string TargetSprite => Game.Con.AR_Args._targetSprite;

    public override void Initialise()
    {
        base.Initialise();
        var chosen = Rng.Pick(_frames);
        Array.ForEach(_frames, frame => frame.SetActive(frame == chosen));
        if (TargetSprite.Length == 0)
        {
            return;
        }

        if (FKW_SpriteCache.GetSprite(TargetSprite, Node) is { } cached)
        {
            Show(cached);
        }
        else
        {
            Backend.Storage.GetData(TargetSprite, OnData, Node, forceUpdate: false, AppRoot.Session.GameId);
        }
    }

    protected override void OnDestroy() => FKW_SpriteCache.RemoveClient(Node);

    private void OnData(byte[]? data, string key, string? uri) => this.Guarded(
        () =>
        {
            // TargetSprite is read afresh here, so an answer whose key no longer matches it is
            // dropped, as are missing or undecodable bytes.
            if (data is not null && key == TargetSprite && FKW_Tools.ByteToSprite(data) is { } decoded)
            {
                FKW_SpriteCache.AddSCache(key, decoded.Texture, decoded, Node);
                Show(FKW_SpriteCache.GetSprite(key, Node));
            }
        },
        "Data received");

    private void Show(Sprite? picture) => Array.ForEach(_imgs, image => image.Mesh = image.Mesh.Showing(picture));
}
