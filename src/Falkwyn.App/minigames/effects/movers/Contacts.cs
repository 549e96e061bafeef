namespace FKW.MiniGames;

/// <summary>Keeps the node's box collider on its rectangle, wherever the pivot is.</summary>
public sealed class BoxCollider2DMatchRectTransform : Component
{
    protected override void OnStart() => OnUpdate();

    protected override void OnUpdate()
    {
        var box = Node.Require<BoxCollider>();
        (box.Size, box.Offset) = (Node.Size, Node.LocalRect.Center);
    }
}

/// <summary>A trigger's overlaps as events, for wiring in a template.</summary>
public sealed class FireEventOnCollision : Component, ITriggerHandler
{
    public event Action? colliderEnter;

    public event Action? colliderExit;

    public void OnTriggerEnter(Collider other) => colliderEnter?.Invoke();

    public void OnTriggerExit(Collider other) => colliderExit?.Invoke();
}

/// <summary>Sets off the <see cref="IEffectOnCollision"/> of whatever it touches.</summary>
public sealed class TriggerEventOnCollision : Component, ITriggerHandler, ICollisionHandler
{
    public void OnTriggerEnter(Collider other) => other.Node.Get<IEffectOnCollision>()?.Effect(Node);

    public void OnCollisionEnter(Collider other) =>
        (other.Node.FindInParents<Rigidbody>()?.Node ?? other.Node).Get<IEffectOnCollision>()?.Effect(Node);
}
