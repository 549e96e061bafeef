namespace FKW.MiniGames.FlingIt;

/// <summary>A waiting projectile that is used up by its first hit.</summary>
public sealed class SelfSpawningFlingItObject : WaitingProjectile, ITriggerHandler
{
    public void OnTriggerEnter(Collider other)
    {
        if (!Node.IsDoomed && other.Node.Get<IHitable>() is { } target)
        {
            target.Hit();
            DestroyObject();
        }
    }
}
