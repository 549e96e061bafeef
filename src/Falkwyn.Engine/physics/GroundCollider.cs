namespace Falkwyn.Engine;

/// <summary>
/// A round trigger on the map's ground, with its radius in world units and of no size until that is set. It meets only other
/// ground colliders, under the rules of <see cref="ITriggerHandler"/>: the player's needs a kinematic <see cref="Rigidbody"/>.
/// </summary>
public sealed class GroundCollider : CircleCollider
{
    public GroundCollider() => (IsTrigger, Radius) = (true, 0);

    internal override bool IsOnGround => true;
}
