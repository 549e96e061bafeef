namespace Falkwyn.Engine;

/// <summary>
/// Lets physics move its node, with the colliders on and below it. Speeds are screen pixels or degrees a second. The node may
/// also be moved by hand at any time: the body goes on from there.
/// </summary>
public sealed class Rigidbody(BodyType type = BodyType.Dynamic) : Component
{
    /// <summary>Changing it keeps the velocity.</summary>
    public BodyType Type { get; set; } = type;

    public Vector2 Velocity { get; set => field = float.IsFinite(value.X + value.Y) ? value : field; }

    /// <summary>Anticlockwise.</summary>
    public float AngularVelocity { get; set => field = float.IsFinite(value) ? value : field; }

    /// <summary>Multiplies <see cref="Physics.Gravity"/>, which is slight in pixels: things fall naturally at about 300.</summary>
    public float GravityScale { get; set; } = 1;

    public float Mass { get; set => field = Math.Max(value, 0.001f); } = 1;

    /// <summary>Roughly the share of its speed that it loses in a second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public bool FreezeRotation { get; set; }

    /// <summary>How far the solver moved it in the latest step, in pixels.</summary>
    internal Vector2 Travel { get; set; }

    /// <summary>Changes a dynamic body's velocity at once, by the impulse divided by the mass.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (Type == BodyType.Dynamic)
        {
            Velocity += impulse / Mass;
        }
    }

    protected override void OnEnable() => World.Use<PhysicsSystem>().Bodies.Add(this);

    protected override void OnDisable() => World.Use<PhysicsSystem>().Bodies.Remove(this);
}
