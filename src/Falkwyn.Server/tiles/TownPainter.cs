/*
 * Draws a town into one recorded SKPicture, in layers that cover each other: rivers, blocks,
 * areas, bridge edges and, last, streets. Record makes a painter for a single recording and Paint
 * walks the town; Mix, Inset and Part work out corners, which Fill, Stroke and Disc put on the
 * canvas. They share one SKPaint, which Brush resets before each shape. They also share one seeded
 * random sequence, so an added, dropped or reordered random draw changes every house and tree
 * painted after it.
 */
using SkiaSharp;

namespace Falkwyn.Server;

/// <summary>Paints a town, in metres, filling its blocks with buildings and its parks with trees.</summary>
internal sealed class TownPainter
{
    /// <summary>
    /// Metres between a block's outline and its lots. Parks, halls and fairgrounds keep it too,
    /// while ponds and the paving of squares start from the full outline.
    /// </summary>
    private const float Verge = 6.5f;

    private readonly SKCanvas _canvas;
    private readonly MapPalette _palette;
    /// <summary>
    /// Owned by Record, which disposes it once the town is painted.
    /// </summary>
    private readonly SKPaint _paint;

    // Seeded, so that every server and every style shows the same houses and trees.
    private readonly Random _random = new(1);

    private TownPainter(SKCanvas canvas, MapPalette palette, SKPaint paint)
    {
        _canvas = canvas;
        _palette = palette;
        _paint = paint;
    }

    /// <summary>Records the whole town once, indexed by place, so that a tile replays only what touches it.</summary>
    public static SKPicture Record(Town town, MapPalette palette)
    {
        using var recorder = new SKPictureRecorder();
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
        SKCanvas canvas = recorder.BeginRecording(new SKRect(-5000, -5000, 5000, 5000), useRTree: true);
        new TownPainter(canvas, palette, paint).Paint(town);
        return recorder.EndRecording();
    }

    /// <summary>
    /// A share of 0 gives the first point and 1 the second.
    /// </summary>
    private static SKPoint Mix(SKPoint from, SKPoint to, float share) =>
        new(float.Lerp(from.X, to.X, share), float.Lerp(from.Y, to.Y, share));

    private static SKPath Outline(SKPoint[] points, bool closed)
    {
        using var path = new SKPathBuilder();
        path.AddPoly(points, closed);
        // The caller owns the detached path and must dispose it, or hand it to Stroke, which does.
        return path.Detach();
    }

    /// <summary>A smooth line that runs through the middle of each side.</summary>
    private static SKPath Curve(SKPoint[] points)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(Mix(points[0], points[1], 0.5f));
        for (int i = 1; i < points.Length - 1; i++)
        {
            // Each corner only pulls the line towards itself. Because the joints lie on the
            // straight sides, neighbouring curves meet without a kink: (0,0), (10,0), (10,10) runs
            // from (5,0) to (10,5). It takes three points to draw anything.
            path.QuadTo(points[i], Mix(points[i], points[i + 1], 0.5f));
        }

