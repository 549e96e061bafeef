/*
 * The first contact with an IHitable counts the hit, leaves a splat and, if so set, destroys the
 * shot. Meanwhile a routine removes shots that have left the screen.
 */
namespace FKW.MiniGames.FlingIt;

/// <summary>A projectile that hits once and leaves a splat on the target. It is destroyed when it has left the screen.</summary>
public sealed class FlingObject(Template? splat = null, bool destoryOnHit = true) : Component, ITriggerHandler
{
    private const int SplatTries = 5;

    private bool _hit;

    public void OnTriggerEnter(Collider other)
    {
        if (_hit || other.Node.Get<IHitable>() is not { } target)
        {
            return;
        }

        // A shot that is not destroyed on its hit goes on touching things, and this keeps it to
        // one.
        _hit = true;
        target.Hit();
        CreateSplat();
        if (destoryOnHit)
        {
            Node.Destroy();
        }
    }

    public void CreateSplat()
    {
        // The splat goes on the HitTarget found below the controller, whichever IHitable was
        // struck.
        if (splat is null || Node.FindInParents<FlingItController>()?.Node.Find<HitTarget>()?.Node is not { } target)
        {
            return;
        }

        var position = GetPosition(target);
        CreateExplosion(position);
        var mark = splat.Instantiate(target);
        (mark.Position, mark.LocalRotation) = (position, Rng.Range(0, 360));
    }

    public void CreateExplosion(Vector2 position) => Node.FindInParents<Explosion>()?.TriggerExplosion(position, 1, 100, 0.5f);

    protected override void OnStart() => StartRoutine(CheckVisibilty());

    /// <summary>
    /// Points are drawn one at a time until one lies over a collider, as the rectangle may reach
    /// beyond the shape; after five misses the target's own position serves.
    /// </summary>
    private static Vector2 GetPosition(Node target) => Enumerable.Range(0, SplatTries)
        .Select(_ => MoveWithinRect.PointOf(target))
        .FirstOrDefault(MoveWithinRect.CheckIfWithinCollider, target.Position);

    private IEnumerator<Wait> CheckVisibilty()
    {
        do
        {
            yield return Wait.Seconds(1);
        }
        while (!Node.Require<VisibilityCheck>().CheckFullyOffScreen());

        Node.Destroy();
    }
}
