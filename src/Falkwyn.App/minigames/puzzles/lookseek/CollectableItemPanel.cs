/*
 * Fills a grid with one entry for each target when the map reports that it is set up, and changes
 * an entry's look when its target is found. The source of the targets is looked up among the
 * parents, so the panel must sit below the map's generator. CollectedTargetTracker then calls
 * MarkCompletedImage with the found sprite's name, which is matched against the names stored in
 * the entries.
 */
namespace FKW.MiniGames.LookSeek;

/// <summary>Shows the targets of the map above it, and marks each as it is collected. Its node needs an image effector.</summary>
/// <param name="keyImageTemplate">An entry: its first image is the tile, and its <see cref="IconImage"/> shows the target.</param>
public sealed class CollectableItemPanel(Template keyImageTemplate) : Component
{
    private readonly List<IconImage> _keyImageObjects = [];

    public Template? crossMark { get; init; }

    public bool silhouetteStyle { get; init; }

    private ICollectableItem collectableItemController => field ??= Node.FindInParents<ICollectableItem>()!;

    public void MarkCompletedImage(string spriteName)
    {
        var effects = Node.Require<IImageEffector>();
        // The name was stored by SetImage, so a later change to the picture does not affect the
        // match. A name that no entry has marks nothing.
        foreach (var entry in _keyImageObjects.Where(entry => entry.ReturnSpriteName() == spriteName))
        {
            var icon = entry.ReturnImage();
            Node.Get<SpawnCompleteSymbol>()?.SpawnAtLocation(entry.Node, icon.Node.Height);
            // A cross mark takes precedence: when one is given, silhouetteStyle no longer affects
            // how a find is marked.
            if (crossMark is not null)
            {
                crossMark.Instantiate(entry.Node).Position = entry.Node.Position;
                effects.ApplyCompletedEffect(icon);
            }
            else if (silhouetteStyle)
            {
                // White lifts the black tint given in DisplayKeyImages, so the silhouette turns
                // into the full picture.
                effects.ChangeColour(icon, Color.White);
                effects.ApplyCompletedAnimation(icon, false);
            }
            else
            {
                effects.ApplyCompletedAnimation(icon, true);
            }
        }
    }

    /// <summary>Does nothing: the template sizes the grid.</summary>
    public void SetGridLayoutVariables()
    {
    }

    protected override void OnEnable()
    {
        _keyImageObjects.Clear();
        // Must happen before the map is generated: Generate raises isSetUp once, at its end, and a
        // panel that subscribes later gets no entries from it.
        collectableItemController.isSetUp += DisplayKeyImages;
    }

    protected override void OnDisable() => collectableItemController.isSetUp -= DisplayKeyImages;

    private void DisplayKeyImages()
    {
        foreach (var target in collectableItemController.ReturnKeyImageSprites())
        {
            var entry = keyImageTemplate.Instantiate<IconImage>(Node);
            entry.SetImage(target);
            if (silhouetteStyle)
            {
                entry.ReturnImage().Color = Color.Black;
            }

            if (collectableItemController.ReturnTileBackgroundSprite() is { } tile)
            {
                // Find takes the entry's first image, so the template must put the tile before the
                // icon.
                entry.Node.Find<Image>()!.Sprite = tile;
            }

            _keyImageObjects.Add(entry);
        }
    }
}
