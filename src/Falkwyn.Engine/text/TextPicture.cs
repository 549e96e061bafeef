/*
 * Records laid-out text as glyph blobs and underline rectangles, then replays them on a canvas.
 * Record walks the lines and hands each visible cluster to a Recorder, which gathers glyphs into
 * runs of one face and size, and runs into blobs of one colour. Stored positions already include
 * the layout's offsets, so Draw needs no layout. The picture owns its blobs until Clear, which
 * Record also calls first.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>Laid-out text in the form that is cheapest to draw: a glyph blob for each stretch of colour, and the underlines.</summary>
internal sealed class TextPicture
{
    private const float UnderlineDrop = 0.12f;
    private const float UnderlineThickness = 0.07f;

    private readonly List<(SKTextBlob Blob, Color? Color)> _blobs = [];
    private readonly List<(SKRect Rect, Color? Color)> _underlines = [];

    /// <summary>Takes the first <paramref name="visibleCharacters"/> characters of a layout, where the whole text would put them.</summary>
    public void Record(TextLayout layout, int visibleCharacters)
    {
        Clear();
        using var recorder = new Recorder(this, layout.FontSize);
        var clusters = layout.Text.Clusters;
        foreach (var line in layout.Lines)
        {
            var pen = new Vector2(line.Left, line.Baseline);
            var end = layout.TrimEnd(line.Start, line.End);
            for (var i = line.Start; i < end && clusters[i].Index < visibleCharacters; i++)
            {
                pen.X += recorder.Add(clusters[i], pen);
            }

            // The ellipsis stands for the text from the cut on, so it waits for the first
            // character cut: with the cut at index 10, it shows from 11 visible characters.
            if (line.Ellipsis is { } ellipsis && layout.Text.IndexOf(end) < visibleCharacters)
            {
                recorder.Add(ellipsis, pen);
            }
        }

        // No colour change follows the last stretch to close it, so without this call it would be
        // lost.
        recorder.EndBlob();
    }

    /// <summary>Draws with y running down. A tag's colour replaces that of <paramref name="paint"/> but keeps its opacity.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint)
    {
        // Read before the loops, since each pass overwrites the paint's colour and an untagged
        // stretch after a tagged one still needs the caller's.
        var own = paint.ColorF;
        foreach (var (blob, color) in _blobs)
        {
            paint.ColorF = Mix(own, color);
            canvas.DrawText(blob, 0, 0, paint);
        }

        foreach (var (rect, color) in _underlines)
        {
            paint.ColorF = Mix(own, color);
            canvas.DrawRect(rect, paint);
        }
    }

    public void Clear()
    {
        _blobs.ForEach(stretch => stretch.Blob.Dispose());
        _blobs.Clear();
        _underlines.Clear();
    }

    private static SKColorF Mix(SKColorF own, Color? tag) => tag is { } c ? new SKColorF(c.R, c.G, c.B, c.A * own.Alpha) : own;

    /// <summary>
    /// The edges can be compared exactly because Record moves its pen by the same width that set
    /// the last right edge.
    /// </summary>
    private void Underline(SKRect rect, Color? color)
    {
        // One rectangle for a whole stretch: abutting ones would show seams.
        if (_underlines is [.., var last] && last.Color == color && last.Rect.Top == rect.Top && last.Rect.Right == rect.Left)
        {
            _underlines[^1] = (last.Rect with { Right = rect.Right }, color);
        }
        else
        {
            _underlines.Add((rect, color));
        }
    }

    private sealed class Recorder(TextPicture picture, float fontSize) : IDisposable
    {
        private readonly SKTextBlobBuilder _builder = new();
        private readonly List<ushort> _glyphs = [];
        private readonly List<SKPoint> _positions = [];
        private FontFace? _face;
        private float _size;
        private Color? _color;

        /// <returns>The cluster's width.</returns>
        public float Add(in Cluster cluster, Vector2 pen)
        {
            var size = cluster.SizeAt(fontSize);
            // EndBlob files the finished glyphs under the old _color, so the fields may change
            // only afterwards. A coloured first cluster also comes here, but Build then returns
            // null and nothing is added.
            if (cluster.Style.Color != _color)
            {
                EndBlob();
            }
            else if (cluster.Face != _face || size != _size)
            {
                EndRun();
            }

            (_face, _size, _color) = (cluster.Face, size, cluster.Style.Color);
            var width = cluster.WidthAt(fontSize);
            if (cluster.Style.Styles.HasFlag(FontStyles.Underline))
            {
                // Drop and thickness follow the layout's font size, not the cluster's, so an
                // underline stays level and joins up across mixed sizes.
                picture.Underline(SKRect.Create(pen.X, pen.Y + (fontSize * UnderlineDrop), width, fontSize * UnderlineThickness), _color);
            }

            foreach (var glyph in cluster.Glyphs)
            {
                _glyphs.Add(glyph.Id);
                _positions.Add(pen + (glyph.Offset * size));
                pen.X += glyph.Advance * size;
            }

            return width;
        }

        public void EndBlob()
        {
            EndRun();
            if (_builder.Build() is { } blob)
            {
                picture._blobs.Add((blob, _color));
            }
        }

        public void Dispose() => _builder.Dispose();

        private void EndRun()
        {
            if (_glyphs.Count > 0)
            {
                // The spans look straight into the lists, so these may be cleared only once AddRun
                // has returned.
                _face!.AddRun(_builder, _size, CollectionsMarshal.AsSpan(_glyphs), CollectionsMarshal.AsSpan(_positions));
                _glyphs.Clear();
                _positions.Clear();
            }
        }
    }
}
