/*
 * Parses SVG bytes into a recorded picture, checks its bounds, then replays it on a bitmap surface
 * and encodes that. Markup that fails to parse and a size out of range both surface as
 * InvalidDataException. The typeface provider has to be set before loading, since lettering is
 * resolved as the picture is recorded.
 */
using System.Xml;
using SkiaSharp;
using Svg.Skia;
using Svg.Skia.TypefaceProviders;

namespace Falkwyn.Server;

/// <summary>Draws an SVG file as a PNG of the size it declares.</summary>
internal static class SvgPicture
{
    private const int MaxSide = 4096;

    public static byte[] ToPng(byte[] source)
    {
        using var svg = new SKSvg();
        svg.Settings.TypefaceProviders = [new OwnTypefaces()];
        SKPicture? picture;
        try
        {
            picture = svg.Load(new MemoryStream(source));
        }
        catch (Exception error) when (error is XmlException or InvalidOperationException or FormatException or InvalidCastException)
        {
            throw new InvalidDataException($"is not a readable SVG drawing ({error.Message})", error);
        }

        // A null picture fails this pattern too. Checking before the surface exists caps its
        // memory: 4096 x 4096 at four bytes a pixel is 64 MiB.
        if (picture is not { CullRect: { Width: >= 1 and <= MaxSide, Height: >= 1 and <= MaxSide } bounds })
        {
            throw new InvalidDataException($"must be an SVG drawing with a width and a height of 1 to {MaxSide} pixels");
        }

        // Rounding up keeps a partial last pixel: a width of 100.2 gives 101.
        using var surface = SKSurface.Create(new SKImageInfo((int)Math.Ceiling(bounds.Width), (int)Math.Ceiling(bounds.Height)));
        surface.Canvas.DrawPicture(picture);
        return Png.Encode(surface);
    }

    /// <summary>Sets all lettering in the embedded face, so that a picture is the same whichever machine publishes it.</summary>
    private sealed class OwnTypefaces : ITypefaceProvider
    {
        /// <summary>
        /// Family, width and slant are ignored, so italics come out upright; weight 700 and up gets
        /// Bold, 400 SemiBold.
        /// </summary>
        public SKTypeface FromFamilyName(string family, SKFontStyleWeight weight, SKFontStyleWidth width, SKFontStyleSlant slant) =>
            weight >= SKFontStyleWeight.Bold ? Typefaces.Bold : Typefaces.SemiBold;
    }
}
