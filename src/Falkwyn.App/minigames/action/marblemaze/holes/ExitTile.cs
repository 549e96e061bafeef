namespace FKW.MiniGames.MarbleMaze;

/// <summary>The hole that completes a round when the ball reaches it. Other pieces merely fall in.</summary>
public sealed class ExitTile : Component, ITriggerHandler
{
    public event Action? onExit;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<TargetBall>() is not null)
        {
            onExit?.Invoke();
            Node.FindInParents<MarbleMazeController>()?.RoundComplete();
        }

        other.Node.Get<FallInPit>()?.FellInPit(Node);
    }
}
