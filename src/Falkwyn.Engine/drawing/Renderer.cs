/*
 * Draws a display's canvases by a depth-first walk: a node's graphics come first, then its
 * children, while opacity multiplies and the visible rectangle narrows on the way down. Clips are
 * saves on the target, and masks are layers opened only when a maskable graphic needs one. Both
 * share the target's one save stack, so an open layer is closed before a clip begins or ends and
 * before the list of masks changes. The target, matrix and mask state are fields, so one walk must
 * end before another begins.
 */
using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>Draws node trees on Skia, in sibling order.</summary>
internal sealed class Renderer : WorldSystem
{
    // Glyphs, shadows and outlines reach this many units beyond their node, which is skipped only when farther out of sight.
    private const float Overhang = 48;

    private readonly Brush _brush = new();
    private readonly List<Node> _masks = [];
    /// <summary>
    /// The table leaves alpha 0 at 0 and lifts 1 to 255 to 255, so content under a mask pixel of
    /// alpha 3 is kept in full.
    /// </summary>
    private readonly SKPaint _cutToAnyAlpha = new()
    {
        BlendMode = SKBlendMode.DstIn,
        ColorFilter = SKColorFilter.CreateTable([0, .. Enumerable.Repeat<byte>(255, 255)]),
    };

    private readonly SKPaint _cutToAlpha = new() { BlendMode = SKBlendMode.DstIn };

    private SKCanvas _target = null!;
    private Matrix3x2? _lastWorldToOutput;
    private Matrix3x2 _worldToOutput;
    private Node? _hiddenUntil;
    private bool _isLive;
    /// <summary>
    /// While true, the target holds two extra saves, which EndMaskLayer takes off.
    /// </summary>
    private bool _inMaskLayer;

    /// <param name="isLive">Whether this is a frame that someone is waiting for, rather than a capture.</param>
    /// <returns>The node that hid everything beneath it, if any.</returns>
    public Node? Draw(Display display, SKCanvas target, bool isLive = false)
    {
        // Layout comes first, because the cover and the matrices below depend on where nodes lie.
        World.Current.Layout.Flush();
        var cover = _hiddenUntil = Cover.Of(display);
        var saved = target.Save();
        target.ClipRect(new SKRect(0, 0, display.Width, display.Height));
        target.DrawColor(display.Background.ToSkia(), SKBlendMode.SrcOver);
        var outer = target.TotalMatrix;
        // Turns the display's upward y into the output's downward y, then applies the matrix the
        // target came with. At height 800, y = 800 lands on 0 and y = 0 on 800.
        var worldToOutput = new Matrix3x2(1, 0, 0, -1, 0, display.Height)
            * new Matrix3x2(outer.ScaleX, outer.SkewY, outer.SkewX, outer.ScaleY, outer.TransX, outer.TransY);
        // A capture may have another scale, so it leaves the recorded one alone.
        if (isLive)
        {
            _lastWorldToOutput = worldToOutput;
        }

        for (var i = 0; i < display.Canvases.Count; i++)
        {
            Draw(display.Canvases[i].Node, target, worldToOutput, isLive);
        }

        target.RestoreToCount(saved);
        _hiddenUntil = null;
        return cover;
    }

    /// <summary>
    /// Starts at opacity 1, so groups above the root do not count.
    /// </summary>
    public void Draw(Node root, SKCanvas target, in Matrix3x2 worldToOutput, bool isLive = false)
    {
        (_target, _worldToOutput, _isLive) = (target, worldToOutput, isLive);
        Draw(root, target.DeviceClipBounds, 1);
    }

    /// <summary>Output pixels to a pixel of the display as its latest frame was drawn; none before the first.</summary>
    internal static float? FrameScale => World.Use<Renderer>()._lastWorldToOutput is { } m ? float.Hypot(m.M11, m.M12) : null;

