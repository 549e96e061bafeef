/*
 * Turns a run of accepted points into lines. UpdateOriginPosition freezes the current band and
 * moves the origin, after which OnUpdate makes a new band and stretches it to the pointer each
 * frame. A segment stays in the placed list until LineComplete moves it to the completed list or
 * Reset destroys it. Positions come in as world positions and are measured in the board's own
 * space. The component needs a PointTraceController on its own node.
 */
namespace FKW.MiniGames.PointTrace;

/// <summary>Draws the trace: a rubber band from the last point to the finger, the segments behind it, and guide lines.</summary>
/// <param name="boardParent">The parent of the lines.</param>
public sealed class DrawLines(Template lineObject, Node boardParent) : Component
{
    private readonly List<Node> _backgroundLineList = [];
    private readonly List<Node> _placedPlayerLines = [];
    private readonly List<Node> _completedLines = [];
    private Vector2? _originPosition;
    private Node? _playerLine;
    private bool _gameComplete;

    public bool displayBackgroundLines { get; init; }

    /// <summary>In pixels.</summary>
    public float lineThickness { get; init; } = 5;

    public Color32 backgroundColour { get; init; } = new(128, 128, 128);

    public Color32 playerLineColour { get; set; } = new(255, 255, 255);

    public void SetUp(List<TouchPoint> points)
    {
        if (displayBackgroundLines)
        {
            CreateBackgroundLines(points);
        }
    }

    /// <summary>Fixes the rubber band on an accepted point, from which the next one starts.</summary>
    public void UpdateOriginPosition(Vector2 position, bool gameComplete)
    {
        // Must come first, as it still needs the old origin. On a stroke's first point there is no
        // band yet, so nothing is placed.
        SetPlacedPlayerLine(position);
        (_playerLine, _originPosition, _gameComplete) = (null, position, gameComplete);
    }

    /// <summary>For the lines begun from now on.</summary>
    public void UpdateColour(Color colour) => playerLineColour = colour;

    public void LineComplete()
    {
        // Moved out before Reset, which destroys whatever is still in the placed list.
        _completedLines.AddRange(_placedPlayerLines);
        _placedPlayerLines.Clear();
        Reset();
    }

    /// <summary>Cancels the stroke. Finished patterns keep their lines.</summary>
    public void Reset()
    {
        Remove(_placedPlayerLines);
        _playerLine?.Destroy();
        (_playerLine, _originPosition) = (null, null);
    }

    /// <summary>Leaves only the guide lines.</summary>
    public void RemoveAllLines()
    {
        Reset();
        Remove(_completedLines);
    }

    protected override void OnUpdate()
    {
        // Without an origin there is no stroke, and once the game is complete no new band starts
        // from the last point.
        if (_originPosition is not { } origin || _gameComplete)
        {
            return;
        }

        if (_playerLine is null)
        {
            _playerLine = CreateLine(origin, Input.Position, playerLineColour);
            // CreateLine has just put the new band at the back, so the guide lines are sent behind
            // it again.
            SetBackgroundLinesToBack();
        }

        SetStretchVariables(_playerLine, origin, Input.Position);
    }

    private static void Remove(List<Node> lines)
    {
        lines.ForEach(line => line.Destroy());
        lines.Clear();
    }

    private void SetPlacedPlayerLine(Vector2 end)
    {
        if (_playerLine is not null && _originPosition is { } origin)
        {
            _placedPlayerLines.Add(_playerLine);
            SetStretchVariables(_playerLine, origin, end);
            _playerLine.Find<ParticleEmitter>()?.Play();
        }
    }

    private void SetBackgroundLinesToBack() => _backgroundLineList.ForEach(line => line.SendToBack());

    /// <summary>
    /// Joins neighbours in list order: three points give two lines, and fewer than two give none.
    /// </summary>
    private void CreateBackgroundLines(List<TouchPoint> points) => _backgroundLineList.AddRange(
        points.Zip(points.Skip(1), (from, to) => CreateLine(from.Node.Position, to.Node.Position, backgroundColour)));

    private Node CreateLine(Vector2 from, Vector2 to, Color colour)
    {
        var line = lineObject.Instantiate(boardParent).Tint(colour);
        line.SendToBack();
        SetStretchVariables(line, from, to);
        return line;
    }

    private void SetStretchVariables(Node line, Vector2 from, Vector2 to)
    {
        var span = boardParent.ToLocal(to) - boardParent.ToLocal(from);
        // The length is in board units, so a local span of (30, 40) gives 50. Dividing by the
        // canvas scale keeps the thickness in pixels: 5 at a scale of 2 gives 2.5 units.
        line.Size = new Vector2(span.Length(), lineThickness / Node.Require<PointTraceController>().ReturnCanvasScaleFactor());
        line.Position = (from + to) / 2;
        line.LocalRotation = span.Angle();
    }
}
