using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>Sees the models of its own scene in perspective, from the <see cref="Spatial"/> on its node.</summary>
public sealed class SpaceCamera : Component
{
    private readonly SpacePainter _painter = new();

    /// <summary>Degrees below the horizon.</summary>
    public float Pitch { get; init; }

    /// <summary>Degrees from the top of the picture to the bottom.</summary>
    public float FieldOfView { get; init; } = 70;

    /// <summary>The heights of the floor and the other surfaces that things stand on, all below the camera.</summary>
    public float[] Levels { get; init; } = [0];

    public (Color Top, Color Horizon) Sky { get; init; }

    /// <summary>The size in pixels of the picture that it renders; null while nothing shows one.</summary>
    public Vector2? TargetSize { get; set; }

    public Vector3 Position => ToWorld.Translation;

    private Matrix4x4 ToWorld => Matrix4x4.CreateRotationX(float.DegreesToRadians(Pitch)) * Node.Require<Spatial>().LocalToWorld;

    /// <summary>The direction in which a point of the phone's screen looks.</summary>
    public Vector3 RayThrough(Vector2 point)
    {
        var screen = Display.Phone.Size;
        return Vector3.Normalize(Vector3.TransformNormal(new Vector3(point - screen / 2, FocalLength(screen)), ToWorld));
    }

    /// <summary>What it sees now, in a texture that the caller owns; null without a target.</summary>
    public Texture? Render() => TargetSize is { } size ? Texture.Paint((int)size.X, (int)size.Y, canvas => Draw(canvas, size)) : null;

    internal void Draw(SKCanvas canvas, Vector2 size)
    {
        Matrix4x4.Invert(ToWorld, out var toView);
        var lens = new SpacePainter.Lens(toView, Position, size / 2, FocalLength(size));
        _painter.PaintSky(canvas, size, size.Y / 2 - lens.Focal * MathF.Tan(float.DegreesToRadians(Pitch)), Sky.Top, Sky.Horizon);
        _painter.Paint(canvas, lens, Node.Scene!.Root.FindAll<Model>(), Levels);
    }

    protected override void OnDestroy() => _painter.Dispose();

    private float FocalLength(Vector2 size) => size.Y / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
}
