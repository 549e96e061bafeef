namespace FKW.MiniGames;

/// <summary>Rattles a whole board.</summary>
public sealed class FKW_ScreenShake : Component
{
    public void Shake() => Node.ShakePosition(0.4f, 10, 100);
}
