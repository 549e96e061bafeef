namespace Falkwyn.Engine;

public static partial class Ui
{
    /// <summary>Makes the node's rectangle solid.</summary>
    public static Node SolidBox(this Node node, float friction = 0.4f, float bounciness = 0) =>
        node.With(new BoxCollider { Friction = friction, Bounciness = bounciness });

    /// <summary>Makes the circle within the node's rectangle solid.</summary>
    public static Node SolidCircle(this Node node, float friction = 0.4f, float bounciness = 0) =>
        node.With(new CircleCollider { Friction = friction, Bounciness = bounciness });

    public static Node TriggerBox(this Node node) => node.With(new BoxCollider { IsTrigger = true });

    public static Node TriggerCircle(this Node node) => node.With(new CircleCollider { IsTrigger = true });

    /// <summary>Gives the node a body that physics moves.</summary>
    public static Node Dynamic(this Node node, float gravityScale = 1) => node.With(new Rigidbody { GravityScale = gravityScale });

    /// <summary>Gives a node that is moved by hand the body that makes its overlaps report.</summary>
    public static Node Kinematic(this Node node) => node.With(new Rigidbody(BodyType.Kinematic));
}
