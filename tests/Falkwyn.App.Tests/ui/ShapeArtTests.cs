/*
 * Compares art drawn from shapes with the picture it stands for, pixel by pixel. Both go through
 * the same size, turn, tint and fade, are captured off the same scene, and `Differ` decides which
 * pairs of pixels are too far apart.
 */
namespace Falkwyn.App.Tests;

public sealed class ShapeArtTests : AppTest
{
    [Theory]
    [InlineData("map/heading", 200)]
    [InlineData("narrative/spiral", 400)]
    public void Art_drawn_as_shapes_shows_what_its_picture_shows_when_turned_tinted_and_faded(string picture, float side)
    {
        Graphic shapes = picture == "map/heading" ? new HeadingCone() : new ClockSpiral();
        var tint = Color.Hex(0x19C3B1);
        Node Turned(Node art) => Group(art.Size(side).Turned(30).Set<Graphic>(graphic => graphic.Color = tint)).Size(side).Fading(out _);
        var (drawn, pictured) = (Show(() => Turned(Group().With(shapes))), Show(() => Turned(Picture(picture))));
        Run(() => drawn.Require<CanvasGroup>().Alpha = pictured.Require<CanvasGroup>().Alpha = 0.7f);
        Phone.Step();

        var (ours, theirs) = Run(() => (Capture.Subtree(drawn).GetPixels(), Capture.Subtree(pictured).GetPixels()));
        var inked = theirs.Count(pixel => pixel.A > 8);
        var astray = ours.Zip(theirs).Count(pair => Differ(pair.First, pair.Second));
        // At least a twentieth of the picture must be inked, or two blank captures would agree.
        Assert.InRange(inked, ours.Length / 20, ours.Length);
        // The allowance follows the ink and not the area: with 8000 inked pixels, 1000 may stray.
        Assert.InRange(astray, 0, inked / 8);
    }

    // By premultiplied channels, as the edges' faint pixels have any colour. Vector edges are crisper than resampled ones.
    private static bool Differ(Color32 a, Color32 b) =>
        Math.Abs(a.A - b.A) + (Math.Abs((a.R * a.A) - (b.R * b.A)) + Math.Abs((a.G * a.A) - (b.G * b.A)) + Math.Abs((a.B * a.A) - (b.B * b.A))) / 255 > 24;
}
