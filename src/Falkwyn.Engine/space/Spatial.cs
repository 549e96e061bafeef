namespace Falkwyn.Engine;

/// <summary>A node's place in three dimensions, within that of its nearest such ancestor. Metres: x east, y up, z north.</summary>
public sealed class Spatial : Component
{
    public Vector3 Position { get; set => Change(ref field, value); }

    /// <summary>Degrees clockwise about the vertical, like a compass heading.</summary>
    public float Yaw { get; set => Change(ref field, value); }

    /// <summary>Degrees about z, lifting the right-hand side.</summary>
    public float Roll { get; set => Change(ref field, value); }

    public float Scale { get; set => Change(ref field, value); } = 1;

    public Matrix4x4 LocalToWorld =>
        Matrix4x4.CreateScale(Scale)
        * Matrix4x4.CreateRotationZ(float.DegreesToRadians(Roll))
        * Matrix4x4.CreateRotationY(float.DegreesToRadians(Yaw))
        * Matrix4x4.CreateTranslation(Position)
        * (Parent?.LocalToWorld ?? Matrix4x4.Identity);

    private Spatial? Parent => Node.Parent?.FindInParents<Spatial>();

    private float WorldYaw => Yaw + (Parent?.WorldYaw ?? 0);

    /// <summary>Turns about the vertical until the front, the side towards -z, looks at a point of the world.</summary>
    public void Face(Vector3 point)
    {
        var away = LocalToWorld.Translation - point;
        Yaw = float.RadiansToDegrees(MathF.Atan2(away.X, away.Z)) - (Parent?.WorldYaw ?? 0);
    }

    /// <summary>Replaces any running tween of this place.</summary>
    public Tween ScaleTo(float scale, float seconds)
    {
        this.KillTweens();
        return Tweens.Float(this, () => Scale, scale, seconds, value => Scale = value);
    }

    private static void Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            SpaceChanges.Note();
        }
    }
}
