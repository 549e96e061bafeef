/*
 * Instantiates one line and lays it again in each late update, after the frame's updates have
 * moved the shot. Choosing an end point just swaps a reference, which shows at the next late
 * update.
 */
namespace FKW.MiniGames.FlingIt;

/// <summary>One band of a slingshot, stretched from its post to the shot or to a resting point.</summary>
public sealed class DrawLine(Template lineObject, Node originTransform, Node defaultPosition, Node movingPosition) : Component
{
    private Node? _endPosition;
    private Node? _line;

    /// <summary>In pixels.</summary>
    public float lineThickness { get; init; } = 5;

    public Color lineColour { get; init; } = Color.White;

    public void SetToDefaultPosition() => _endPosition = defaultPosition;

    public void SetToMovingPosition() => _endPosition = movingPosition;

    /// <summary>
    /// Before the start there is no line, so the colour is dropped and lineColour applies.
    /// </summary>
    public void SetColour(Color colour) => _line?.Colored(colour);

    public void SetStretchVariables(Node line, Vector2 a, Vector2 b, float thickness)
    {
        (line.Position, line.Rotation) = ((a + b) / 2, (b - a).Angle());
        // Positions are in pixels and sizes in canvas units: at scale 2, points 300 apart with
        // thickness 5 give 150 by 2.5.
        line.Size = new Vector2(Vector2.Distance(a, b), thickness) / Node.FindInParents<ICanvasScalable>()!.ReturnCanvasScale();
    }

    protected override void OnStart()
    {
        SetToMovingPosition();
        _line = lineObject.Instantiate(Node).Colored(lineColour);
        _line.SendToBack();
        OnLateUpdate();
    }

    protected override void OnLateUpdate() => SetStretchVariables(_line!, originTransform.Position, _endPosition!.Position, lineThickness);
}
