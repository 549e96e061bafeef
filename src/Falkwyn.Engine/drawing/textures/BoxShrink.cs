namespace Falkwyn.Engine;

/// <summary>
/// Shrinks a picture that comes a row at a time, top row first or bottom row first, by a whole factor: each pixel is the mean of a
/// square of factor x factor, or of what is left of one at the edges that the squares do not fill. Only a row of sums is kept
/// beside the result.
/// </summary>
internal sealed class BoxShrink(int width, int height, int factor, bool bottomUp = false)
{
    private readonly long[] _sums = new long[Blocks(width, factor) * 4];
    private int _taken;
    private int _tall;

    public Texture Texture { get; } = new(Blocks(width, factor), Blocks(height, factor));

    public static int Blocks(int length, int factor) => (length + factor - 1) / factor;

    public void Take(Color32[] row)
    {
        for (var x = 0; x < width; x++)
        {
            var (pixel, sum) = (row[x], x / factor * 4);
            _sums[sum] += pixel.R;
            _sums[sum + 1] += pixel.G;
            _sums[sum + 2] += pixel.B;
            _sums[sum + 3] += pixel.A;
        }

        // The squares are counted from the file's top row, so a picture that comes bottom first begins with what is left of one.
        var y = bottomUp ? height - 1 - _taken : _taken;
        (_taken, _tall) = (_taken + 1, _tall + 1);
        if (bottomUp ? y % factor == 0 : (y + 1) % factor == 0 || y == height - 1)
        {
            Emit(y / factor);
        }
    }

    private void Emit(int squares)
    {
        // Our rows run bottom up.
        var blocks = Texture.Width;
        var start = (Texture.Height - 1 - squares) * blocks;
        var pixels = Texture.Pixels;
        for (var block = 0; block < blocks; block++)
        {
            var (count, sum) = (_tall * (Math.Min(width, (block + 1) * factor) - (block * factor)), block * 4);
            pixels[start + block] = new Color32(
                (byte)(_sums[sum] / count), (byte)(_sums[sum + 1] / count), (byte)(_sums[sum + 2] / count), (byte)(_sums[sum + 3] / count));
        }

        Array.Clear(_sums);
        _tall = 0;
    }
}
