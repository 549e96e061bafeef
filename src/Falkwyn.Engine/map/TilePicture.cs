using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>
/// A tile's pixels, decoded no larger than the map shows them, and the file that they come from, so that the tile can be decoded
/// again at another size without asking for it once more.
/// </summary>
/// <param name="Side">The width of the file's own picture.</param>
internal sealed record TilePicture(SKImage Image, byte[] File, int Side)
{
    // A tile is never shrunk below an eighth of its file: past that a map is not worth showing.
    private const int MostShrink = 8;

    // A tile shown smaller is decoded again smaller only once it has this much more than half its pixels to spare, so that a pinch
    // about one size does not decode the tiles over and over.
    private const float Slack = 1.25f;

    /// <summary>The width of a tile of <paramref name="side"/> pixels shrunk by halves for showing in <paramref name="pixels"/>.</summary>
    public static int SideFor(int side, float pixels)
    {
        var shrink = 1;
        while (shrink < MostShrink && side / (shrink * 2) >= pixels)
        {
            shrink *= 2;
        }

        return side / shrink;
    }

    /// <summary>Whether showing the tile in so many pixels wants it decoded again: sharper, or a good deal smaller.</summary>
    public bool WantsRedecode(float pixels)
    {
        var width = Image.Width;
        return (width < pixels && width < Side) || (width / 2 >= pixels * Slack && SideFor(Side, pixels) < width);
    }
}
