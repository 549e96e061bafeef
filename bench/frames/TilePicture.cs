/*
 * Makes the same picture in two ways from the shared Tiles, Boxes and Heading, so that the
 * engine's cost can be set against bare Skia's. DrawStraight paints it at once on a canvas, while
 * FromNodes returns nodes that an EachFrame callback turns. Textures, labels and paints are
 * prepared once in static fields, which keeps that work out of the drawing. A change to one
 * version's layout has to be made in the other too.
 */
using SkiaSharp;

namespace Falkwyn.Bench;

/// <summary>
/// A turning grid of 4 x 6 tiles under 100 upright labelled boxes, made twice: straight on Skia with everything prepared, which is
/// the floor that frames are measured against, and from the engine's nodes.
/// </summary>
internal static class TilePicture
{
    private const int TileSide = 256;
    private const float FontSize = 13;
    private const float Radius = 10;

    private static readonly Vector2 BoxSize = new(72, 26);
    private static readonly Color BoxColor = Color.Hex(0xE60A8E);

    /// <summary>
    /// Centres lie around the origin: tile 0 is at (-384, -640) and tile 23 at (384, 640). The
    /// division i / 4 must stay one of whole numbers, as it picks the row.
    /// </summary>
    private static readonly (Texture Texture, Vector2 Centre)[] Tiles =
        [.. Enumerable.Range(0, 24).Select(i => (PaintTile(i), new Vector2((i % 4) - 1.5f, (i / 4) - 2.5f) * TileSide))];

    private static readonly (string Text, Vector2 Centre)[] Boxes =
        [.. Enumerable.Range(0, 100).Select(i => ($"Place {i + 1}", new Vector2(((i % 5) - 2) * 88, ((i / 5) - 9.5f) * 48)))];

    /// <summary>
    /// Has to follow Boxes, which ShapeLabels reads while the static fields are being set.
    /// </summary>
    private static readonly SKTextBlob[] Blobs = ShapeLabels();
    private static readonly SKPaint Plain = new() { IsAntialias = true, Color = SKColors.White };
    private static readonly SKPaint BoxPaint = new() { IsAntialias = true, Color = BoxColor.ToSkia() };

    /// <summary>
    /// Depends on the frame number alone, so both versions agree within a frame. It climbs from 15
    /// degrees, through 20 at frame 30, to just under 25, then jumps back every 60 frames.
    /// </summary>
    private static float Heading => 15 + (Time.Frame % 60 / 6f);

    /// <summary>Draws in the pixels of the phone's display.</summary>
    public static void DrawStraight(SKCanvas canvas)
    {
        var display = Display.Phone;
        canvas.Clear(SKColors.Black);
        canvas.Save();
        canvas.Translate(display.Width / 2, display.Height / 2);
        canvas.Scale(display.Scale);
        canvas.Save();
        // Skia's y axis points down and the nodes' points up, so the angle and each y are negated
        // here.
        canvas.RotateDegrees(-Heading);
        foreach (var (texture, centre) in Tiles)
        {
            canvas.DrawImage(texture.Snapshot, centre.X - (TileSide / 2), -centre.Y - (TileSide / 2), texture.Sampling);
        }

        canvas.Restore();
        for (var i = 0; i < Boxes.Length; i++)
        {
            // The canvas is no longer turned at this point; only the box's centre is, which keeps
            // the labels upright.
            var at = Boxes[i].Centre.Rotated(Heading);
            canvas.DrawRoundRect(at.X - (BoxSize.X / 2), -at.Y - (BoxSize.Y / 2), BoxSize.X, BoxSize.Y, Radius, Radius, BoxPaint);
            canvas.DrawText(Blobs[i], at.X, -at.Y, Plain);
        }

        canvas.Restore();
    }

    public static Node FromNodes()
    {
        var grid = Group([.. Tiles.Select(tile => Tile(tile.Texture).At(tile.Centre.X, tile.Centre.Y))]);
        Node[] markers = [.. Boxes.Select(box => Marker(box.Text).At(box.Centre.X, box.Centre.Y))];
        return Group(grid, Group(markers)).With(new EachFrame(() =>
        {
            grid.LocalRotation = Heading;
            for (var i = 0; i < markers.Length; i++)
            {
                markers[i].AnchoredPosition = Boxes[i].Centre.Rotated(Heading);
            }
        }));
    }

    private static Node Tile(Texture texture) => Group().With(new Image { Texture = texture, IsTile = true }).Size(TileSide);

    public static Node Marker(string text) =>
        Shape(BoxColor, Radius).Size(BoxSize.X, BoxSize.Y).Holding(Text(text, FontSize, Color.White).CenterText().Fill());

    private static SKTextBlob[] ShapeLabels()
    {
        using var typeface = SKTypeface.FromStream(typeof(Label).Assembly.GetManifestResourceStream("OpenSans-Regular.ttf"));
        using var font = new SKFont(typeface, FontSize) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
        // Skia's ascent is negative and its descent positive: -14 and 4 would put the baseline 5
        // below the centre, so the text sits in the middle of its box.
        var baseline = -(font.Metrics.Ascent + font.Metrics.Descent) / 2;
        // The collection expression makes every blob before the method returns, while the font is
        // still open.
        return [.. Boxes.Select(box => SKTextBlob.Create(box.Text, font, new SKPoint(-font.MeasureText(box.Text) / 2, baseline))!)];
    }

    public static Texture PaintTile(int index, int side = TileSide) => Texture.Paint(side, side, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Clear(new SKColor(0xFFFDF8EE));
        // Drawing is always in units of a 256 tile, whatever side is asked for. Blocks of 52 with
        // a margin of 6 fill cells of 64, four to a row.
        canvas.Scale((float)side / TileSide);
        for (var block = 0; block < 16; block++)
        {
            paint.Color = new SKColor((index + block) % 7 == 0 ? 0xFFBFDEA8 : 0xFFDDD1B9);
            canvas.DrawRoundRect((block % 4 * 64) + 6, (block / 4 * 64) + 6, 52, 52, 6, 6, paint);
        }
    });
}
