/*
 * Turns the ball's velocity, passed in at each update, into dust by chance. A cloud that has
 * finished is used again before a new one is made, so the list grows only while all its clouds are
 * busy.
 */
namespace FKW.MiniGames.MarbleMaze;

/// <summary>Leaves pooled clouds of dust under its node: the faster it goes, the more of them.</summary>
public sealed class TrailManager(Template dustCloud) : Component
{
    private const float CloudSeconds = 2;

    private readonly List<TrailParticle> _dustCloudList = [];

    public Color colour { get; init; } = Color.White;

    public Node? parentBoard { get; set; }

    public float highestVelocity { get; private set; }

    public void PlayerMoving(Vector2 velocity)
    {
        CalculateHighestVelocity(velocity);
        // A fresh threshold is drawn at each call: a speed of 50 or less leaves nothing, 425
        // leaves a cloud about half the time, and more than 800 does so at each call.
        if (highestVelocity > Rng.Range(50, 800))
        {
            CreateDustCloud();
        }
    }

    /// <summary>
    /// The larger part of this one velocity, not a record over time: (-300, 120) gives 300.
    /// </summary>
    public void CalculateHighestVelocity(Vector2 velocity) => highestVelocity = MathF.Max(MathF.Abs(velocity.X), MathF.Abs(velocity.Y));

    public void CreateDustCloud()
    {
        if (!ReuseCloudIfAvailable())
        {
            GenerateNewCloud();
        }
    }

    public bool ReuseCloudIfAvailable()
    {
        // Clouds under the exit are destroyed with the maze, so dead ones must leave the list
        // before one is picked.
        _dustCloudList.RemoveAll(cloud => !cloud.IsAlive());
        var free = _dustCloudList.Find(cloud => !cloud.Active);
        free?.Activate(CalculatePosition(), CalculateSize(), CloudSeconds, colour);
        return free is not null;
    }

    public void GenerateNewCloud()
    {
        var cloud = dustCloud.Instantiate<TrailParticle>(FindParent());
        cloud.Activate(CalculatePosition(), CalculateSize(), CloudSeconds, colour);
        _dustCloudList.Add(cloud);
    }

    public Vector2 CalculatePosition() => Node.Position + new Vector2(Rng.Range(-Node.Width / 2, Node.Width / 2), -Node.Height);

    public float CalculateSize() => Node.Width / 2;

    /// <summary>Under the exit, dust is drawn between the floor and the pieces, and is cleared with the maze.</summary>
    public Node? FindParent() => parentBoard?.Find<ExitTile>()?.Node ?? parentBoard;

    public void Reset()
    {
        _dustCloudList.ForEach(cloud => cloud.Node.Destroy());
        _dustCloudList.Clear();
    }
}
