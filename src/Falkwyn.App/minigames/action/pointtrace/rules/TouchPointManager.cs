namespace FKW.MiniGames.PointTrace;

/// <summary>The referee: sorts the points into patterns, judges each touch, counts mistakes and declares the win.</summary>
/// <param name="board">The points are below it.</param>
public abstract class TouchPointManager(Node board) : Component, IFlashOnIncorrect
{
    private bool _mistakeCooldowned = true;

    /// <summary>A counted mistake, for the life rule.</summary>
    public event Action? incorrectClick;

    public event Action? OnMistake;

    public bool failOnInactiveTouchPoint { get; init; } = true;

    /// <summary>Seconds after a mistake in which no other is counted.</summary>
    public float mistakeCooldown { get; init; } = 1;

    /// <summary>The points to trace, by their numbers.</summary>
    public List<TouchPoint> touchPointList { get; private set; } = [];

    public List<InactiveTouchPoint> inactiveTouchPointList { get; private set; } = [];

    public OrderedDictionary<Color, List<TouchPoint>> DictColourToTouchPoint { get; } = [];

    /// <summary>The patterns, one after the other.</summary>
    public List<TouchPoint> fullListInOrder { get; private set; } = [];

    public List<Color> completedColours { get; } = [];

    public ITouchable? previouslyClickedTouchPoint { get; protected set; }

    public bool won { get; private set; }

    public float reduceTouchPointsAlpha => patternGenerator.reduceTouchPointsAlpha;

    /// <summary>A rule was broken in this stroke.</summary>
    protected bool incorrectOrder { get; set; }

    /// <summary>A pattern's point has been checked since the last black one, so the next black one counts.</summary>
    protected bool freshRound { get; set; }

    /// <summary>The touch being judged was a counted mistake, and the board has been reset.</summary>
    protected bool TouchWasMistake { get; private set; }

    protected DrawLines? drawLine => Node.Get<DrawLines>();

    protected PointTraceController pointTraceController => field ??= Node.Require<PointTraceController>();

    private PatternGenerator patternGenerator => field ??= Node.Require<PatternGenerator>();

    /// <summary>The manager that the puzzle chose, on a node or above it.</summary>
    public static TouchPointManager InChargeOf(Node node) =>
        node.GetAll<TouchPointManager>().FindLast(manager => manager.IsActiveAndEnabled)
        ?? InChargeOf(node.Parent ?? throw new InvalidOperationException("The board has no enabled touch-point manager."));

    /// <summary>Where every touch comes in.</summary>
    public void Report(ITouchable point)
    {
        if (won || !pointTraceController.GameActive)
        {
            return;
        }

        TouchWasMistake = false;
        TouchPointTouched(point);
        if (TouchWasMistake)
        {
            // The offending point must not begin the next stroke.
            previouslyClickedTouchPoint = null;
            drawLine?.Reset();
        }
    }

    public void Mistake()
    {
        if (won || !_mistakeCooldowned)
        {
            return;
        }

        (TouchWasMistake, _mistakeCooldowned) = (true, false);
        After(mistakeCooldown, () => _mistakeCooldowned = true);
        incorrectClick?.Invoke();
        OnMistake?.Invoke();
        Reset();
    }

    /// <summary>Takes back all but the finished patterns.</summary>
    public virtual void Reset()
    {
        if (won)
        {
            return;
        }

        foreach (var point in touchPointList.Where(point => !completedColours.Contains(point.ColourValue)))
        {
            point.Reset(reduceTouchPointsAlpha);
        }

        inactiveTouchPointList.ForEach(point => point.Reset(patternGenerator.reduceInactiveTouchPointsAlpha));
        drawLine?.Reset();
        previouslyClickedTouchPoint = null;
        SetSiblingPointsByValue();
    }

    /// <summary>Whether the board has been traced without a fault.</summary>
    public bool CheckIfComplete() =>
        !incorrectOrder
        && touchPointList.TrueForAll(point => point.IsTouched())
        && !inactiveTouchPointList.Exists(point => point.IsTouched());

    protected override void OnStart()
    {
        if (board.Children.Count > 0)
        {
            SetUp();
        }
        else
        {
            patternGenerator.onSpawned += SetUp;
        }
    }

    protected virtual void TouchPointTouched(ITouchable point)
    {
        CheckIfCorrectPattern(point);
        previouslyClickedTouchPoint = point;
        WinIfSolved();
    }

