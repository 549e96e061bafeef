namespace FKW.MiniGames.FlingIt;

/// <summary>Carries its node under the finger, and throws it at the finger's mean speed over the last few frames.</summary>
/// <param name="minVelocity">The speed, in units a second, that a release must exceed along one axis.</param>
/// <param name="maxVelocity">The limit of the upward speed; the direction is kept.</param>
public sealed class Fling(float minVelocity = 200, float maxVelocity = 1500)
    : Effect, IPressHandler, ITriggerHandler, IRecieveCanvasScaleFactor
{
    private const int VECTOR_COUNT = 5;

    private readonly Vector2[] _positionChanges = new Vector2[VECTOR_COUNT];
    private readonly float[] _prevTimes = new float[VECTOR_COUNT];
    private int _vectorIndex;
    private Vector2 _prevMousePosition;
    private bool _curDown;
    private bool _prevDown;
    private float _canvasScaleFactor = 1;

    public bool affectedByGravity { get; init; }

    public bool beenFlung { get; private set; }

    private Rigidbody Body => field ??= Node.Require<Rigidbody>();

    public void RecieveCanvasScaleFactor(float scaleFactor) => _canvasScaleFactor = scaleFactor;

    public void OnPointerDown(PointerEvent e) => PickUp();

    public void OnPointerUp(PointerEvent e) => _curDown = false;

    public void OnTriggerEnter(Collider other) => _curDown &= other.Node.Get<FlingItMovementBarrier>() is null;

    // Or a shot that was dropped beyond the barrier could be caught there and carried to the target.
    public void OnTriggerStay(Collider other) => OnTriggerEnter(other);

    protected override void OnStart()
    {
        PickUp();
        if (affectedByGravity)
        {
            Body.GravityScale = (int)ScreenHeight / 6;
        }
    }

    protected override void OnUpdate()
    {
        _curDown &= Input.PointerHeld;
        if (_curDown)
        {
            // Gravity must not build up speed in the hand.
            (Node.Position, Body.Velocity) = (Input.Position, Vector2.Zero);
            _positionChanges[_vectorIndex] = Input.Position - _prevMousePosition;
            _prevMousePosition = Input.Position;
        }
        else if (_prevDown)
        {
            Release();
        }

        _prevTimes[_vectorIndex] = Time.Delta;
        _vectorIndex = (_vectorIndex + 1) % VECTOR_COUNT;
        _prevDown = _curDown;
    }

    private void PickUp()
    {
        if (!beenFlung)
        {
            (_curDown, Body.Velocity, _prevMousePosition) = (true, Vector2.Zero, Input.Position);
        }
    }

    private void Release()
    {
        var velocity = _positionChanges.Aggregate(Vector2.Add) / _prevTimes.Sum();
        var (least, most) = (minVelocity * _canvasScaleFactor, maxVelocity * _canvasScaleFactor);
        if (MathF.Abs(velocity.X) > least || MathF.Abs(velocity.Y) > least)
        {
            Body.Velocity = velocity.Y > most ? velocity * (most / velocity.Y) : velocity;
            beenFlung = true;
        }
    }
}

/// <summary>Marks a trigger at which a dragged projectile leaves the hand.</summary>
public sealed class FlingItMovementBarrier : Component;
