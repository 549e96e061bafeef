/*
 * Scales its node each frame by how much of the first distance to the target is covered; until
 * GiveTransform is called, the scale stays as it is.
 */
namespace FKW.MiniGames;

/// <summary>Shrinks a thrown thing as it nears its target, as if it flew into the distance.</summary>
public sealed class MG_ChangeSizeRelativeToTarget(float finalScale = 0.3f) : Component, IRecieveTransform
{
    private Node? _target;
    private Vector2 _initialScale;
    private float _initialDistance;

    public void GiveTransform(Node transform) => (_target, _initialDistance) = (transform, DistanceTo(transform));

    protected override void OnCreate() => _initialScale = Node.LocalScale;

    protected override void OnUpdate()
    {
        if (_target.OrNull() is { } target)
        {
            // From 200 away, 50 left gives 0.75, so a scale of 1 becomes 0.475 with the default
            // final scale. A start on the target counts as arrived, which avoids dividing by zero.
            var nearness = _initialDistance > 0 ? 1 - DistanceTo(target) / _initialDistance : 1;
            Node.LocalScale = MathEx.Lerp(_initialScale, new Vector2(finalScale), nearness);
        }
    }

    private float DistanceTo(Node target) => Vector2.Distance(Node.Position, target.Position);
}
