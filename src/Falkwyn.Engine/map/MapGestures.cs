namespace Falkwyn.Engine;

/// <summary>Pans, flings, pinches and twists a map. It polls the pointer, so gestures also work through what lies on top.</summary>
public sealed class MapGestures(TileMap map, MapLocation location) : Component
{
    private const float ZoomPerNotch = 0.5f;
    private const float ZoomEasing = 0.35f;
    private const float GlideKept = 0.86f;
    private const float SlowestGlide = 1;

    private Vector2? _held;
    private bool _dragging;
    private bool _moving;
    private Vector2 _glide;
    private float _zoomToGo;
    private Vector2 _zoomPoint;

    /// <summary>Raised after each turn that a twist gives the camera.</summary>
    public event Action? Twisted;

    /// <summary>Asked whether the topmost node under a gesture keeps it from the map. At first everything does.</summary>
    public Predicate<Node> IsBlockedBy { get; set; } = static _ => true;

    private Display Display => Node.Canvas!.Display;

    protected override void OnEnable() => map.PositionChanged += YieldToCode;

    protected override void OnDisable()
    {
        map.PositionChanged -= YieldToCode;
        (_held, _dragging, _glide, _zoomToGo, map.IsUserInteracting) = (null, false, Vector2.Zero, 0, false);
    }

    protected override void OnUpdate()
    {
        var input = Display.Input;
        Pan(input);
        if (input.Wheel != 0 && IsOpenAt(input.Position))
        {
            (_zoomToGo, _zoomPoint) = (_zoomToGo + input.Wheel * ZoomPerNotch, input.Position);
        }

        EaseZoom();
        if (input.Twist != 0 && IsOpenToTwist())
        {
            map.Camera.Yaw += input.Twist;
            Twisted?.Invoke();
        }
    }

    private bool IsOpenAt(Vector2 point) =>
        Node.Contains(point) && (HitTest.Top(Display, point) is not { } hit || hit == map.Node || !IsBlockedBy(hit));

    // A twist has no one point, so it counts unless the map is covered from top to bottom.
    private bool IsOpenToTwist() =>
        Enumerable.Range(-1, 3).Any(third => IsOpenAt(Node.ToWorld(Node.LocalRect.Center + new Vector2(0, third * Node.Height / 3))));

    private void Pan(DisplayInput input)
    {
        if (input.Touch is { Phase: TouchPhase.Began } landed)
        {
            (_held, _glide) = (IsOpenAt(landed.Position) ? landed.Position : null, Vector2.Zero);
        }
        else if (input.Touch is { } touch && _held is { } from)
        {
            _dragging |= Vector2.Distance(touch.Position, from) > PointerRouter.DragThreshold * Display.Scale;
            if (_dragging)
            {
                input.CancelClick();
                _held = touch.Position;
                Shift(touch.Position - from);

                // The frame of the release often has no movement of its own.
                _glide = touch.Phase == TouchPhase.Ended ? _glide : Vector2.Lerp(_glide, touch.Delta, 0.6f);
            }

            if (touch.Phase == TouchPhase.Ended)
            {
                (_held, _dragging) = (null, false);
            }

            map.IsUserInteracting = _dragging;
        }
        else if (_glide.Length() > SlowestGlide)
        {
            Shift(_glide *= GlideKept);
        }
    }

    private void EaseZoom()
    {
        if (_zoomToGo == 0)
        {
            return;
        }

        var step = Math.Abs(_zoomToGo) < 0.01f ? _zoomToGo : _zoomToGo * ZoomEasing;
        var (pinched, before) = (map.ScreenToPlace(_zoomPoint), map.Zoom);
        _zoomToGo -= step;
        map.Zoom = _zoomToGo == 0 ? MathF.Round(before + step, 3) : before + step;

        // A map that follows the player zooms about the player, and goes on following.
        if (!location.Follow && map.Zoom != before)
        {
            Shift(_zoomPoint - map.PlaceToScreen(pinched));
        }
    }

    private void Shift(Vector2 pixels)
    {
        if (pixels == Vector2.Zero)
        {
            return;
        }

        (_moving, map.IsUserInteracting) = (true, true);
        try
        {
            map.Center = map.ScreenToPlace(map.Camera.Ground.Position - pixels);
        }
        finally
        {
            (_moving, map.IsUserInteracting) = (false, _dragging);
        }
    }

    // A fling or a pinch that ran on would fight a re-centring, and be taken for a new move of the user's.
    private void YieldToCode()
    {
        if (!_moving)
        {
            (_glide, _zoomToGo) = (Vector2.Zero, location.Follow ? _zoomToGo : 0);
        }
    }
}
