namespace FKW.MiniGames.Shake;

/// <summary>A grain that hangs still until it is let go.</summary>
public sealed class PepperScript(bool moveOnStart = false) : Component
{
    private Rigidbody Body => field ??= Node.Require<Rigidbody>();

    public void ActivatePepper() => (Body.Type, Body.Velocity) = (BodyType.Dynamic, new Vector2(0, -5));

    protected override void OnCreate()
    {
        (Body.Type, Body.Velocity) = (BodyType.Kinematic, Vector2.Zero);
        if (moveOnStart)
        {
            ActivatePepper();
        }
    }
}
