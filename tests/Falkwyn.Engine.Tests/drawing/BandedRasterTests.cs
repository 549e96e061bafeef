/*
 * Compares a picture drawn in bands with the same picture drawn straight onto a canvas. Draw sets
 * up one clipped, turned and scaled canvas for both ways, and Turned fills it with a grid of the
 * image that Checks makes. A second test covers the case where the banded raster declines and
 * leaves the drawing to its caller.
 */
using SkiaSharp;

namespace Falkwyn.Engine.Tests;

public class BandedRasterTests
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    [Theory]
    [InlineData(255)]
    [InlineData(128)]
    public void Drawing_in_bands_gives_the_picture_of_drawing_at_once(byte alpha)
    {
        using var picture = Checks();
        using var bands = new BandedRaster();
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha(alpha) };

        using var direct = Draw(canvas => Turned(canvas, picture, paint));
        var drawn = false;
        // The paint goes to the bands as a whole, and the pictures inside are drawn without one.
        // The pictures do not overlap, so fading each of them or the finished result comes to the
        // same.
        using var banded = Draw(canvas => drawn = bands.TryDraw(canvas, paint, band => Turned(band, picture, null)));

        Assert.True(drawn);
        var (want, got) = (direct.GetPixelSpan().ToArray(), banded.GetPixelSpan().ToArray());
        Assert.Equal(want.Length, got.Length);

        // A pixel whose centre lies on the edge between two pictures may go to either; a band out of place would move thousands.
        var moved = Enumerable.Range(0, want.Length / 4).Count(pixel => Enumerable.Range(pixel * 4, 4).Any(i => Math.Abs(want[i] - got[i]) > 1));
        Assert.InRange(moved, 0, 12);
    }

    [Fact]
    public void A_small_area_or_a_graphics_card_is_left_to_the_caller()
    {
        using var bands = new BandedRaster();
        using var paint = new SKPaint();
        using var bitmap = new SKBitmap(300, 200);
        using var canvas = new SKCanvas(bitmap);
        canvas.ClipRect(SKRect.Create(10, 10, 200, 100));

        // The callback throws, so the test also fails if anything is drawn before the refusal.
        Assert.False(bands.TryDraw(canvas, paint, _ => throw new InvalidOperationException("drawn")));
    }

    /// <summary>
    /// The caller owns the bitmap and must dispose of it. Its four bytes to a pixel are what the
    /// comparison counts in.
    /// </summary>
    private static SKBitmap Draw(Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(360, 500, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0xFF3050A0));
        // The clip starts away from the corner, so a band placed without regard to its offset
        // would show.
        canvas.ClipRect(SKRect.Create(17, 23, 331, 459));
        canvas.Translate(180, 250);
        canvas.Scale(0.5f);
        canvas.RotateDegrees(-23);
        draw(canvas);
        return bitmap;
    }

    private static void Turned(SKCanvas canvas, SKImage picture, SKPaint? paint)
    {
        // Columns and rows run from -2 to 1, so the grid spans -512 to 512 about the origin, which
        // Draw has moved to the middle of the bitmap.
        for (var i = 0; i < 16; i++)
        {
            canvas.DrawImage(picture, SKRect.Create((i % 4 - 2) * 256, (i / 4 - 2) * 256, 256, 256), Smooth, paint);
        }
    }

    private static SKImage Checks()
    {
        using var bitmap = new SKBitmap(64, 64);
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                // Blue grows with x in one kind of square and green with y in the other, so a
                // shift by whole squares is noticed too.
                bitmap.SetPixel(x, y, ((x / 8) + (y / 8)) % 2 == 0 ? new SKColor(240, 200, (byte)(x * 4)) : new SKColor(20, (byte)(y * 4), 90));
            }
        }

        return SKImage.FromBitmap(bitmap);
    }
}
