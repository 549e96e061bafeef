namespace FKW.Quest.UI;

/// <summary>How the panel shows one state. The text's inserts are the distance, this colour and the panel's primary colour.</summary>
public sealed record HiddenStateLook(Color Colour, string TextKey);

/// <summary>
/// The thermometer that slides in near a hidden POI. Its heat depends only on how nearly the phone points at the nearest one.
/// </summary>
public sealed class Q_HiddenPoiInfoPanel(Graphic[] _colChangeImages, Node _thermFill, Label _text) : Component
{
    private const float HotDegrees = 25;
    private const float WarmDegrees = 60;
    private const float EmptyDegrees = 90;
    private const float HideSeconds = 0.2f;
    private const float TintSeconds = 1;

    private readonly List<Q_PoiController> _hiddenPois = [];
    private bool _animating;
    private bool _readingDue;
    private float _transitionBlockTimer;
    private string _lastStateTxt = "";

    /// <summary>Raised on entering a state.</summary>
    public event Action<Q_HiddenStates>? OnState;

    /// <summary>Raised as the panel starts to slide in.</summary>
    public event Action? OnReveal;

    public required HiddenStateLook _hot { get; init; }

    public required HiddenStateLook _warm { get; init; }

    public required HiddenStateLook _cold { get; init; }

    public required Color _primary { get; init; }

    /// <summary>The key of the text shown while the panel slides away.</summary>
    public required string _defStrRef { get; init; }

    /// <summary>How far above its hidden place the panel is shown.</summary>
    public float _widgetPosition { get; init; } = 220;

    public float _showDuration { get; init; } = 0.2f;

    /// <summary>The least time between two readings.</summary>
    public float _transThresh { get; init; } = 1;

    public Q_HiddenStates CurrentState
    {
        get;
        private set
        {
            ParseThermEvents(value);
            field = value;
        }
    }

    public static bool RunawayCheck() => Game.Con.POI_VisOverride;

    public void ParseThermEvents(Q_HiddenStates value)
    {
        if (value != CurrentState)
        {
            OnState?.Invoke(value);
        }
    }

    protected override void OnCreate()
    {
        Game.Bus.OnEnterHiddenBounds.Follow(this, OnHiddenBounds);
        Game.Bus.OnHittingHiddenBounds.Follow(this, OnHiddenBounds);
        Game.Bus.OnPoiData.Follow(this, _ => this.Guarded(ConfigureUI, "OnPoiData"));
        FKW_MapAdaptor.Follow(this, () => this.Guarded(ConfigureUI, "OnMapMovement"));
        FKW_MapAdaptor.OnCompassChanged += OnCompass;
        WhenDestroyed(() => FKW_MapAdaptor.OnCompassChanged -= OnCompass);
        _transitionBlockTimer = _transThresh;
    }

    protected override void OnUpdate()
    {
        _transitionBlockTimer += Time.Delta;

        // A phone that is held still reports nothing more, so what came too early to be shown is shown now.
        if (_readingDue && !_animating && _transitionBlockTimer > _transThresh)
        {
            this.Guarded(ConfigureUI);
        }
    }

    private static float DegreesOff(Q_PoiController target)
    {
        var direction = target.WorldPos - Game.Con.PlayerController.PlayerPos;
        var heading = new Vector3(MathF.Sin(FKW_MapAdaptor.CompRad), 0, MathF.Cos(FKW_MapAdaptor.CompRad));
        return direction.Length() <= 1e-5f
            ? 0
            : float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(heading, Vector3.Normalize(direction)), -1, 1)));
    }

    private void OnCompass(float degrees) => this.Guarded(ConfigureUI);

    private void OnHiddenBounds(string poiId)
    {
        if (Game.Pois.GetPoiByID(poiId) is { } poi && !_hiddenPois.Contains(poi))
        {
            _hiddenPois.Add(poi);
        }
    }

    private void PurgeInvalid() =>
        _hiddenPois.RemoveAll(poi => poi is not { HiddenGeo.HittingPlayer: true, Found: false, IsActive: true } || poi.VisState());

    private void ConfigureUI()
    {
        _readingDue = false;
        PurgeInvalid();
        if (_hiddenPois.Count == 0 || RunawayCheck())
        {
            CurrentState = Q_HiddenStates.None;
            if (SlideTo(0, HideSeconds))
            {
                _text.Text = Loc.Text(_defStrRef);
            }

            return;
        }

        if (SlideTo(_widgetPosition, _showDuration))
        {
            OnReveal?.Invoke();
        }

        _readingDue = _transitionBlockTimer <= _transThresh;
        if (!_readingDue)
        {
            Read(_hiddenPois.MinBy(poi => poi.DistanceToPlayer())!);
        }

        _text.Text = _lastStateTxt;
    }

    private void Read(Q_PoiController target)
    {
        var degrees = DegreesOff(target);
        (CurrentState, var look) = degrees switch
        {
            < HotDegrees => (Q_HiddenStates.Hot, _hot),
            < WarmDegrees => (Q_HiddenStates.Warm, _warm),
            _ => (Q_HiddenStates.Cold, _cold),
        };
        _transitionBlockTimer = 0;
        foreach (var image in _colChangeImages)
        {
            image.KillTweens();
            image.TweenColor(look.Colour, TintSeconds);
        }

        _lastStateTxt = Loc.Text(
            look.TextKey, FormattableString.Invariant($"{(int)target.DistanceToPlayer()}m"), look.Colour.ToHex(), _primary.ToHex());
        _thermFill.LocalScale = new Vector2(1, MathEx.Clamp01(1 - degrees / EmptyDegrees));
    }

    /// <summary>Answers whether a slide began: none does while one runs.</summary>
    private bool SlideTo(float height, float seconds)
    {
        if (_animating || Node.AnchoredPosition.Y == height)
        {
            return false;
        }

        _animating = true;
        Node.TweenAnchored(new Vector2(0, height), seconds).Ease(Ease.Linear).OnComplete(() =>
        {
            Node.AnchoredPosition = new Vector2(0, height);
            _animating = false;
        });
        return true;
    }
}
