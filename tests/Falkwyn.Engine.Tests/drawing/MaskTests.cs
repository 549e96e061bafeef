/*
 * Checks masks, clips and fading edges by what is seen and, for some, by what the pointer hits.
 * Each test builds a small tree on a square node, compares its capture with letters or edge
 * pixels, then changes one setting and looks again.
 */
namespace Falkwyn.Engine.Tests;

public class MaskTests : DrawingTest
{
    [Fact]
    public void A_faint_mask_shows_its_children_in_full_and_nested_masks_intersect()
    {
        var node = Square(Showing(out _, "~~ ~.").Masking().Holding(
            Shape(Red).Fill(),
            Showing(out _, ".W .W").Fill().Masking().Holding(Shape(Blue).Fill())));

        // The outer mask lets through all but the bottom right, the inner one just the right
        // column, so blue is left at the top right alone. Red is not dimmed by the mask's alpha of
        // 0.2.
        AssertShows("RB R.", node);
    }

    [Fact]
    public void A_graphic_that_opts_out_of_a_mask_keeps_its_place_in_the_order()
    {
        var node = Square(Showing(out _, "WWW..").Masking().Holding(
            Shape(Red).Fill(),
            Showing(out var free, ".GGG.").Fill(),
            Showing(out _, "..BBB").Fill()));
        AssertShows("RGB..", node);
        // Grows the graphic 20 units past each side, to 60 from the centre, so the point at 50 is
        // outside the mask but inside the graphic.
        free.Node.Fill(-20);
        var outside = node.ToWorld(new Vector2(50, 0));
        Assert.Null(HitTest.Top(Display.Phone, outside));

        free.Maskable = false;

        Assert.Same(free.Node, HitTest.Top(Display.Phone, outside));
        free.Node.Fill();
        // The fourth cell is green now that the mask no longer cuts it, but the third stays blue,
        // since the later sibling still covers it.
        AssertShows("RGBG.", node);
    }

    [Fact]
    public void A_clip_cuts_its_children_for_eye_and_pointer_and_leaves_later_siblings_alone()
    {
        var node = Square(Group(
            Group(Shape(out var box, Red).Size(80)).Size(40).Clipped().As(out var window),
            Showing(out _, "...B").DockTop().Height(20)));

        AssertShows("...B .RR. .RR. ....", node);
        Assert.Same(box.Node, HitTest.Top(Display.Phone, node.Position));
        // The point at 30 is on the box, which reaches 40, but outside the window, which reaches
        // 20.
        Assert.Null(HitTest.Top(Display.Phone, node.ToWorld(new Vector2(30, 0))));

        window.Require<Clip>().Enabled = false;
        AssertShows("RRRB RRRR RRRR RRRR", node);
    }

    [Theory]
    [InlineData(400, 1f, "solid", "faded")]
    [InlineData(400, 0f, "faded", "solid")]
    [InlineData(80, 1f, "solid", "solid")]
    public void A_scroller_fades_into_an_edge_only_where_it_has_more_to_show(float length, float position, string top, string bottom)
    {
        // The view is 80 high, so content of 400 scrolls and content of 80 just fits. Position 1
        // is the top, where just the bottom edge has more to show.
        var node = Square(Scrolling(out var scroller, Shape(Red).Height(length)).FadingEdges(length: 20));
        Frames();
        scroller.NormalizedPosition = new Vector2(0, position);
        Frames(2);

        var shot = Capture.Subtree(node);
        Assert.Equal((top, bottom), (Edge(shot.Height - 1), Edge(0)));

        // Rows count from the bottom, so the last one is the top edge. Any pixel that is not full
        // red with nearly full alpha counts as faded.
        string Edge(int y) => shot.GetPixel32(shot.Width / 2, y) is { R: 255, A: var alpha } && alpha > 250 ? "solid" : "faded";
    }
}
