namespace Falkwyn.Engine;

public static partial class Ui
{
    /// <summary>Wires pointer events: <c>.OnPointer(on => on.Entered += _ => point.OnTouch())</c>.</summary>
    public static Node OnPointer(this Node node, Action<PointerEvents> wire)
    {
        wire(node.Hittable().GetOrAdd<PointerEvents>());
        return node;
    }

    public static Node RoundHits(this Node node) => node.With(HitShape.Round());

    // A control made only of children would have gaps between them for a finger to fall through.
    private static Node Hittable(this Node node) =>
        Array.Exists(node.Graphics, static graphic => graphic.TakesHits) ? node : node.With(new HitSurface());
}
