namespace Falkwyn.Engine;

/// <summary>
/// One line: the clusters from <paramref name="Start"/> up to <paramref name="End"/>. Its width leaves out trailing spaces, and
/// <paramref name="Size"/> is its largest font size. Distances run right and down from the text's top-left corner.
/// </summary>
internal readonly record struct TextLine(int Start, int End, float Left, float Width, float Top, float Size, Cluster? Ellipsis = null)
{
    public float Baseline => Top + (Size * Fonts.Ascent);

    public float Bottom => Baseline + (Size * Fonts.Descent);
}

/// <summary>Breaks shaped text into lines. An instance is used again and again, so measuring allocates nothing.</summary>
internal sealed class TextLayout
{
    // A box made exactly as large as its text must hold it, whatever rounding did to the size on the way.
    private const float Tolerance = 0.02f;

    private readonly List<TextLine> _lines = [];
    private ShapedText _text = null!;
    private bool _splitWord;

    public IReadOnlyList<TextLine> Lines => _lines;

    public ShapedText Text => _text;

    public float FontSize { get; private set; }

    /// <summary>The width that the longest line needs, indent included.</summary>
    public float Width { get; private set; }

    public float Height => _lines[^1].Bottom;

    /// <summary>Lays the text out anew. There is always a line, also for an empty text.</summary>
    public void Break(ShapedText text, float fontSize, float width, bool wrap, float lineSpacing)
    {
        _text = text;
        _splitWord = false;
        _lines.Clear();
        FontSize = fontSize;
        Width = 0;
        var clusters = text.Clusters;
        var start = 0;
        var top = 0f;
        do
        {
            var indent = start < clusters.Length ? clusters[start].Style.Indent : default;
            var left = indent.Of(float.IsFinite(width) ? width : 0);
            var end = FindLineEnd(start, wrap ? width - left : float.PositiveInfinity);
            var line = new TextLine(start, end, left, WidthOf(start, TrimEnd(start, end)), top, SizeOf(start, end));
            _lines.Add(line);
            Width = Math.Max(Width, (line.Width + indent.Fixed) / (1 - indent.Share));
            top += (line.Bottom - top) * lineSpacing;
            start = end;
        }
        while (start < clusters.Length || (_lines[^1].End > _lines[^1].Start && clusters[start - 1].IsLineBreak));
    }

    /// <summary>The height of the first <paramref name="maxLines"/> lines; 0 means all of them.</summary>
    public float HeightOf(int maxLines) => _lines[(maxLines > 0 ? Math.Min(maxLines, _lines.Count) : _lines.Count) - 1].Bottom;

    public bool Fits(Vector2 box, int maxLines) =>
        !_splitWord && Width <= box.X + Tolerance && Height <= box.Y + Tolerance && (maxLines <= 0 || _lines.Count <= maxLines);

    /// <summary>Drops the lines that do not fit, though never the first, and ends whatever was cut short with an ellipsis.</summary>
    /// <returns>Whether anything was cut.</returns>
    public bool Truncate(Vector2 box, int maxLines)
    {
        var kept = 1;
        while (kept < _lines.Count && kept != maxLines && _lines[kept].Bottom <= box.Y + Tolerance)
        {
            kept++;
        }

        var next = _lines[kept - 1].End;
        var lostText = TrimEnd(next, _text.Clusters.Length) > next;
        _lines.RemoveRange(kept, _lines.Count - kept);
        var cut = false;
        for (var i = 0; i < kept; i++)
        {
            if ((lostText && i == kept - 1) || _lines[i].Left + _lines[i].Width > box.X + Tolerance)
            {
                _lines[i] = WithEllipsis(_lines[i], box.X);
                cut = true;
            }
        }

        return cut;
    }

    /// <summary>Moves the lines into a box: <paramref name="alignment"/> runs from (0, 0) at its top left to (1, 1).</summary>
    public void Align(Vector2 box, Vector2 alignment)
    {
        var down = (box.Y - Height) * alignment.Y;
        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            _lines[i] = line with { Left = line.Left + ((box.X - line.Left - line.Width) * alignment.X), Top = line.Top + down };
        }
    }

    /// <summary>The cluster under a point, or -1.</summary>
    public int ClusterAt(Vector2 point)
    {
        foreach (var line in _lines)
        {
            if (point.Y < line.Top || point.Y >= line.Bottom || point.X < line.Left)
            {
                continue;
            }

            var right = line.Left;
            for (var i = line.Start; i < line.End; i++)
            {
                right += _text.Clusters[i].WidthAt(FontSize);
                if (point.X < right)
                {
                    return i;
                }
            }
        }

        return -1;
    }

    public float WidthOf(int start, int end)
    {
        var width = 0f;
        foreach (ref readonly var cluster in _text.Clusters[start..end])
        {
            width += cluster.WidthAt(FontSize);
        }

        return width;
    }

    /// <summary>Where the clusters from <paramref name="start"/> to <paramref name="end"/> end without their trailing spaces.</summary>
    public int TrimEnd(int start, int end)
    {
        while (end > start && _text.Clusters[end - 1].IsSpace)
        {
            end--;
        }

        return end;
    }

    private static bool MayBreakBetween(in Cluster before, in Cluster after) =>
        before.IsSpace
        || (before.First is '-' or '–' or '—' or '/' && char.IsLetter(after.First))
        || (before.First is >= '\u2E80' and <= '\u9FFF' && !char.IsPunctuation(after.First));

    private int FindLineEnd(int start, float room)
    {
        var clusters = _text.Clusters;
        var lastChance = start;
        var x = 0f;
        for (var i = start; i < clusters.Length; i++)
        {
            ref readonly var cluster = ref clusters[i];
            if (cluster.IsLineBreak)
            {
                return i + 1;
            }

            x += cluster.WidthAt(FontSize);
            if (cluster.IsSpace || i == start)
            {
                continue;
            }

            if (MayBreakBetween(clusters[i - 1], cluster))
            {
                lastChance = i;
            }

            if (x > room + Tolerance)
            {
                _splitWord |= lastChance == start;
                return lastChance > start ? lastChance : i;
            }
        }

        return clusters.Length;
    }

    private float SizeOf(int start, int end)
    {
        var size = start == end ? FontSize : 0;
        foreach (ref readonly var cluster in _text.Clusters[start..end])
        {
            size = Math.Max(size, cluster.SizeAt(FontSize));
        }

        return size;
    }

    private TextLine WithEllipsis(TextLine line, float right)
    {
        if (line.Start == line.End)
        {
            return line;
        }

        var ellipsis = _text.EllipsisLike(_text.Clusters[line.End - 1]);
        var room = right - line.Left - ellipsis.WidthAt(FontSize) + Tolerance;
        var end = line.Start;
        while (end < line.End && (room -= _text.Clusters[end].WidthAt(FontSize)) >= 0)
        {
            end++;
        }

        end = TrimEnd(line.Start, end);
        return line with { End = end, Width = WidthOf(line.Start, end) + ellipsis.WidthAt(FontSize), Ellipsis = ellipsis };
    }
}
