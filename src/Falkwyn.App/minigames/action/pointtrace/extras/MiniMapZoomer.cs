namespace FKW.MiniGames.PointTrace;

/// <summary>Shows a map on its node and, while a point is being touched, an enlarged cut-out of it around the finger.</summary>
/// <param name="_zoomUI">The window, which keeps to the first of its two places unless the finger is near that.</param>
/// <param name="_zoomLevel">The cut-out's side as a share of the map's.</param>
public sealed class MiniMapZoomer(
    CanvasGroup _zoomUI,
    Image _zoomRaw,
    Node originalPosTransform,
    Node alternativePosTransform,
    float _zoomLevel) : Component
{
    private Vector2 _localPoint;

    /// <summary>The map that it starts with.</summary>
    public Sprite? _debugMap { get; init; }

    public float _zoomMovementSpeed { get; init; } = 3;

    private PointTraceController Game => field ??= Node.FindInParents<PointTraceController>()!;

    public void Initialise(Sprite mapSprite)
    {
        _localPoint = Vector2.Zero;
        Node.Require<Image>().Sprite = mapSprite;
        _zoomRaw.Texture = mapSprite.Texture;
    }

    protected override void OnStart()
    {
        if (_debugMap is not null)
        {
            Initialise(_debugMap);
        }
    }

    protected override void OnUpdate()
    {
        if (Game._isTouching && _zoomRaw.Texture is { } map)
        {
            SampleMap(map.Size);
            SetZoom();
            var target = _localPoint is { X: < 0.3f, Y: > 0.7f } ? alternativePosTransform : originalPosTransform;
            _zoomUI.Node.Position = MathEx.Lerp(_zoomUI.Node.Position, target.Position, Time.Delta * _zoomMovementSpeed);
        }

        ShowHideZoom();
    }

    private void SampleMap(Vector2 mapSize)
    {
        var pixel = Vector2.Truncate((Node.ToLocal(Input.Position) - Node.LocalRect.Min) / Node.Size * mapSize);
        _localPoint = Vector2.Clamp(pixel, Vector2.Zero, mapSize) / mapSize;
    }

    private void SetZoom() => _zoomRaw.Window = new Rect(_localPoint - new Vector2(_zoomLevel / 2), new Vector2(_zoomLevel));

    private void ShowHideZoom() => _zoomUI.Alpha = Game._isTouching ? 1 : 0;
}
