/*
 * Runs one physics step over the registered colliders and bodies. StepPhysics refreshes the
 * colliders so that the solver starts from their present shapes, lets it move the bodies, and then
 * looks for overlaps. Handlers are told last, through Tell, once both the strikes and the overlaps
 * of the step are known.
 */
namespace Falkwyn.Engine;

/// <summary>One physics step: the solver moves the bodies, then collisions and overlaps are reported.</summary>
internal sealed class PhysicsSystem : WorldSystem
{
    private readonly Solver _solver = new();
    private readonly Overlaps _overlaps = new();

    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    public List<Collider> Colliders { get; } = [];

    public List<Rigidbody> Bodies { get; } = [];

    /// <summary>Tells the enabled handlers on a collider's node, and on its body's, of a contact.</summary>
    public static void Tell<T>(Collider own, Collider other, Action<T, Collider> message) where T : class
    {
        Tell(own.Node, other, message);
        // A body on the collider's own node is skipped, or its handlers would be told twice.
        if (own.Body is { } body && body.Node != own.Node)
        {
            Tell(body.Node, other, message);
        }
    }

    protected internal override void StepPhysics()
    {
        foreach (var collider in Colliders)
        {
            collider.Refresh();
        }

        _solver.Step(Bodies, Colliders, Gravity);
        // The solver moves only nodes with a body, so the other colliders are still up to date.
        foreach (var collider in Colliders)
        {
            if (collider.Body is not null)
            {
                collider.Refresh();
            }
        }

        // Found before any handler runs, so that nothing a collision handler moves can change the
        // pairs.
        _overlaps.Find(Colliders);
        _solver.ReportCollisions();
        _overlaps.Report();
    }

    private static void Tell<T>(Node node, Collider other, Action<T, Collider> message) where T : class
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is T handler and Component { IsActiveAndEnabled: true })
            {
                // A handler that throws is logged, and the ones after it are still told.
                try
                {
                    message(handler, other);
                }
                catch (Exception error)
                {
                    Log.Exception(error, handler);
                }
            }
        }
    }
}
