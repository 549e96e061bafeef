namespace Falkwyn.Engine;

/// <summary>While enabled, pulls the dynamic body on its node towards another node.</summary>
public sealed class SpringJoint(Node anchor) : Component
{
    public Node Anchor { get; set; } = anchor;

    /// <summary>The length at rest, in pixels.</summary>
    public float Distance { get; set; }

    /// <summary>Swings a second. Let go d pixels from rest, a body passes it at nearly 2π x frequency x d pixels a second.</summary>
    public float Frequency { get; set; } = 1;

    /// <summary>From 0, which swings on, to 1, which does not overshoot.</summary>
    public float DampingRatio { get; set; }
}
