namespace FKW.MiniGames.SymbolTrain;

/// <summary>One picture rolling along a row. It reports one tap, and is used again once it has left the screen.</summary>
public sealed class RandomImageMover(Image tile, Image icon) : Component
{
    private static readonly Color SpentTile = Color.Hex(0x77779A);

    private ImageRowSpawner? _parentSpawner;
    private bool _hasSpawnedNewImage;

    public Image tileImage => tile;

    public Image iconImage => icon;

    public bool movingRight { get; set; }

    public float Speed { get; set; }

    public bool finished { get; private set; }

    public bool clicked { get; private set; }

    private VisibilityCheck Visibility => field ??= Node.GetOrAdd<VisibilityCheck>();

    public void OnClick()
    {
        if (!clicked)
        {
            (clicked, tile.Color) = (true, SpentTile);
            Node.FindInParents<SymbolTrainController>()?.CheckClick(icon);
        }
    }

    public void ResetImage()
    {
        (finished, _hasSpawnedNewImage, clicked, tile.Color) = (false, false, false, Color.White);
        Node.Position = Node.Parent!.Position;
    }

    public bool CheckFullyOnScreen() => Visibility.CheckFullyOnScreen();

    public bool CheckFullyOffScreen() => Visibility.CheckFullyOffScreen();

    public bool CheckOnScreen() => Visibility.CheckAnyOnScreen();

    public void FinishedMovement() => finished = true;

    public void CancelTweens() => Node.KillTweens();

    // The pictures of the initial fill start under the row panel: they have no spawner, and call no successor.
    protected override void OnStart() => _parentSpawner = Node.Parent?.Get<ImageRowSpawner>();

    protected override void OnUpdate()
    {
        if (!_hasSpawnedNewImage && _parentSpawner is not null && CheckFullyOnScreen())
        {
            _hasSpawnedNewImage = true;
            _parentSpawner.SpawnImage();
        }

        Node.LocalPosition += new Vector2((movingRight ? Speed : -Speed) * Time.Delta, 0);
        if (_hasSpawnedNewImage && CheckFullyOffScreen())
        {
            FinishedMovement();
        }
    }
}
