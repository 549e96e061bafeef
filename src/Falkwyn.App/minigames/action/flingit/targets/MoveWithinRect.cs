namespace FKW.MiniGames.FlingIt;

/// <summary>Jumps nodes to a random point of a rectangle.</summary>
public sealed class MoveWithinRect(Node targetRect, params Node[] objectsToMove) : Component
{
    public static bool CheckIfWithinCollider(Vector2 position) => Physics.OverlapPoint(position) is not null;

    /// <summary>A random point of a node's rectangle, on the screen.</summary>
    public static Vector2 PointOf(Node node) => node.ToWorld(node.LocalRect.Min + node.Size * new Vector2(Rng.Value, Rng.Value));

    public void SpawnObject() => MoveObject(GetPosition());

    public Vector2 GetPosition() => PointOf(targetRect);

    public void MoveObject(Vector2 position) => Array.ForEach(objectsToMove, node => node.Position = position);
}
