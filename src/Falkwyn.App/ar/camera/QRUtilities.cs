/*
 * Turns pixels into QR text and text into QR pixels through ZXing. The decoding overloads for a
 * camera and a texture both end in the one for raw pixels. ZXing counts rows from the top and the
 * pixels here start at the bottom, so both directions flip the rows.
 */
using System.Runtime.InteropServices;
using ZXing;
using ZXing.QrCode;

namespace FKW.Common.Util;

/// <summary>Reads and writes QR codes. Pixels come bottom row first, as in a texture.</summary>
public static class QRUtilities
{
    private static readonly BarcodeReaderGeneric br = new() { Options = { PossibleFormats = [BarcodeFormat.QR_CODE] } };

    /// <summary>Calls back at once if it finds a code, and otherwise not at all.</summary>
    public static void DecodeQRImage(ReadOnlySpan<Color32> pixels, int width, int height, Action<string> callback)
    {
        // A lambda cannot capture a span, so the bytes are copied out before the guard runs.
        var rgba = MemoryMarshal.AsBytes(pixels).ToArray();
        ErrorGuard.Run("ERROR", () =>
        {
            // Four bytes make a pixel: at width 2, rows are 8 bytes long, and bytes 8 to 15 of a 2
            // by 2 picture come first.
            byte[] topFirst = [.. rgba.Chunk(width * 4).Reverse().SelectMany(row => row)];
            if (br.Decode(topFirst, width, height, RGBLuminanceSource.BitmapFormat.RGB32) is { } result)
            {
                callback(result.Text);
            }
        });
    }

    public static void DecodeQRImage(Texture texture, Action<string> callback) =>
        DecodeQRImage(texture.Pixels, texture.Width, texture.Height, callback);

    public static void DecodeQRImage(ICameraFeed camera, Action<string> callback) => DecodeQRImage(camera.Texture, callback);

    public static Color32[] Encode(string text, int width, int height)
    {
        var code = new QRCodeWriter().encode(text, BarcodeFormat.QR_CODE, width, height);
        var pixels = new Color32[width * height];
        for (var i = 0; i < pixels.Length; i++)
        {
            // At 4 by 4, pixel 0 takes column 0 of matrix row 3, the lowest, and pixel 15 takes
            // column 3 of row 0.
            pixels[i] = code[i % width, height - 1 - i / width] ? Color.Black : Color.White;
        }

        return pixels;
    }

    public static void EncodeText2QR_T2D(Texture texture, string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            FKW_Logger.LogWarning("No Data to Encode!");
            return;
        }

        texture.SetPixels(Encode(text, texture.Width, texture.Height));
    }
}
