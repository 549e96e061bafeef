/*
 * Holds a colour as four floats, which are not clamped when set or multiplied. Bytes, hex, hue and
 * text come in through the static factories, while ToSkia and ToHex clamp and round to bytes on
 * the way out. Equality compares the floats, so two unequal colours can still give the same
 * SKColor.
 */
using System.Globalization;
using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>A colour with unpremultiplied channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb).WithAlpha(alpha);

    /// <summary>Hue, saturation and value, each from 0 to 1.</summary>
    public static Color FromHsv(float hue, float saturation, float value, float alpha = 1)
    {
        // Skia takes degrees and percentages, hence the factors; hue wraps round, while the other
        // two are clamped.
        var color = SKColorF.FromHsv(MathEx.Repeat(hue, 1) * 360, MathEx.Clamp01(saturation) * 100, MathEx.Clamp01(value) * 100);
        return new Color(color.Red, color.Green, color.Blue, alpha);
    }

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a common colour name.</summary>
    public static bool TryParse(string? text, out Color color)
    {
        color = default;
        if (text is not ['#', .. var digits])
        {
            // An unknown name gives zero in all four channels, so the result is then false with a
            // transparent black.
            var named = System.Drawing.Color.FromName(text ?? "");
            color = FromBytes(named.R, named.G, named.B, named.A);
            return named.IsKnownColor;
        }

        // "#F80" doubles to FF8800 and gains an opaque FF; the low byte is then the alpha and the
        // rest the RGB.
        digits = digits.Length is 3 or 4 ? string.Concat(digits.Select(digit => $"{digit}{digit}")) : digits;
        digits = digits.Length == 6 ? digits + "FF" : digits;
        if (digits.Length != 8 || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgba))
        {
            return false;
        }

        color = Hex(rgba >> 8, (byte)rgba / 255f);
        return true;
    }

    /// <summary>
    /// Channels blend unpremultiplied, so halfway from White to Clear is a half-transparent grey;
    /// to fade without darkening, blend towards the same colour WithAlpha(0).
    /// </summary>
    public static Color Lerp(Color from, Color to, float share) => new(
        MathEx.Lerp(from.R, to.R, share),
        MathEx.Lerp(from.G, to.G, share),
        MathEx.Lerp(from.B, to.B, share),
        MathEx.Lerp(from.A, to.A, share));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public (float Hue, float Saturation, float Value) ToHsv()
    {
        new SKColorF(R, G, B).ToHsv(out var hue, out var saturation, out var value);
        return (hue / 360, saturation / 100, value / 100);
    }

    /// <summary>Six hex digits, without "#".</summary>
    public string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Adding a half makes the cast round to nearest: 0.5 gives 128, and 1 stays at 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(MathEx.Clamp01(channel) * 255 + 0.5f);
}
