namespace FKW.MiniGames;

/// <summary>Clears away a game's bursts when it ends.</summary>
public static class DestroyExplosion
{
    public static void DestroyInParent(Node parent) => parent.FindAll<Explosion>().ForEach(burst => burst.DestoryAllExplosions());
}
