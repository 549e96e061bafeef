/*
 * Checks shaders on graphics, the noise fields behind them and captures of the whole screen. The
 * first tests set a material's numbers and look at a capture of the node. The field tests paint a
 * field's shader straight onto a texture, to compare a field kept as a picture with one worked out
 * live and to see that kept ones do not disturb each other.
 */
using SkiaSharp;

namespace Falkwyn.Engine.Tests;

public class MaterialTests : DrawingTest
{
    [Theory]
    [InlineData("dissolve", Shaders.DissolveFade, 1)]
    [InlineData("glitch", Shaders.GlitchFade, 1)]
    [InlineData("reveal", Shaders.GlowFade, 10)]
    public void A_fade_runs_from_nothing_to_the_whole_picture_without_a_jump(string shader, string property, float whole)
    {
        var node = Square(Shape(out var box, Blue).Shaded(Shaders.All.Single(each => each.Name == shader)));

        // Sets the fade to a share of its full range, which is 10 for reveal, and returns the mean
        // alpha: 0 when nothing shows and 1 when all of it does.
        double CoverAt(float share)
        {
            box.Material!.SetFloat(property, share * whole);
            return Capture.Subtree(node).GetPixels().Average(pixel => pixel.A / 255.0);
        }

        Assert.Equal(0, CoverAt(0));
        Assert.InRange(CoverAt(0.5f), 0.2, 0.8);
        // Close to the end nearly everything must show already, otherwise the last step would be a
        // visible jump.
        Assert.InRange(CoverAt(0.99f), 0.95, 1);
        Assert.Equal(1, CoverAt(1));
    }

    [Theory]
    [InlineData("glow", Shaders.GlowFade, -40)]
    [InlineData("flash", Shaders.FlashFade, 0.2f)]
    [InlineData("vignette", Shaders.VignetteStrength, 2.5f)]
    [InlineData("outline", Shaders.InnerOutlineWidth, 0.3f)]
    public void A_light_recolours_the_shape_but_not_its_surroundings_nor_a_copy(string shader, string property, float value)
    {
        var node = Square(Showing(out var image, "B.").Shaded(Shaders.All.Single(each => each.Name == shader)));
        // Copied before the value is set, so putting the copy back must bring the plain picture
        // back.
        var copy = image.Material!.Copy();
        // Draws the node first, so that the redraw found below is due to the changed value.
        Redraws();

        image.Material.SetFloat(property, value);

        Assert.True(Redraws());
        Assert.NotEqual(Blue, Capture.Subtree(node).GetPixel(40, 90));
        // The right half of the picture is empty, and the light must not spill into it.
        Assert.Equal(0, Capture.Subtree(node).GetPixel(140, 90).A);
        image.Material = copy;
        AssertShows("B.", node);
    }

    [Fact]
    public void A_large_graphic_shaded_coarsely_for_a_live_frame_stays_in_place()
    {
        Root.Add(Showing(out var image, "BB B.").Fill().Shaded(Shaders.Flash));
        image.Material!.Tint = Red;
        image.Material.SetFloat(Shaders.FlashFade, 1);

        // At half size the centre of the screen is at (270, 585). The points lie ten pixels from
        // it on each axis, so a larger shift of the coarse shading would put a wrong colour under
        // one of them.
        var frame = Texture.Paint(540, 1170, canvas =>
        {
            canvas.Scale(0.5f);
            Display.Phone.Draw(canvas);
        });

        // A full red flash is added to the blue picture, which gives magenta; the empty quarter
        // stays black.
        var lit = new Color(1, 0, 1);
        Assert.Equal([lit, lit, Color.Black], [frame.GetPixel(260, 575), frame.GetPixel(280, 595), frame.GetPixel(280, 575)]);
    }