    /// <summary>How many output pixels a unit of the node spans as the latest frame of a display was drawn; none before the first.</summary>
    public static Vector2? PixelScaleOf(Node node)
    {
        if (World.Use<Renderer>()._lastWorldToOutput is not { } worldToOutput)
        {
            return null;
        }

        // Each row is where one unit along an axis lands, so its length is the scale even when
        // turned: (0, 2) gives 2.
        var m = node.LocalToWorld * worldToOutput;
        return new Vector2(float.Hypot(m.M11, m.M12), float.Hypot(m.M21, m.M22));
    }

    public override void Dispose()
    {
        _brush.Dispose();
        _cutToAnyAlpha.Dispose();
        _cutToAlpha.Dispose();
        RasterCache.Shared.Clear();
        base.Dispose();
    }

    /// <summary>
    /// The upright box around a transformed rectangle, from its centre and the summed reach of both
    /// sides. A 10 by 10 square turned by 45 degrees gives about 14.1 each way.
    /// </summary>
    private static SKRect OutputBounds(SKRect local, in Matrix3x2 m)
    {
        var centre = Vector2.Transform(new Vector2(local.MidX, local.MidY), m);
        var half = (Vector2.Abs(new Vector2(m.M11, m.M12) * local.Width) + Vector2.Abs(new Vector2(m.M21, m.M22) * local.Height)) / 2;
        return new SKRect(centre.X - half.X, centre.Y - half.Y, centre.X + half.X, centre.Y + half.Y);
    }

    /// <summary>
    /// From the node's top left corner with y downward, as graphics draw, to output pixels.
    /// </summary>
    private Matrix3x2 ToOutput(Node node)
    {
        var rect = node.LocalRect;
        return new Matrix3x2(1, 0, 0, -1, rect.X, rect.Y + rect.Height) * node.LocalToWorld * _worldToOutput;
    }

    private void Draw(Node node, SKRect visible, float opacity)
    {
        opacity *= node.OwnOpacity;
        if (!node.ActiveSelf || node.IsDoomed || opacity <= 0)
        {
            return;
        }

        // A mask without an enabled first graphic has no shape, so the children are then drawn
        // uncut.
        var mask = node.Mask is { IsActiveAndEnabled: true } && node.Graphics is [{ IsActiveAndEnabled: true }, ..] ? node.Mask : null;
        // Cleared before the test below, so that the covering node draws its own graphics; those
        // met earlier in the walk are skipped.
        _hiddenUntil = node == _hiddenUntil ? null : _hiddenUntil;
        if (_hiddenUntil is null && node.Graphics.Length > 0 && mask is not { ShowGraphic: false })
        {
            DrawGraphics(node, visible, opacity);
        }

        var clip = node.Clip is { IsActiveAndEnabled: true } ? node.Clip : null;
        if (clip is not null)
        {
            // The rectangle is this call's own copy, so siblings keep theirs. An empty result
            // returns before anything is saved, which leaves nothing to restore.
            visible.Intersect(OutputBounds(SKRect.Create(node.Width, node.Height), ToOutput(node)));
            if (visible.Width <= 0 || visible.Height <= 0)
            {
                return;
            }

            BeginClip(clip);
        }

        // The open layer must be cut by the masks it began with, so it ends before this one joins
        // them.
        if (mask is not null)
        {
            EndMaskLayer();
            _masks.Add(node);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            Draw(node.Children[i], visible, opacity);
        }

        // The reverse order here: the layer ends while this mask is still listed, or its children
        // would escape the cut.
        if (mask is not null)
        {
            EndMaskLayer();
            _masks.RemoveAt(_masks.Count - 1);
        }

        if (clip is not null)
        {
            EndMaskLayer();
            _target.Restore();
        }
    }

