namespace FKW.MiniGames;

/// <summary>Falls, by default a quarter of the screen a second, and is destroyed well below it.</summary>
public sealed class FallDown(int? speed = null) : Effect
{
    protected override void OnUpdate()
    {
        Node.Position -= new Vector2(0, (speed ?? ScreenHeight / 4) * Time.Delta);
        if (Node.Position.Y < -ScreenHeight / 2)
        {
            Node.Destroy();
        }
    }
}
