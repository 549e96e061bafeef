/*
 * Checks how images are fitted, filled, tinted, hit and redrawn, and how vector art is loaded,
 * rasterised and cached. Most tests write a small picture as letters, put it on a square node and
 * compare a capture with the letters expected. The raster tests draw to a surface of full size
 * instead, because they look at exact pixels and at work done on other threads. Those tests share
 * one raster cache and clear it before they count or compare.
 */
using SkiaSharp;

namespace Falkwyn.Engine.Tests;

public class ImageTests : DrawingTest
{
    /// <summary>
    /// The picture is twice as wide as high. Contain leaves a quarter of the square empty above and
    /// below it, and Cover keeps its two middle columns, each now two cells wide.
    /// </summary>
    [Theory]
    [InlineData(ImageFit.Stretch, "RGBW RGBW WBGR WBGR")]
    [InlineData(ImageFit.Contain, ".... RGBW WBGR ....")]
    [InlineData(ImageFit.Cover, "GGBB GGBB BBGG BBGG")]
    public void A_picture_is_fitted_the_right_way_up(ImageFit fit, string expected) =>
        AssertShows(expected, Square(Showing(out _, "RGBW WBGR").Fit(fit)));

    /// <summary>
    /// The turning fills start at the top: a quarter clockwise uncovers the top right, and three
    /// quarters the other way leave just that cell hidden.
    /// </summary>
    [Theory]
    [InlineData(FillFrom.Left, "R. R.")]
    [InlineData(FillFrom.Right, ".G .W")]
    [InlineData(FillFrom.Bottom, ".. RW")]
    [InlineData(FillFrom.Top, "RG ..")]
    [InlineData(FillFrom.Clockwise, ".G ..", 0.25f)]
    [InlineData(FillFrom.Anticlockwise, "R. RW", 0.75f)]
    public void A_fill_uncovers_the_picture_without_squeezing_it(FillFrom from, string expected, float amount = 0.5f) =>
        AssertShows(expected, Square(Showing(out _, "RG RW").Filled(from, amount)));

    [Fact]
    public void Windows_and_regions_count_from_the_bottom_left_and_a_window_carries_the_edge_on()
    {
        var node = Square(Showing(out var image, "RG BW"));

        // The window spans x from -0.5 to 1 over the bottom row. Its first third lies outside the
        // picture and repeats the edge pixel B, before B and W themselves.
        image.Window = new Rect(-0.5f, 0, 1.5f, 0.5f);
        AssertShows("BBW", node);

        // A negative height reads from the top down, which turns the picture over.
        image.Window = new Rect(0, 1, 1, -1);
        AssertShows("BW RG", node);

        image.Window = new Rect(0, 0, 1, 1);
        // The region is in pixels from the bottom left, so (1, 1) is the G at the top right.
        image.Sprite = new Sprite(image.Texture!, new Rect(1, 1, 1, 1));
        AssertShows("GG GG", node);
    }

    [Fact]
    public void Colour_multiplies_the_picture_and_a_radius_rounds_it()
    {
        var node = Square(Showing(out var image, "W").Tint(Green));
        image.Radius = Box.Round;

        // The middle of a corner cell lies 0.57 of a side from the centre, outside the circle's
        // radius of 0.5; that of the cell beside it lies 0.45 away, inside.
        AssertShows(".GGG. GGGGG GGGGG GGGGG .GGG.", node);
    }

    [Fact]
    public void An_image_follows_its_texture_through_writes_and_destruction()
    {
        var node = Square(Showing(out var image, "RR"));
        // The first call draws the new node, and the second shows that nothing is left to draw, so
        // the later redraws come from the texture alone.
        Redraws();
        Assert.False(Redraws());

        image.Texture!.SetPixel(1, 0, Blue);
        Assert.True(Redraws());
        AssertShows("RB", node);

        image.Texture.Destroy();
        Assert.True(Redraws());
        Assert.False(image.Sprite.IsAlive());
        AssertShows("..", node);

        // A destroyed texture draws nothing, whereas an image without a sprite is a plain white
        // rectangle.
        image.Sprite = null;
        AssertShows("WW", node);
    }

    [Fact]
    public void Transparent_pixels_take_hits_until_there_is_a_threshold()
    {
        Square(Showing(out var image, "W. ~."));
        // Measured from the centre of the node, these are the opaque, the faint and an empty
        // pixel.
        Vector2[] points = [new(-20, 20), new(-20, -20), new(20, 20)];
        Assert.All(points, point => Assert.True(image.IsHit(point)));

        image.AlphaHitThreshold = 0.5f;

        Assert.Equal([true, false, false], points.Select(image.IsHit));
    }

    [Fact]
    public void Vector_art_has_a_natural_size_and_stays_sharp_when_enlarged()
    {
        var node = Root.Add(Picture("shapes/flag"));
        Assert.Equal(new Vector2(20, 10), node.Size);

        node.Size(400, 200);

        AssertShows("RR B.", node);
        var shot = Capture.Subtree(node);
        // The two rows touch, so there is no blended row between the colours as there would be in
        // an enlarged bitmap.
        Assert.Equal([Blue, Red], [shot.GetPixel(100, 224), shot.GetPixel(100, 225)]);
    }

    [Fact]
    public void Art_that_has_changed_size_is_drawn_once_more_and_then_rests()
    {
        var node = Square(Picture("shapes/disc"));
        Redraws();

        node.Scaled(1.3f);

        // The first call draws the new size, the second is the one extra drawing, and the third
        // must find nothing due.
        Assert.Equal([true, true, false], [Redraws(), Redraws(), Redraws()]);
    }

