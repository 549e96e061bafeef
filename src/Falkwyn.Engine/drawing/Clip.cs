namespace Falkwyn.Engine;

/// <summary>Cuts everything below its node to the node's rectangle, for the eye and for the pointer. Far cheaper than a mask.</summary>
public sealed class Clip : Component
{
    public float Radius
    {
        get;
        set
        {
            field = value;
            Node?.Repaint();
        }
    }

    protected override void OnEnable() => Node.Repaint();

    protected override void OnDisable() => Node.Repaint();
}
