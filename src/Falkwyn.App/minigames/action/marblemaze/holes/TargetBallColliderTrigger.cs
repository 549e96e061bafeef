namespace FKW.MiniGames.MarbleMaze;

/// <summary>After a second, lets the ball through its node's solid collider, which still stops other pieces.</summary>
public sealed class TargetBallColliderTrigger : Component
{
    public Collider? GetNonTriggerCollider() => Node.GetAll<Collider>().Find(collider => !collider.IsTrigger);

    protected override void OnStart() => After(1, () =>
    {
        if (Node.Parent?.Find<TargetBall>()?.Node.Get<Collider>() is { } ball && GetNonTriggerCollider() is { } solid)
        {
            Physics.IgnoreCollision(ball, solid);
        }
    });
}
