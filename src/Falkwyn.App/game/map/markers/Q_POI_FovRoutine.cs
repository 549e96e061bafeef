namespace FKW.Quest.UI;

/// <summary>On the markers' container: enlarges those near the middle of the screen, and brings the nearest to the front.</summary>
public sealed class Q_POI_FovRoutine : Component
{
    private readonly List<Q_BasePoiWidget> _widgets = [];
    private int _childCount;
    private bool _mapMoved;

    public float _maxScale { get; init; } = 1;

    public float _minScale { get; init; } = 0.5f;

    // Only noted here: the markers, which subscribed later, have yet to move.
    protected override void OnStart() => FKW_MapAdaptor.Follow(this, () => _mapMoved = true);

    protected override void OnLateUpdate()
    {
        if (Node.Children.Count != _childCount)
        {
            (_childCount, _mapMoved) = (Node.Children.Count, true);
            _widgets.AddRange([.. Node.Children.Select(child => child.Get<Q_BasePoiWidget>()).OfType<Q_BasePoiWidget>().Except(_widgets)]);
        }

        if (_mapMoved)
        {
            _mapMoved = false;
            ConfigureUI();
        }
    }

    private void ConfigureUI() => this.Guarded(() =>
    {
        _widgets.RemoveAll(widget => !widget.IsAlive());
        var (best, bestScale) = (_widgets.FirstOrDefault(), 0f);
        var screenWidth = Display.Phone.Width / Display.Phone.Scale;
        foreach (var widget in _widgets)
        {
            var scale = 1 - widget.ScreenCenterDist() / screenWidth;
            (best, bestScale) = scale > bestScale ? (widget, scale) : (best, bestScale);
            widget.SetScale(Math.Clamp(scale, _minScale, _maxScale));
        }

        best?.Node.BringToFront();
    });
}