    [Theory]
    [InlineData(0.12f, 0)]
    [InlineData(0.2f, 15)]
    public void A_field_kept_as_a_picture_reads_back_what_its_program_works_out(float scale, float overflow)
    {
        var size = new Vector2(1080, 2340);
        // With an overflow of 15 the area starts at (-15, -15) and measures 1110 by 2370, as for a
        // graphic that draws past its rectangle.
        var area = SKRect.Inflate(SKRect.Create(size.X, size.Y), overflow, overflow);
        var pixels = new Vector2(area.Width, area.Height) * scale;
        var field = Shaders.Dissolve.FieldPart!;
        // Confirms that without a graphics card the field would not be live at these scales, so
        // the kept picture is the one in question.
        Assert.False(ShaderField.IsLive(area, new Vector2(scale), onCard: false));

        // Part pixels are rounded up: 1080 * 0.12 = 129.6 gives a width of 130. The translation
        // comes after the scale, so it is in the area's own units and brings its corner to the
        // origin.
        Texture Shade(bool live) => Texture.Paint((int)MathF.Ceiling(pixels.X), (int)MathF.Ceiling(pixels.Y), canvas =>
        {
            using var shader = field.Make(size, area, new Vector2(scale), live);
            using var paint = new SKPaint { Shader = shader };
            canvas.Scale(scale);
            canvas.Translate(-area.Left, -area.Top);
            canvas.DrawPaint(paint);
        });

        var (kept, worked) = (Shade(live: false).GetPixels(), Shade(live: true).GetPixels());
        Assert.Equal(worked, kept);
        // Two blank pictures would be equal as well, so the field must also have many values.
        Assert.True(kept.Distinct().Count() > 50);
    }

    [Fact]
    public void A_kept_field_reads_the_same_while_fields_of_other_sizes_come_and_go()
    {
        var field = Shaders.Dissolve.FieldPart!;
        SKShader Make(float side) => field.Make(new Vector2(side), SKRect.Create(side, side), new Vector2(0.25f), live: false);
        Color32[] Shade(SKShader shader) => Texture.Paint(25, 25, canvas =>
        {
            using var paint = new SKPaint { Shader = shader };
            canvas.Scale(0.25f);
            canvas.DrawPaint(paint);
        }).GetPixels();

        using var first = Make(100);
        var before = Shade(first);
        // The first shader stays in use while others are made and disposed of, and must still read
        // the same afterwards, as must a new one of its size.
        foreach (var side in new[] { 200f, 300f, 400f })
        {
            using var other = Make(side);
            Assert.NotEqual(before, Shade(other));
        }

        using var again = Make(100);
        Assert.Equal(before, Shade(first));
        Assert.Equal(before, Shade(again));
        Assert.True(before.Distinct().Count() > 20);
    }

    [Fact]
    public void A_screen_capture_stacks_the_canvases_and_leaves_a_pending_redraw_pending()
    {
        Scenes.Add(Screen(1, Showing(out _, "G .").Fill()));
        Root.Add(Shape(Red).Fill());

        // The scene at 1 lies over the root and its lower half is empty, so the bottom left pixel
        // shows the red beneath and the top right one is green.
        var shot = Capture.Screen();

        Assert.Equal(Display.Phone.Size, shot.Size);
        Assert.Equal([Red, Green], [shot.GetPixel(0, 0), shot.GetPixel(1079, 2339)]);
        // A capture is not a frame on the screen, so it must not use up the redraw that the screen
        // still needs.
        Assert.True(Display.Phone.NeedsRedraw);
    }

    [Fact]
    public void An_outline_reaches_beyond_the_rectangle()
    {
        var node = Square(Group(Shape(out var box, Blue).Size(40).Shaded(Shaders.Outline)));
        box.Material!.Tint = Red;

        box.Material.SetFloat(Shaders.OuterOutlineWidth, 0.25f);

        // The cells are 10 units wide and the box fills the middle four. Red reaches the middle of
        // the next cell, 5 units out, but not that of the outermost, 15 units out.
        AssertShows(".RBBBBR.", node);
    }
}
