namespace FKW.MiniGames.MarbleMaze;

/// <summary>Marks what goes when the board is cleared.</summary>
public class MarbleMazeObject : Component
{
    public string GetName() => Node.Name;
}

/// <summary>A piece that rolls. It grows from nothing when the board is built.</summary>
public sealed class MoveableMarbleMazeObject : MarbleMazeObject
{
    public void Shrink(float duration) => Node.TweenScale(0, duration);

    public void SetGravityBasedOnCanvasScale(float canvasScale) => Node.Require<Rigidbody>().GravityScale *= canvasScale;

    protected override void OnStart() => Node.Scaled(0).TweenScale(1, 0.3f);
}

/// <summary>Marks the piece that must reach the exit.</summary>
public sealed class TargetBall : Component;

/// <summary>Marks a floor tile.</summary>
public sealed class EmptytileScript : Component;
