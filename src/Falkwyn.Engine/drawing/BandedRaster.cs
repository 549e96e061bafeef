using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>
/// Draws something costly on a canvas of the processor in bands across, on several cores at once, into pixels of its own that are then
/// put in place in one copy. A canvas of a graphics card is left alone, since the card does its own work in parallel.
/// </summary>
internal sealed class BandedRaster : IDisposable
{
    // Below this many pixels one core is quicker than handing the work round.
    private const int LeastPixels = 256 * 256;

    private static readonly int Bands = Math.Clamp(Environment.ProcessorCount, 1, 4);
    private static readonly ParallelOptions OnThePool = new() { MaxDegreeOfParallelism = Bands, TaskScheduler = TaskScheduler.Default };

    private readonly Action<int> _drawBand;
    private SKBitmap? _pixels;
    private (SKCanvas Canvas, int Top)[] _bands = [];
    private SKRectI _area;
    private SKMatrix _matrix;
    private Action<SKCanvas>? _draw;

    public BandedRaster() => _drawBand = DrawBand;

    /// <summary>
    /// Has <paramref name="draw"/> draw with the canvas's matrix, once for each band and at the same time, and lays the result over
    /// the canvas with <paramref name="paint"/>. It must only read what it shares. False when it is not worth it, and nothing was drawn.
    /// </summary>
    public bool TryDraw(SKCanvas canvas, SKPaint paint, Action<SKCanvas> draw)
    {
        var area = canvas.DeviceClipBounds;
        if (Bands == 1 || canvas.Context is not null || (long)area.Width * area.Height < LeastPixels)
        {
            return false;
        }

        Prepare(area);
        (_matrix, _draw) = (canvas.TotalMatrix, draw);
        try
        {
            Parallel.For(0, _bands.Length, OnThePool, _drawBand);
        }
        catch (AggregateException error)
        {
            ExceptionDispatchInfo.Throw(error.InnerExceptions[0]);
        }
        finally
        {
            _draw = null;
        }

        using var pixels = _pixels!.PeekPixels();
        using var image = SKImage.FromPixels(pixels);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(image, area.Left, area.Top, SKSamplingOptions.Default, paint);
        canvas.Restore();
        return true;
    }

    public void Dispose()
    {
        foreach (var (band, _) in _bands)
        {
            band.Dispose();
        }

        _pixels?.Dispose();
        (_bands, _pixels) = ([], null);
    }

    private void Prepare(SKRectI area)
    {
        _area = area;
        if (_pixels is { } kept && kept.Width == area.Width && kept.Height == area.Height)
        {
            return;
        }

        Dispose();
        _pixels = new SKBitmap(new SKImageInfo(area.Width, area.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        var count = Math.Min(Bands, area.Height);
        var rows = (area.Height + count - 1) / count;
        _bands = [.. Enumerable.Range(0, count).Select(band => band * rows).TakeWhile(top => top < area.Height)
            .Select(top => (Band(top, Math.Min(rows, area.Height - top)), top))];
    }

    // A canvas on some rows of the shared pixels; the bitmap that it draws in only lends them.
    private SKCanvas Band(int top, int rows)
    {
        var pixels = _pixels!;
        using var band = new SKBitmap();
        band.InstallPixels(pixels.Info.WithSize(pixels.Width, rows), pixels.GetPixels() + (top * pixels.RowBytes), pixels.RowBytes);
        return new SKCanvas(band);
    }

    private void DrawBand(int index)
    {
        var (canvas, top) = _bands[index];
        canvas.Clear(SKColors.Transparent);
        canvas.SetMatrix(SKMatrix.CreateTranslation(-_area.Left, -(_area.Top + top)).PreConcat(_matrix));
        _draw!(canvas);
    }
}
