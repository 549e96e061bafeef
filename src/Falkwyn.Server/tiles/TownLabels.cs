using SkiaSharp;

namespace Falkwyn.Server;

/// <summary>
/// The names shown at one zoom, in pixels from the town's centre. They are placed once for the whole town, not tile by tile,
/// so a name that crosses a seam is drawn alike on both sides.
/// </summary>
internal sealed class TownLabels
{
    private readonly List<Label> _labels = [];
    private readonly float _scale;

    public TownLabels(Town town, int zoom, float pixelsPerMetre)
    {
        _scale = pixelsPerMetre;
        if (zoom <= 13)
        {
            Place(town.Name, SKPoint.Empty, 0, 34, Ink.Place);
            return;
        }

        foreach (Town.District district in zoom <= 16 ? town.Districts : [])
        {
            Place(district.Name.ToUpperInvariant(), district.At, 0, zoom == 14 ? 22 : 32, Ink.Place);
        }

        float size = Math.Clamp(4 * (zoom - 12) + 2, 18, 34);
        foreach (Town.Area area in zoom >= 16 ? town.Areas : [])
        {
            // Close up, the name stands below the centre, clear of the fountain, tent or marker there.
            float below = zoom < 17 || area.Kind == Town.AreaKind.Pond ? 0 : area.Kind == Town.AreaKind.Fairground ? 29 : 12;
            Ink ink = area.Kind switch { Town.AreaKind.Park => Ink.Park, Town.AreaKind.Pond => Ink.Water, _ => Ink.Place };
            Place(area.Name, area.Centre + new SKPoint(0, below), 0, size, ink);
        }

        foreach (Town.Way river in zoom >= 16 ? town.Rivers : [])
        {
            PlaceAlong(river, every: 5, size, Ink.Water);
        }

        foreach (Town.Way street in town.Bridges.Concat(town.Streets).Where(street => zoom >= (street.IsMain ? 16 : 17)))
        {
            PlaceAlong(street, every: zoom switch { 16 => 6, 17 => 3, 18 => 2, _ => 1 }, size - 4, Ink.Street);
        }
    }

    private enum Ink
    {
        Place,
        Park,
        Water,
        Street,
    }

    public void Draw(SKCanvas canvas, MapPalette palette)
    {
        using var halo = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 5, StrokeJoin = SKStrokeJoin.Round };
        using var letters = new SKPaint { IsAntialias = true };
        foreach (Label label in _labels.Where(label => !canvas.QuickReject(label.Bounds)))
        {
            (letters.Color, halo.Color) = label.Ink switch
            {
                Ink.Park => (palette.ParkText, palette.Grass),
                Ink.Water => (palette.WaterText, palette.Water),
                Ink.Street => (palette.Text, palette.Street),
                _ => (palette.Text, palette.Paving),
            };
            canvas.DrawPath(label.Shape, halo);
            canvas.DrawPath(label.Shape, letters);
        }
    }

    private void PlaceAlong(Town.Way way, int every, float size, Ink ink)
    {
        // Streets start their count at different segments, or their names would stand in rows.
        int wait = way.Name.Length % Math.Min(every, way.Points.Length - 1);
        foreach (var (from, to) in way.Segments)
        {
            SKPoint run = to.X < from.X ? from - to : to - from;
            var middle = new SKPoint((from.X + to.X) / 2, (from.Y + to.Y) / 2);
            if (wait-- <= 0 && Place(way.Name, middle, MathF.Atan2(run.Y, run.X), size, ink))
            {
                wait = every - 1;
            }
        }
    }

    /// <summary>Adds a name unless it would touch one placed before it.</summary>
    private bool Place(string text, SKPoint metres, float radians, float size, Ink ink)
    {
        SKTypeface face = ink == Ink.Street ? Typefaces.SemiBold : Typefaces.Bold;
        using var font = new SKFont(face, size) { LinearMetrics = true, Subpixel = true };
        var box = SKRect.Create(font.MeasureText(text), size);
        box.Offset(-box.MidX, -box.MidY);
        SKMatrix placing = SKMatrix.CreateRotation(radians).PostConcat(SKMatrix.CreateTranslation(metres.X * _scale, metres.Y * _scale));
        SKRect bounds = placing.MapRect(SKRect.Inflate(box, 8, 8));
        if (_labels.Any(label => label.Bounds.IntersectsWith(bounds)))
        {
            return false;
        }

        SKPath shape = font.GetTextPath(text, new SKPoint(box.Left, size * 0.35f));
        shape.Transform(placing);
        _labels.Add(new Label(shape, bounds, ink));
        return true;
    }

    private sealed record Label(SKPath Shape, SKRect Bounds, Ink Ink);
}
