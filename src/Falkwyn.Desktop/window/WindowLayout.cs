using SkiaSharp;

namespace Falkwyn.Desktop;

/// <summary>Where the phone and the panel lie in a window of some size: side by side, centred, and as large as fits.</summary>
public readonly record struct WindowLayout(SKRect Phone, SKRect Panel, float Scale)
{
    public const float Bezel = 6;

    private const float Margin = 18;
    private const float PhoneWidth = SimulatorPanel.Height * 1080 / 2340;

    /// <summary>The size of a window at scale 1.</summary>
    public static SKSize Natural => new(PhoneWidth + SimulatorPanel.Width + (3 * Margin), SimulatorPanel.Height + (2 * Margin));

    public static WindowLayout Fit(float width, float height)
    {
        var scale = Math.Min(width / Natural.Width, height / Natural.Height);
        var left = ((width - (Natural.Width * scale)) / 2) + (Margin * scale);
        var top = (height - (SimulatorPanel.Height * scale)) / 2;

        // Whole pixels keep edges and text sharp.
        SKRect Column(float x, float columnWidth) =>
            SKRectI.Round(SKRect.Create(left + (x * scale), top, columnWidth * scale, SimulatorPanel.Height * scale));

        return new WindowLayout(Column(0, PhoneWidth), Column(PhoneWidth + Margin, SimulatorPanel.Width), scale);
    }

    /// <summary>Turns a window pixel into a pixel of the display shown in <paramref name="area"/>, whose y runs up.</summary>
    public static Vector2 ToDisplay(SKPoint point, SKRect area, Vector2 displaySize) =>
        new Vector2((point.X - area.Left) / area.Width, (area.Bottom - point.Y) / area.Height) * displaySize;
}
