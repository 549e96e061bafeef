/*
 * Keeps the newest 4096 samples, oldest first, with zeros in front until filled; Append slides
 * them along and both readers copy from the end.
 */
using FftSharp;

namespace Falkwyn.Engine;

/// <summary>The latest samples a source has played, for level meters and the spectrum.</summary>
internal sealed class SampleHistory
{
    private const int Capacity = 4096;

    private readonly float[] _samples = new float[Capacity];
    private Complex[] _transform = [];

    public void Append(ReadOnlySpan<float> block)
    {
        block = block[Math.Max(0, block.Length - Capacity)..];
        // CopyTo copes with overlap, so the kept samples can slide left within one array.
        _samples.AsSpan(block.Length).CopyTo(_samples);
        block.CopyTo(_samples.AsSpan(Capacity - block.Length));
    }

    public void Clear() => Array.Clear(_samples);

    public void CopyLatest(Span<float> into)
    {
        var count = Math.Min(into.Length, Capacity);
        into.Clear();
        _samples.AsSpan(Capacity - count).CopyTo(into);
    }

    public void Spectrum(Span<float> bins)
    {
        var size = bins.Length * 2;
        // Empty bins fail here too, since 0 is no power of two.
        if (!BitOperations.IsPow2(size) || size > Capacity)
        {
            throw new ArgumentException($"A spectrum has a power of two of bins, at most {Capacity / 2}.", nameof(bins));
        }

        if (_transform.Length != size)
        {
            _transform = new Complex[size];
        }

        for (var i = 0; i < size; i++)
        {
            _transform[i] = _samples[Capacity - size + i];
        }

        FFT.Forward(_transform.AsSpan());
        for (var i = 0; i < bins.Length; i++)
        {
            // A full-scale sine centred on a bin has magnitude size / 2, which is bins.Length, so
            // it gives 1.
            bins[i] = (float)(_transform[i].Magnitude / bins.Length);
        }
    }
}
