/*
 * Keeps one body of the library in line with a rigid body, or with a collider that has none. In
 * each step Push or Carry places it, which marks it as used, and Carry fits the colliders' shapes
 * to it. DropUnused then removes whatever went unmarked, and after the library's step Pull writes
 * velocity and pose back to the node. The pose last agreed on stays in _placed, so Push must come
 * before Pull.
 */
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using SolverType = nkast.Aether.Physics2D.Dynamics.BodyType;
using SolverWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Falkwyn.Engine;

/// <summary>The library's double of a rigid body, or of a solid collider that has none. It lives while it is used in every step.</summary>
internal sealed class SolverBody
{
    // From here up a body is also swept against other dynamic ones; against walls it always is.
    private const float BulletSpeed = 1500;

    private readonly SolverWorld _world;
    private readonly Body _body;
    /// <summary>
    /// The fixtures made for each collider, kept from step to step until something they were made
    /// from changes.
    /// </summary>
    private readonly Dictionary<Collider, Load> _loads = [];
    private DistanceJoint? _spring;
    private Placement? _placed;
    private bool _used;

    public SolverBody(SolverWorld world)
    {
        _world = world;
        _body = world.CreateBody();

        // A sleeper would miss a change of gravity or the floor being taken away.
        _body.SleepingAllowed = false;
    }

    public void Push(Rigidbody source, Vector2 gravity)
    {
        var isDynamic = source.Type == BodyType.Dynamic;
        // Gravity goes in as a change of speed: -9.81 at a scale of 300 adds -58.86 pixels a
        // second in a step of 0.02 s.
        var velocity = source.Velocity + (isDynamic ? gravity * source.GravityScale * Time.PhysicsDelta : Vector2.Zero);
        // Comes before the velocities, since a new body is static and the library ignores a
        // velocity set on a static one.
        _body.BodyType = isDynamic ? SolverType.Dynamic : SolverType.Kinematic;
        _body.FixedRotation = source.FreezeRotation;
        Place(Placement.Of(source.Node));
        _body.LinearVelocity = velocity.ToMetres();
        _body.AngularVelocity = source.FreezeRotation ? 0 : float.DegreesToRadians(source.AngularVelocity);
        (_body.LinearDamping, _body.AngularDamping) = (source.Drag, source.AngularDrag);
        _body.IsBullet = isDynamic && velocity.Length() > BulletSpeed;
        Tie(isDynamic && source.Node.Get<SpringJoint>() is { IsActiveAndEnabled: true } spring && spring.Anchor.IsAlive() ? spring : null);
    }

    public void Pull(Rigidbody target)
    {
        target.Velocity = _body.LinearVelocity.ToPixels();
        target.AngularVelocity = float.RadiansToDegrees(_body.AngularVelocity);
        // The pose last agreed on, not that of the last step, so slow drift adds up: at 0.0015
        // pixels a step the node moves every second step, by 0.003.
        var before = _placed!.Value;
        var now = new Placement(_body.Position.ToPixels(), float.RadiansToDegrees(_body.Rotation));

        // Rounding alone must not move a resting node, or the screen would never be still.
        if (Vector2.Distance(now.Position, before.Position) > 0.002f || Math.Abs(now.Angle - before.Angle) > 0.002f)
        {
            target.Travel = now.Position - before.Position;
            (target.Node.Position, target.Node.Rotation) = now;
            // Read back from the node, because a value that it returns slightly rounded would look
            // to Place like a move by hand.
            _placed = Placement.Of(target.Node);
        }
    }

    public void Carry(Collider collider)
    {
        // With a body, Push has already placed this one from the body's node.
        if (collider.Body is null)
        {
            Place(collider.Figure.Frame);
        }

        // Holds what Fit reads from the collider and its body. Anything more that Fit comes to use
        // must be added here, or old fixtures would stay in place.
        var make = (collider.Figure.Version, collider.Friction, collider.Bounciness, collider.Body?.Mass ?? 1);
        if (!_loads.TryGetValue(collider, out var load) || load.Make != make)
        {
            load?.Fixtures.ForEach(_body.Remove);
            _loads[collider] = load = new Load(make, Fit(collider));
        }

        load.Used = true;
    }

    /// <summary>Lets go of what was not used since the last call; false if that was the body itself.</summary>
    public bool DropUnused()
    {
        if (!_used)
        {
            // Comes first, because removing the body would not take away the post at the other end
            // of its spring.
            Tie(null);
            _world.Remove(_body);
            return false;
        }

        _used = false;
        foreach (var (collider, load) in _loads)
        {
            if (!load.Used)
            {
                load.Fixtures.ForEach(_body.Remove);
                _loads.Remove(collider);
            }

            load.Used = false;
        }

        return true;
    }

    private void Place(Placement placement)
    {
        _used = true;
        // An unchanged pose is not written, so the solver keeps its own finer position and the
        // drift too small for Pull to pass on.
        if (placement != _placed)
        {
            _placed = placement;
            _body.SetTransform(placement.Position.ToMetres(), float.DegreesToRadians(placement.Angle));
        }
    }

    private List<Fixture> Fit(Collider collider)
    {
        List<Fixture> fixtures = [];
        // Shared by area: with a mass of 2 and shapes of 1 and 3 square metres, the density is 0.5
        // and they weigh 0.5 and 1.5. Without shapes the loop does not run, so nothing is divided
        // by zero.
        var area = collider.Figure.Shapes.Sum(shape => shape.MassData.Area);
        foreach (var exact in collider.Figure.Shapes)
        {
            // A copy, because density and skin are changed here while the figure's own shapes must
            // stay exact for overlap tests.
            var shape = exact.Clone();
            shape.Density = (collider.Body?.Mass ?? 1) / area;
            if (shape is PolygonShape)
            {
                shape.Radius = Settings.PolygonRadius;
            }

            // Solver and Seams find the collider again through the fixture's Tag.
            var fixture = _body.CreateFixture(shape);
            (fixture.Tag, fixture.Friction, fixture.Restitution) = (collider, collider.Friction, collider.Bounciness);
            fixtures.Add(fixture);
        }

        return fixtures;
    }

    private void Tie(SpringJoint? spring)
    {
        if (spring is null)
        {
            if (_spring is not null)
            {
                // The joint goes with its post.
                _world.Remove(_spring.BodyA);
                _spring = null;
            }

            return;
        }

        // The post is an empty static body that stands at the anchor. It is made once with the
        // joint, then moved to the anchor in every step.
        _spring ??= JointFactory.CreateDistanceJoint(_world, _world.CreateBody(), _body);
        _spring.BodyA.Position = spring.Anchor.Position.ToMetres();
        _spring.Length = spring.Distance / Metres.Pixels;
        (_spring.Frequency, _spring.DampingRatio) = (spring.Frequency, spring.DampingRatio);
    }

    private sealed record Load((int, float, float, float) Make, List<Fixture> Fixtures)
    {
        public bool Used { get; set; }
    }
}
