/*
 * Collects a target once it has been held for long enough. DetectTileByRaycast reports the tile
 * under the viewing point on physics steps, and OnUpdate adds up the time while a target is set.
 * When the time is up, Selected marks the tile, tells the tracker and plays the effects that the
 * init properties switch on. BorderTile also uses this class, to settle a whole side of the border
 * at once.
 */
namespace FKW.MiniGames.LookSeek;

/// <summary>Times how long a target stays under the viewing point, and then collects it and plays its found effects.</summary>
/// <param name="holdEffect">A filled image that sits on the held target and shows the time.</param>
public sealed class HiddenObjectTilesManager(Image holdEffect) : Component
{
    private HiddenObjectTile? _inViewTile;
    private float _holdTimer;

    public float holdDelayTime { get; init; } = 1;

    public bool changeColour { get; init; } = true;

    public Color colour { get; init; } = Color.White;

    public Sprite? spriteToChange { get; init; }

    public bool changeSprite { get; init; }

    public bool changeSpriteBeneath { get; init; }

    public bool setUnMaskableWhenFound { get; init; }

    /// <summary>Leaves the target's shadow on the tile beneath it.</summary>
    public bool addSpriteBeneath { get; init; }

    public void TileInView(HiddenObjectTile tile) => _inViewTile = tile;

    /// <summary>
    /// Called for as long as an ordinary tile is under the viewing point, so leaving a target for
    /// one loses the time gathered so far.
    /// </summary>
    public void TileOutOfView() => (_inViewTile, _holdTimer, holdEffect.FillAmount) = (null, 0, 0);

    public void Selected()
    {
        if (_inViewTile is { complete: false } tile)
        {
            // Set before anything else, so the tile counts once; DetectTileByRaycast also stops
            // reporting it.
            tile.complete = true;
            // Must come before the effects: the tracker finds the panel's entry by the target's
            // sprite name, and changeSprite replaces that sprite.
            Node.FindInParents<CollectedTargetTracker>()?.ObjectSelected(tile.Node);
            PlayFoundEffects(tile.Node.Require<Image>());
        }
    }

    /// <summary>
    /// The first border tile in view settles its whole side, so the others of that side do not
    /// report it again.
    /// </summary>
    public void SetBorderTilesComplete(BorderTile.BorderPosition position) =>
        Node.FindAll<BorderTile>().FindAll(tile => tile.borderPosition == position).ForEach(tile => tile.SetHitEdgeTrue());

    protected override void OnUpdate()
    {
        if (_inViewTile is null)
        {
            return;
        }

        holdEffect.Node.Position = _inViewTile.Node.Position;
        _holdTimer += Time.Delta;
        // An image is full at 1, so the ring closes in step with the default delay of one second:
        // 0.4 seconds held shows as 0.4.
        holdEffect.FillAmount = _holdTimer;
        if (_holdTimer > holdDelayTime)
        {
            Selected();
            TileOutOfView();
        }
    }

    private static Node? GetTileBeneath(Node tile) => HiddenObjectTile.CommonTilesAt(tile.Position).FirstOrDefault();

    private void PlayFoundEffects(Image target)
    {
        // The topmost tile here that is not a target. Where the generator laid a blank tile under
        // the target, it is that one.
        var beneath = GetTileBeneath(target.Node);
        if (changeColour)
        {
            target.TweenColor(colour, 0.4f);
        }

        if (changeSprite)
        {
            target.Sprite = spriteToChange;
        }

        if (setUnMaskableWhenFound)
        {
            target.Maskable = false;
        }

        if (changeSpriteBeneath)
        {
            beneath?.Require<Image>().Sprite = spriteToChange;
        }

        if (addSpriteBeneath && beneath is not null)
        {
            // A child of the tile, so it moves with the map and lies over the tile's new sprite.
            // Being unmaskable, it stays visible outside the lens.
            beneath.Add(Picture(out var shadow).Named("ImageLayer").Fill().Tint(Color.Black).NoHits());
            (shadow.Sprite, shadow.Maskable) = (target.Sprite, false);
        }
    }
}