        return path.Detach();
    }

    /// <summary>Moves every side of an anticlockwise outline inwards.</summary>
    private static SKPoint[] Inset(SKPoint[] outline, float metres) => [.. outline.Select((corner, i) =>
    {
        SKPoint arriving = SKPoint.Normalize(corner - outline[(i + outline.Length - 1) % outline.Length]);
        SKPoint leaving = SKPoint.Normalize(outline[(i + 1) % outline.Length] - corner);
        // Scales the sum of both sides' normals so that each side moves by exactly the given
        // metres. At a right angle, arriving (1,0) and leaving (0,-1) with 6.5 metres move the
        // corner by (-6.5,-6.5). A clockwise outline would grow instead, and a side that doubles
        // straight back would make the divisor zero.
        float mitre = metres / (1 + (arriving.X * leaving.X) + (arriving.Y * leaving.Y));
        return corner + new SKPoint((arriving.Y + leaving.Y) * mitre, -(arriving.X + leaving.X) * mitre);
    })];

    /// <summary>The part of a four-cornered plot between the given shares of its width and depth.</summary>
    private static SKPoint[] Part(SKPoint[] plot, float left, float right, float front, float back)
    {
        // Keeps the plot's corner order, so that the part can go through Inset in turn.
        return [At(left, front), At(right, front), At(right, back), At(left, back)];

        SKPoint At(float across, float deep) => Mix(Mix(plot[0], plot[1], across), Mix(plot[3], plot[2], across), deep);
    }

    private void Paint(Town town)
    {
        foreach (Town.Way river in town.Rivers)
        {
            // The extra 14 leaves 7 metres of grass on either bank. The curve is built anew for
            // the water because Stroke disposes the path it is given.
            Stroke(Curve(river.Points), river.Width + 14, _palette.Grass);
            Stroke(Curve(river.Points), river.Width, _palette.Water);
        }

        Array.ForEach(town.Blocks, PaintBlock);
        foreach (Town.Area area in town.Areas)
        {
            PaintArea(area);
        }

        foreach (Town.Way bridge in town.Bridges)
        {
            // The edge covers the middle 60 percent of the bridge, from 20 to 80 metres on one of
            // 100, and shows 1.5 metres beyond the street on both sides.
            SKPoint[] span = [Mix(bridge.Points[0], bridge.Points[^1], 0.2f), Mix(bridge.Points[0], bridge.Points[^1], 0.8f)];
            Stroke(Outline(span, closed: false), bridge.Width + 3, _palette.Hall);
        }

        // Bridges are drawn a second time as streets, after their edges, which would otherwise
        // cover the roadway.
        foreach (Town.Way street in town.Streets.Concat(town.Bridges))
        {
            Stroke(Outline(street.Points, closed: false), street.Width, _palette.Street);
        }
    }

    private void PaintBlock(SKPoint[] block)
    {
        SKPoint[] plot = Inset(block, Verge);
        int rows = _random.Next(2, 4);
        for (int row = 0; row < rows; row++)
        {
            // One row in four gets three lots, the others two with a wall near the middle. Zip
            // then pairs neighbouring walls: 0 to 0.33, 0.33 to 0.66, 0.66 to 1.
            float[] walls = _random.Next(4) == 0 ? [0, 0.33f, 0.66f, 1] : [0, Between(0.38f, 0.62f), 1];
            foreach (var (left, right) in walls.Zip(walls.Skip(1)))
            {
                SKPoint[] lot = Part(plot, left, right, (float)row / rows, (row + 1f) / rows);
                // One lot in sixteen stays open and gets a patch of grass.
                if (_random.Next(16) > 0)
                {
                    Fill(Inset(lot, Between(1.2f, 2.2f)), _palette.Building, rounding: 1.6f);
                }
                else
                {
                    Disc(Mix(lot[0], lot[2], 0.5f), Between(3, 4.5f), _palette.Grass);
                }
            }
        }
    }

    private void PaintArea(Town.Area area)
    {
        SKPoint[] plot = Inset(area.Points, Verge);
        switch (area.Kind)
        {
            case Town.AreaKind.Park:
                Fill(plot, _palette.Grass, rounding: 5);
                // Trees stand at least 7 metres inside the lawn's edge, so the widest crown, of
                // radius 4.8, stays on the grass.
                PlantTrees(Inset(area.Points, Verge + 7));
                break;
            case Town.AreaKind.Pond:
                // Repeating the first two corners closes the curve: it ends in the middle of the
                // first side, where it began.
                using (SKPath shore = Curve([.. area.Points, area.Points[0], area.Points[1]]))
                {
                    _canvas.DrawPath(shore, Brush(_palette.Water));
                }

                break;
            case Town.AreaKind.Square:
                Fill(area.Points, _palette.Paving, rounding: 0);
                Array.ForEach(Inset(area.Points, Verge + 5), corner => Disc(corner, 3.2f, _palette.Tree));
                Disc(area.Centre, 7, _palette.Building);
                Disc(area.Centre, 5.6f, _palette.Water);
                Disc(area.Centre, 1.4f, _palette.Paving);
                break;
            case Town.AreaKind.Hall:
                Fill(plot, _palette.Paving, rounding: 3);
                Fill(Part(plot, 0.08f, 0.92f, 0.3f, 0.7f), _palette.Hall, rounding: 1.6f);
                Fill(Part(plot, 0.52f, 0.78f, 0.1f, 0.9f), _palette.Hall, rounding: 1.6f);
                break;
            case Town.AreaKind.Fairground:
                Fill(plot, _palette.Sand, rounding: 8);
                PaintFair(area);
                break;
        }
    }

    private void PlantTrees(SKPoint[] lawn)
    {
        using SKPath outline = Outline(lawn, closed: true);
        SKRect bounds = outline.Bounds;
        // One try for each 130 square metres of the bounding box, so 20 for 65 by 40 metres. Spots
        // outside the lawn are dropped, which keeps the density alike for any shape.
        for (int i = 0; i < bounds.Width * bounds.Height / 130; i++)
        {
            var spot = new SKPoint(Between(bounds.Left, bounds.Right), Between(bounds.Top, bounds.Bottom));
            if (outline.Contains(spot.X, spot.Y))
            {
                Disc(spot, Between(2.2f, 4.8f), _palette.Tree);
            }
        }
    }

    private void PaintFair(Town.Area fair)
    {
        // The fairground must be more than 88 metres across, or this inset would cross over
        // itself.
        SKPoint[] walk = Inset(fair.Points, 44);
        Stroke(Outline(walk, closed: true), 7, _palette.Paving);
        PaintTent(fair.Centre, 20);
        SKPoint[] pitches = Inset(fair.Points, 24);
        for (int i = 0; i < pitches.Length; i++)
        {
            PaintTent(pitches[i], Between(7, 9));
            PaintTent(Mix(pitches[i], pitches[(i + 1) % pitches.Length], 0.5f), Between(4.5f, 6));
        }
    }

    private void PaintTent(SKPoint pole, float radius)
    {
        var roof = new SKRect(pole.X - radius, pole.Y - radius, pole.X + radius, pole.Y + radius);
        Disc(pole, radius, _palette.Street);
        // Six wedges of 30 degrees leave six gaps of the same size, through which the disc below
        // shows as the other stripe.
        for (int angle = 0; angle < 360; angle += 60)
        {
            _canvas.DrawArc(roof, angle, 30, useCenter: true, Brush(_palette.Tent));
        }

        Disc(pole, radius / 7, _palette.Tent);
    }

    private void Fill(SKPoint[] corners, SKColor colour, float rounding)
    {
        using SKPath outline = Outline(corners, closed: true);
        using SKPathEffect? rounded = rounding > 0 ? SKPathEffect.CreateCorner(rounding) : null;
        Brush(colour).PathEffect = rounded;
        _canvas.DrawPath(outline, _paint);
        // Brush does not reset the effect, so without this the next shape would be rounded too.
        _paint.PathEffect = null;
    }

    private void Stroke(SKPath line, float width, SKColor colour)
    {
        // Takes over the path and disposes it, so a caller can't draw the same one twice.
        using (line)
        {
            Brush(colour).Style = SKPaintStyle.Stroke;
            _paint.StrokeWidth = width;
            _canvas.DrawPath(line, _paint);
        }
    }

    private void Disc(SKPoint centre, float radius, SKColor colour) => _canvas.DrawCircle(centre, radius, Brush(colour));

    private SKPaint Brush(SKColor colour)
    {
        // Undoes the stroke style that Stroke leaves behind; Stroke sets its own only after this
        // call.
        _paint.Style = SKPaintStyle.Fill;
        _paint.Color = colour;
        return _paint;
    }

    private float Between(float low, float high) => float.Lerp(low, high, _random.NextSingle());
}
