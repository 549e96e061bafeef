namespace FKW.MiniGames.FlingIt;

/// <summary>A shot that is pulled down from a pivot, and that a spring drives up past it. The bands are on its parent.</summary>
public sealed class SlingshotFlingableObject(Node pivot, Node arrowDirectionPoint) : Component, IPressHandler, ITriggerHandler
{
    private bool _curDown;
    private bool _prevDown;
    private bool _fireable;
    private bool _firing;

    /// <summary>The spring has let go.</summary>
    public event Action? onRelease;

    /// <summary>A shot was used up.</summary>
    public event Action? onReset;

    public Color fireableColour { get; init; } = Color.White;

    public Color unfireableColour { get; init; } = Color.White;

    private Rigidbody Body => field ??= Node.Require<Rigidbody>();

    private SpringJoint Spring => field ??= Node.Require<SpringJoint>();

    public void OnPointerDown(PointerEvent e) => _curDown = !_firing;

    public void OnPointerUp(PointerEvent e) => _curDown = false;

    public void OnTriggerEnter(Collider other)
    {
        // The reset ends the flight, so a second contact of the same step finds no shot.
        if (_firing && other.Node.Get<IHitable>() is { } target)
        {
            target.Hit();
            Reset(ammoUsed: true);
        }
    }

    public void SetFireable()
    {
        _fireable = true;
        SetLineColour(fireableColour);
    }

    public void SetUnFireable()
    {
        _fireable = false;
        SetLineColour(unfireableColour);
    }

    public void Reset(bool ammoUsed)
    {
        (Node.Position, Node.Rotation) = (pivot.Position, 0);
        (Body.Type, Body.Velocity) = (BodyType.Kinematic, Vector2.Zero);
        (Spring.Enabled, _firing) = (true, false);
        SetLineColour(unfireableColour);
        if (ammoUsed)
        {
            onReset?.Invoke();
        }
    }

    public void SetLineColour(Color colour)
    {
        if (!_firing)
        {
            Node.Parent!.GetAll<DrawLine>().ForEach(band => band.SetColour(colour));
        }
    }

    public Vector2 SetPositionMovingDown(Vector2 position) => position with { Y = MathF.Min(position.Y, pivot.Position.Y) };

    protected override void OnStart() => Reset(ammoUsed: false);

    protected override void OnUpdate()
    {
        if (_curDown)
        {
            Node.Position = SetPositionMovingDown(Input.Position);
            Node.Rotation = (arrowDirectionPoint.Position - Node.Position).Angle() - 90;
        }
        else if (_prevDown && _fireable)
        {
            (Body.Type, _firing) = (BodyType.Dynamic, true);
        }
        else if (_prevDown)
        {
            Reset(ammoUsed: false);
        }

        _prevDown = _curDown;
        if (_firing)
        {
            Fly();
        }
    }

    private void Fly()
    {
        if (Spring.Enabled && Node.Position.Y > pivot.Position.Y)
        {
            Spring.Enabled = false;
            onRelease?.Invoke();
        }

        // A mouse can pull it off the screen, from where the spring brings it back.
        if (!Spring.Enabled && Node.Require<VisibilityCheck>().CheckFullyOffScreen())
        {
            Reset(ammoUsed: true);
        }
    }
}
