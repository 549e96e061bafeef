using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>What a graphic draws with. The canvas is set up so that the node spans <see cref="Bounds"/>, y down, in local units.</summary>
public readonly struct DrawContext
{
    private readonly Brush _brush;
    private readonly Matrix3x2 _toOutput;

    internal DrawContext(SKCanvas canvas, Brush brush, in Matrix3x2 toOutput, Vector2 size, float opacity)
    {
        (Canvas, _brush, _toOutput, Size, Opacity) = (canvas, brush, toOutput, size, opacity);
        canvas.SetMatrix(new SKMatrix(toOutput.M11, toOutput.M21, toOutput.M31, toOutput.M12, toOutput.M22, toOutput.M32, 0, 0, 1));
    }

    public SKCanvas Canvas { get; }

    /// <summary>Whether someone is waiting for this picture, as for a frame, or it must be whole at once, as a capture.</summary>
    internal bool IsLive { get; init; }

    public Vector2 Size { get; }

    public SKRect Bounds => new(0, 0, Size.X, Size.Y);

    /// <summary>The product of the groups' opacities.</summary>
    public float Opacity { get; }

    /// <summary>Output pixels to a local unit.</summary>
    public float PixelsPerUnit => MathF.Sqrt(MathF.Abs(_toOutput.GetDeterminant()));

    /// <summary>Output pixels to a local unit, along each of the node's axes.</summary>
    public Vector2 PixelScale => new(float.Hypot(_toOutput.M11, _toOutput.M12), float.Hypot(_toOutput.M21, _toOutput.M22));

    /// <summary>Whether the node is neither turned nor mirrored in the output.</summary>
    public bool IsUpright => _toOutput is { M11: > 0, M22: > 0 } && MathF.Abs(_toOutput.M12) + MathF.Abs(_toOutput.M21) < 1e-5f;

    /// <summary>The shared paint, reset to a smooth fill in a colour at the inherited opacity.</summary>
    public SKPaint Paint(Color color) => _brush.Fill(color.WithAlpha(color.A * Opacity));

    /// <summary>The shared paint, reset to multiply a picture by a colour at the inherited opacity.</summary>
    public SKPaint Tint(Color color) => _brush.Tint(color.WithAlpha(color.A * Opacity));

    /// <summary>For drawing the same node upright and opaque on another canvas.</summary>
    internal DrawContext Aside(SKCanvas canvas, Vector2 scale) => new(canvas, _brush, Matrix3x2.CreateScale(scale), Size, 1);

    /// <summary>For an upright node: the rectangle of so many whole output pixels that starts nearest to the given one.</summary>
    internal SKRect OnPixels(SKRect rect, SKSize pixels)
    {
        var scale = new Vector2(_toOutput.M11, _toOutput.M22);
        var corner = (Vector2.Round(Vector2.Transform(new Vector2(rect.Left, rect.Top), _toOutput)) - _toOutput.Translation) / scale;
        return SKRect.Create(corner.X, corner.Y, pixels.Width / scale.X, pixels.Height / scale.Y);
    }
}
