/*
 * Mirrors the bodies and solid colliders into the library's world, steps it and copies the moves
 * back. Step fills the mirrors and drops unused ones, then runs the library, which calls Judge for
 * its contacts, and finally pulls the results into the bodies. Judge switches off unwanted
 * contacts and notes new strikes in _struck. They wait there until ReportCollisions, so no
 * collision handler runs inside the library's step.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using SolverWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Falkwyn.Engine;

/// <summary>Keeps a mirror of the bodies and solid colliders in the rigid-body library, and steps it.</summary>
internal sealed class Solver
{
    /// <summary>
    /// The world has no gravity, because SolverBody.Push adds it to each velocity at the body's own
    /// scale.
    /// </summary>
    private readonly SolverWorld _world = new(default(Vector2).ToMetres());
    private readonly Dictionary<Component, SolverBody> _mirrors = [];
    private readonly Seams _seams = new();
    private readonly List<(Collider, Collider)> _struck = [];
    private HashSet<(Collider, Collider)> _pressing = [];
    private HashSet<(Collider, Collider)> _pressedBefore = [];

    public Solver() => _world.ContactManager.PreSolve = Judge;

    public void Step(List<Rigidbody> bodies, List<Collider> colliders, Vector2 gravity)
    {
        (_pressing, _pressedBefore) = (_pressedBefore, _pressing);
        // After the swap this set holds the pairs of two steps ago, while _pressedBefore has those
        // of the last.
        _pressing.Clear();
        _struck.Clear();
        Mirror(bodies, colliders, gravity);
        if (_mirrors.Count == 0)
        {
            return;
        }

        var iterations = new SolverIterations
        {
            VelocityIterations = 12,
            PositionIterations = 6,
            TOIVelocityIterations = 8,
            TOIPositionIterations = 20,
            AutoClearForces = true,
        };
        _world.Step(Time.PhysicsDelta, ref iterations);
        foreach (var body in bodies)
        {
            // Bodies that were not pushed, such as static ones, have no mirror by now and stay
            // where they are.
            _mirrors.GetValueOrDefault(body)?.Pull(body);
        }
    }

    public void ReportCollisions()
    {
        foreach (var (a, b) in _struck)
        {
            // A handler told earlier in this loop may have removed one of the two.
            if (a.IsPresent && b.IsPresent)
            {
                PhysicsSystem.Tell<ICollisionHandler>(a, b, static (handler, other) => handler.OnCollisionEnter(other));
                PhysicsSystem.Tell<ICollisionHandler>(b, a, static (handler, other) => handler.OnCollisionEnter(other));
            }
        }
    }

    private void Mirror(List<Rigidbody> bodies, List<Collider> colliders, Vector2 gravity)
    {
        foreach (var body in bodies)
        {
            // Pull sets this only after a real move, and a leftover value would make Overlaps
            // sweep a resting body.
            body.Travel = Vector2.Zero;
            if (body is { Type: not BodyType.Static, IsDoomed: false, Node.IsDoomed: false })
            {
                MirrorOf(body).Push(body, gravity);
            }
        }

        _seams.Walls.Clear();
        foreach (var collider in colliders)
        {
            if (!collider.IsTrigger && collider.IsPresent)
            {
                // A collider without a body is its own key, and its mirror keeps the library's
                // default type, static.
                MirrorOf(collider.Body ?? (Component)collider).Carry(collider);
                if (collider.Body?.Type != BodyType.Dynamic)
                {
                    _seams.Walls.Add(collider);
                }
            }
        }

        // Runs after both loops, which mark what is in use. A .NET dictionary allows removal while
        // it is enumerated.
        foreach (var (owner, mirror) in _mirrors)
        {
            if (!mirror.DropUnused())
            {
                _mirrors.Remove(owner);
            }
        }
    }

    private SolverBody MirrorOf(Component owner)
    {
        if (!_mirrors.TryGetValue(owner, out var mirror))
        {
            _mirrors[owner] = mirror = new SolverBody(_world);
        }

        return mirror;
    }

    private void Judge(Contact contact, ref Manifold previous)
    {
        // The library also asks about shapes that are merely close; refusing those would end its sweep for them.
        if (contact.Manifold.PointCount == 0)
        {
            return;
        }

        var (a, b) = ((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag);
        if (!a.Meets(b) || _seams.Hides(contact))
        {
            // This holds for the coming solve only: the library enables the contact again at its
            // next update, so each is judged anew.
            contact.Enabled = false;
        }
        else if (!_pressing.Contains((b, a)) && _pressing.Add((a, b))
            && !_pressedBefore.Contains((a, b)) && !_pressedBefore.Contains((b, a)))
        {
            // Reached once per run of touching steps: a pair touching in steps 5 to 9 strikes in 5
            // only, but if it is apart in 7 it strikes again in 8. Both orders are checked, as the
            // library may swap the fixtures.
            _struck.Add((a, b));
        }
    }
}
