namespace FKW.MiniGames.FlingIt;

/// <summary>Something that a projectile can hit.</summary>
public interface IHitable
{
    void Hit();
}