    [Fact]
    public void A_zoom_that_comes_to_rest_shows_its_own_pixels_until_the_art_is_rasterised_at_its_size_on_another_core()
    {
        // Stripes one unit wide, which pixels stretched by a tenth show otherwise than pixels made at the size.
        var stripes = string.Concat(Enumerable.Range(0, 40).Select(x => $"<rect x=\"{x * 2}\" width=\"1\" height=\"80\" fill=\"#fff\"/>"));
        var art = Sprite.FromSvg($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"80\" height=\"80\">{stripes}</svg>");
        var zoomed = Root.Add(new Node().With(new Image { Sprite = art }).Size(300));
        using var screen = SKSurface.Create(new SKImageInfo(1080, 2340));
        // Unlike Redraws, this asks after drawing, so true means that the frame just drawn wants
        // another to follow it.
        bool Draw()
        {
            Frames();
            Display.Phone.Draw(screen.Canvas);
            return Display.Phone.NeedsRedraw;
        }

        byte[] Pixels()
        {
            // Copied out, because later frames draw over the same surface.
            using var pixels = screen.PeekPixels();
            return pixels.GetPixelSpan().ToArray();
        }

        // Drawn once at 300, so that there are pixels to stretch when the size becomes 330.
        Draw();
        zoomed.Size(330);
        Draw();
        Assert.True(Draw());
        var atRest = Pixels();
        // Each turn of the wait draws a frame, and the wait ends when a frame has nothing more to
        // come, within the limit.
        Assert.True(SpinWait.SpinUntil(() => !Draw(), HangGuard.Limit));
        var rasterised = Pixels();

        // With the cache empty and the zoomed node hidden, a new node shows what the art looks
        // like when it is made at 330 from the start.
        RasterCache.Shared.Clear();
        zoomed.SetActive(false);
        Root.Add(new Node().With(new Image { Sprite = art }).Size(330));
        Draw();
        Assert.Equal(Pixels(), rasterised);
        Assert.NotEqual(Pixels(), atRest);
    }

    [Fact]
    public void New_vector_art_is_rasterised_on_other_cores_from_its_first_layout_once_for_each_size_before_the_frame_draws_it()
    {
        var art = Sprite.FromSvg("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"80\" height=\"40\"><circle cx=\"40\" cy=\"20\" r=\"20\" fill=\"#f80\"/></svg>");
        using var screen = SKSurface.Create(new SKImageInfo(1080, 2340));
        Frames();
        Display.Phone.Draw(screen.Canvas);
        // Emptied after a first frame, so that the count below includes just the art added here.
        RasterCache.Shared.Clear();

        // Three tiles of one size and a large picture, which is drawn in bands.
        Root.Add(new Node().With(new Image { Sprite = art }).Size(120, 60));
        Root.Add(new Node().With(new Image { Sprite = art }).Size(120, 60));
        Root.Add(new Node().With(new Image { Sprite = art }).Size(120, 60));
        Root.Add(new Node().With(new Image { Sprite = art, Fit = ImageFit.Cover }).Size(400, 800));
        Frames();
        // Counted before anything is drawn: the three tiles share one entry and the large picture
        // has the other. If drawing asked for another size, the second count would be higher.
        Assert.Equal(2, RasterCache.Shared.Known);

        // The frame finds them at the sizes that it shows them in.
        Display.Phone.Draw(screen.Canvas);
        Assert.Equal(2, RasterCache.Shared.Known);
        using var pixels = screen.PeekPixels();
        Assert.Equal(new SKColor(0xFF, 0x88, 0x00), pixels.GetPixelColor(540, 1170).WithAlpha(255));
        // The cache is shared with other tests, so nothing is left in it.
        RasterCache.Shared.Clear();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Art_parsed_ahead_draws_as_art_parsed_on_demand_and_bad_art_is_still_logged_when_asked_for(bool byName)
    {
        await (byName
            ? Task.Run(() => Resources.Prepare(["shapes/disc", "shapes/more/torn", "shapes/absent", "shapes/note"]))
            : Resources.PrepareVectorArt());

        var ahead = Resources.Sprite("shapes/disc")!.ToTexture(new Vector2(24, 24));
        var onDemand = Sprite.FromSvg(Resources.Text("shapes/disc")!).ToTexture(new Vector2(24, 24));
        Assert.Equal(onDemand.GetPixels(), ahead.GetPixels());
        // Preparing bad names logs nothing. This must be checked before the torn art is asked for,
        // which logs an error on both requests and not just the first.
        Assert.Empty(TakeErrors());
        Assert.All(new[] { 1, 2 }, _ =>
        {
            Assert.Null(Resources.Sprite("shapes/more/torn"));
            Assert.Contains("shapes/more/torn", Assert.Single(TakeErrors()).Message);
        });
    }

    [Fact]
    public void An_atlas_is_the_pictures_directly_in_a_folder_and_a_bad_resource_is_logged()
    {
        Assert.Equal(["disc", "flag"], Resources.Atlas("shapes").Select(sprite => sprite.Name));
        // A folder has to match by its whole name, not by the start of it.
        Assert.Empty(Resources.Atlas("shape"));
        Assert.Equal("Not a picture.\n", Resources.Text("shapes/note"));

        Assert.All(["shapes/absent", "shapes/note", "shapes/more/torn"], name =>
        {
            Assert.Null(Resources.Sprite(name));
            Assert.Contains(name, Assert.Single(TakeErrors()).Message);
        });
    }
}