    private void DrawGraphics(Node node, SKRect visible, float opacity)
    {
        var (toOutput, size) = (ToOutput(node), node.Size);
        // A node scaled to nothing has no area to draw.
        if (toOutput.GetDeterminant() == 0)
        {
            return;
        }

        var reach = SKRect.Inflate(SKRect.Create(size.X, size.Y), Overhang, Overhang);
        var inSight = visible.IntersectsWith(OutputBounds(reach, toOutput));
        foreach (var graphic in node.Graphics)
        {
            var isGone = graphic.Material is { } material && material.Shader.IsGone(material);
            // Being out of sight skips only graphics that stay in bounds; a Polyline, for one, may
            // reach back into view.
            if (!graphic.IsActiveAndEnabled || isGone || (!inSight && graphic.StaysInBounds))
            {
                continue;
            }

            if (graphic.Maskable)
            {
                BeginMaskLayer();
            }
            else
            {
                EndMaskLayer();
            }

            Draw(graphic, new DrawContext(_target, _brush, toOutput, size, opacity) { IsLive = _isLive });
        }
    }

    private void Draw(Graphic graphic, in DrawContext context)
    {
        // A graphic that throws may leave saves behind. Unwinding to this count keeps later
        // restores paired, and the walk goes on with the next graphic.
        var saved = context.Canvas.SaveCount;
        try
        {
            if (graphic.Material is { } material && !material.Shader.IsAtRest(material))
            {
                Shading.Draw(graphic, material, context, _isLive);
            }
            else
            {
                graphic.Draw(context);
            }
        }
        catch (Exception error)
        {
            context.Canvas.RestoreToCount(saved);
            Log.Exception(error, graphic);
        }
    }

    /// <summary>
    /// Leaves one save on the target, which the node's Draw restores after the children.
    /// </summary>
    private void BeginClip(Clip clip)
    {
        EndMaskLayer();
        _target.Save();
        var context = new DrawContext(_target, _brush, ToOutput(clip.Node), clip.Node.Size, 1);
        if (clip.Radius > 0)
        {
            // The radius is held to half the shorter side: 40 on a 100 by 50 node becomes 25.
            using var rounded = new SKRoundRect(context.Bounds, MathF.Min(clip.Radius, MathF.Min(context.Size.X, context.Size.Y) / 2));
            _target.ClipRoundRect(rounded, antialias: true);
        }
        else
        {
            _target.ClipRect(context.Bounds, antialias: !context.IsUpright);
        }
    }

    // A run of masked graphics shares one layer, no larger than the masks' ink, which is cut when the run ends. A graphic that opts
    // out ends the run, and so keeps its place in the order.
    private void BeginMaskLayer()
    {
        if (_inMaskLayer || _masks.Count == 0)
        {
            return;
        }

        _inMaskLayer = true;
        _target.Save();
        ClipToMasks();
        _target.SaveLayer();

        // A layer keeps only the upright bounds of the clip, which for a turned mask are up to twice as large.
        ClipToMasks();
    }

    private void ClipToMasks()
    {
        foreach (var node in _masks)
        {
            var context = new DrawContext(_target, _brush, ToOutput(node), node.Size, 1);
            // Two output pixels of room, in the node's units: 4 units at a scale of 0.5. The floor
            // of 0.01 avoids dividing by zero and limits the margin to 200.
            var margin = new Vector2(2) / Vector2.Max(context.PixelScale, new Vector2(0.01f));
            _target.ClipRect(SKRect.Inflate(node.Graphics[0].InkBounds(node.Size), margin.X, margin.Y));
        }

        _target.ResetMatrix();
    }

    private void EndMaskLayer()
    {
        if (!_inMaskLayer)
        {
            return;
        }

        _inMaskLayer = false;
        // Each mask is drawn into a layer of its own, whose restore multiplies the content by the
        // mask's alpha, so nested masks cut in turn. They draw at opacity 1 because the content
        // already carries the inherited opacity.
        foreach (var node in _masks)
        {
            _target.SaveLayer(node.Mask is { Soft: true } ? _cutToAlpha : _cutToAnyAlpha);
            ClipToMasks();
            Draw(node.Graphics[0], new DrawContext(_target, _brush, ToOutput(node), node.Size, 1));
            _target.Restore();
        }

        // One restore puts the cut layer onto the target, the other drops the clip around it.
        _target.Restore();
        _target.Restore();
    }
}