    protected virtual bool CheckIfWon() => touchPointList.TrueForAll(point => point.IsTouched());

    /// <summary>Records the point's pattern if it is finished, and judges a black point.</summary>
    protected virtual bool CheckIfPatternComplete(ITouchable point)
    {
        if (point.ColourValue == Color.Black)
        {
            if (failOnInactiveTouchPoint && freshRound)
            {
                freshRound = false;
                Mistake();
            }

            return false;
        }

        freshRound = true;
        if (!DictColourToTouchPoint.ContainsKey(point.ColourValue) || IsUnfinished(point.ColourValue))
        {
            return false;
        }

        drawLine?.LineComplete();
        MarkFinished(point.ColourValue);
        completedColours.Add(point.ColourValue);
        return true;
    }

    protected virtual void MarkFinished(Color colour) => Node.Get<TickOnComplete>()?.Tick(colour, DictColourToTouchPoint);

    protected static bool IsActiveTouchPoint(ITouchable point) => point is TouchPoint;

    protected static void SetTouchedValue(ITouchable point) => point.SetTouched(true);

    /// <summary>Fixes the rubber band on a point.</summary>
    protected void UpdateDrawLines(bool gameComplete, ITouchable point) =>
        drawLine?.UpdateOriginPosition(point.Node.Position, gameComplete);

    protected void WinIfSolved()
    {
        if (CheckIfWon())
        {
            won = true;
            pointTraceController.Win();
        }
    }

    private static void SetAlignedTouchPointVar(TouchPoint a, TouchPoint b)
    {
        var (upper, lower) = a.AlphaValue > b.AlphaValue ? (b, a) : (a, b);
        (upper.touchPointBelowThis, lower.touchPointAboveThis) = (lower, upper);
    }

    private void SetUp()
    {
        patternGenerator.onSpawned -= SetUp;
        touchPointList = [.. board.FindAll<TouchPoint>().OrderBy(point => point.AlphaValue)];
        inactiveTouchPointList = board.FindAll<InactiveTouchPoint>();
        touchPointList.ForEach(point => point.Node.Name = $"touch point {point.AlphaValue}/{point.ColourValue.ToHex()}");
        inactiveTouchPointList.ForEach(point => point.Node.Name = $"Inactive touch points {point.ColourValue.ToHex()}");
        foreach (var pattern in touchPointList.GroupBy(point => point.ColourValue))
        {
            DictColourToTouchPoint[pattern.Key] = [.. pattern];
        }

        fullListInOrder = [.. DictColourToTouchPoint.Values.SelectMany(pattern => pattern)];
        SetNextTouchPoints();
        HandleOverlappingPoint();
        drawLine?.SetUp(fullListInOrder);
        Reset();
    }

    // The last point is its own successor.
    private void SetNextTouchPoints()
    {
        foreach (var (index, point) in fullListInOrder.Index())
        {
            point.SetNextTouchPoint(fullListInOrder[Math.Min(index + 1, fullListInOrder.Count - 1)].Node);
        }
    }

    private void CheckIfCorrectPattern(ITouchable point)
    {
        if (previouslyClickedTouchPoint is not { } previous || previous.ColourValue == point.ColourValue)
        {
            CheckIfPatternComplete(point);
        }
        else if (IsUnfinished(previous.ColourValue))
        {
            incorrectOrder = true;
            Mistake();
        }
    }

    private bool IsUnfinished(Color colour) => touchPointList.Exists(point => point.ColourValue == colour && !point.IsTouched());

    // The lowest number ends on top.
    private void SetSiblingPointsByValue() => touchPointList.ForEach(point => point.Node.SendToBack());

    private void HandleOverlappingPoint()
    {
        foreach (var point in touchPointList)
        {
            foreach (var other in touchPointList.Where(other => other != point && AdjacentTiles(point, other)))
            {
                (point.Node.Size, point.Node.LocalPosition) = (other.Node.Size, other.Node.LocalPosition);
                SetAlignedTouchPointVar(point, other);
            }
        }
    }

    // Two cells, and a little for rounding.
    private bool AdjacentTiles(TouchPoint a, TouchPoint b)
    {
        var apart = Vector2.Abs(a.Node.LocalPosition - b.Node.LocalPosition);
        return MathF.Max(apart.X, apart.Y) <= 2.01f * patternGenerator.tileSize;
    }
}
