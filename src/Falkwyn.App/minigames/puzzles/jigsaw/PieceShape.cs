using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace FKW.MiniGames.Jigsaw;

/// <summary>One region of a cut pattern, as a mask no larger than the region.</summary>
/// <param name="Corner">Where the mask's bottom-left pixel lies in the pattern.</param>
public sealed record PieceShape(Texture Mask, Vector2 Corner)
{
    private const int BevelWidth = 3;

    private static readonly Color32 Taken = new(252, 255, 255, 51);

    /// <summary>Takes the region around a point out of the pattern; a region already taken gives an empty mask.</summary>
    public static PieceShape Cut(Texture pattern, Vector2 seed)
    {
        var runs = FloodFill(pattern, Math.Clamp((int)seed.X, 0, pattern.Width - 1), Math.Clamp((int)seed.Y, 0, pattern.Height - 1));
        if (runs.Count == 0)
        {
            return new PieceShape(new Texture(1, 1), seed);
        }

        var (left, bottom) = (runs.Min(run => run.Start), runs.Min(run => run.Y));
        var mask = new Texture(runs.Max(run => run.End) - left, runs.Max(run => run.Y) + 1 - bottom);
        foreach (var (y, start, end) in runs)
        {
            mask.Pixels.Slice((y - bottom) * mask.Width + start - left, end - start).Fill(Taken);
        }

        return new PieceShape(mask, new Vector2(left, bottom));
    }

    // This and the flood fill are compiled for speed at once: each runs once for a piece, too briefly for the runtime to speed
    // it up by itself.

    /// <summary>
    /// The shape's part of a picture as large as the pattern, with a rim that tells the piece from those it lies on. It is painted
    /// once, because a mask for each piece would cost a layer each in every frame.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Texture Face(Texture picture)
    {
        var (width, height) = (Mask.Width, Mask.Height);
        var (shape, face) = (Mask.GetPixels(), new Texture(width, height));
        var pixels = face.Pixels;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (Inside(x, y))
                {
                    var pixel = picture.GetPixel32((int)Corner.X + x, (int)Corner.Y + y);
                    var isLit = !Inside(x - BevelWidth, y) || !Inside(x, y + BevelWidth);
                    var isShaded = !Inside(x + BevelWidth, y) || !Inside(x, y - BevelWidth);
                    pixels[y * width + x] = isLit || isShaded ? Color.Lerp(pixel, isLit ? Color.White : Color.Black, 0.5f) : pixel;
                }
            }
        }

        return face;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        bool Inside(int x, int y) => (uint)x < width && (uint)y < height && shape[y * width + x].A > 0;
    }

    // Recolours the four-connected pixels of the seed's colour, and answers them as runs along rows. The pixels are read as whole
    // numbers, which the searches along a row compare many at a time.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static List<(int Y, int Start, int End)> FloodFill(Texture pattern, int seedX, int seedY)
    {
        List<(int Y, int Start, int End)> runs = [];
        var target = pattern.GetPixel32(seedX, seedY).Packed();
        var taken = Taken.Packed();
        Stack<(int X, int Y)> pending = new(target == taken ? [] : [(seedX, seedY)]);
        while (pending.TryPop(out var point))
        {
            var row = Row(point.Y);
            if (row[point.X] != target)
            {
                continue;
            }

            var start = row[..point.X].LastIndexOfAnyExcept(target) + 1;
            var end = row[point.X..].IndexOfAnyExcept(target) is >= 0 and var length ? point.X + length : row.Length;
            row[start..end].Fill(taken);
            runs.Add((point.Y, start, end));
            PushRuns(point.Y - 1, start, end);
            PushRuns(point.Y + 1, start, end);
        }

        pattern.Apply();
        return runs;

        Span<uint> Row(int y) => MemoryMarshal.Cast<Color32, uint>(pattern.Pixels.Slice(y * pattern.Width, pattern.Width));

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        void PushRuns(int y, int start, int end)
        {
            if (y < 0 || y >= pattern.Height)
            {
                return;
            }

            var row = Row(y);
            for (var x = start; x < end; x++)
            {
                if (row[x] == target && (x == start || row[x - 1] != target))
                {
                    pending.Push((x, y));
                }
            }
        }
    }
}
