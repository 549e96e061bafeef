using SkiaSharp;

namespace Falkwyn.Server;

/// <summary>Encodes flat art quickly: trying every filter at a high level takes several times as long for a few per cent.</summary>
internal static class Png
{
    public static byte[] Encode(SKSurface surface)
    {
        using SKPixmap pixels = surface.PeekPixels();
        using SKData data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, zLibLevel: 3))!;
        return data.ToArray();
    }
}
