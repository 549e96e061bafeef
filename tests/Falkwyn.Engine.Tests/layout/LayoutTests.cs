/*
 * Checks sizes and places worked out by the layout for rows, columns, grids, docking and aspect
 * fitting. Sizes are given in layout units, while world rectangles are in pixels, 2.25 to a unit
 * on this 1080 by 2340 screen. Many checks read a size right after a change with no frame between,
 * since reading must itself bring the layout up to date.
 */
namespace Falkwyn.Engine.Tests;

public sealed class LayoutTests : EngineTest
{
    [Fact]
    public void World_positions_are_screen_pixels_from_the_bottom_left()
    {
        var corner = Root.Add(Group().Size(100, 40).At(Anchor.TopRight, -20, -20));
        var bar = Root.Add(Group().Height(40).DockBottom(above: 20, sides: 40));

        // The inset of 20 units is 45 pixels, so x is 1080 - 45 - 225 = 810 and y is 2340 - 45 -
        // 90 = 2205.
        Assert.Equal(new Rect(810, 2205, 225, 90), corner.WorldRect);
        Assert.Equal(new Rect(90, 45, 900, 90), bar.WorldRect);
    }

    [Fact]
    public void A_column_fits_wrapped_content_and_is_right_just_after_a_change()
    {
        var column = Root.Add(Column(10,
            Row(10, Group().Size(50), Group().With(new Prose(600)).As(out var prose)),
            Group().Height(30).As(out var last),
            Group().Size(999).Floating()).Pad(20).Width(300));

        // Width 300 less padding 40, the 50-unit box and a gap of 10 leaves 200, so 600 of text
        // wraps into three lines of 20. The height is 20 + 60 + 10 + 30 + 20 = 140; the floating
        // child adds nothing.
        Assert.Equal(new Vector2(200, 60), prose.Size);
        Assert.Equal(140, column.Height);

        column.Width = 200;
        Assert.Equal(new Vector2(100, 120), prose.Size);
        last.SetActive(false);
        // At 100 wide the text takes six lines, 120 high. The inactive child takes its gap with
        // it, leaving only the padding of 40.
        Assert.Equal(160, column.Height);
    }

    [Fact]
    public void Growing_children_share_what_is_left_and_grids_wrap()
    {
        Root.Add(Row(10, Group().Width(100), Group().Grow().As(out var one), Group().Grow(2).As(out var two)).Width(420));
        var grid = Root.Add(Grid(3, 10, [.. Enumerable.Range(0, 4).Select(_ => Group())]).Width(320));

        // After the fixed 100 and two gaps, 300 is left and shared 1 to 2.
        Assert.Equal((100, 200), (one.Width, two.Width));
        Assert.Equal(210, grid.Height);
        // Cells are (320 - 20) / 3 = 100 square. The fourth starts the second row, at -160 + 50
        // across and 105 - 110 - 50 down from the grid's centre.
        Assert.Equal(new Vector2(-110, -55), grid.Children[3].LocalPosition);
    }

    [Theory]
    [InlineData(AspectMode.FitParent, 200, 100)]
    [InlineData(AspectMode.CoverParent, 600, 300)]
    public void An_aspect_fitter_follows_its_parent(AspectMode mode, float width, float height)
    {
        var frame = Root.Add(Group(Group().Aspect(2, mode).As(out var picture)).Size(50));
        Frames();

        // The parent was already laid out at 50, so this tests following a change. At ratio 2,
        // fitting is bound by the width of 200 and covering by the height of 300.
        frame.Size = new Vector2(200, 300);

        Assert.Equal(new Vector2(width, height), picture.Size);
    }

    [Fact]
    public void Reparenting_can_keep_the_place_on_the_screen_and_zero_scales_break_nothing()
    {
        var from = Root.Add(Row(0, Group().Size(40).As(out var tile)).At(Anchor.TopLeft));
        var to = Root.Add(Group().Size(100).Scaled(2).Turned(90).At(30, 70));
        var before = tile.WorldRect;

        tile.SetParent(to, keepWorldPosition: true);
        Assert.InRange(Vector2.Distance(before.Min, tile.WorldRect.Min) + Vector2.Distance(before.Max, tile.WorldRect.Max), 0, 0.01);
        Assert.Equal(0, from.Width);

        to.LocalScale = Vector2.Zero;
        // No local position can give this world position while the parent's scale is zero. The
        // tile must keep a usable place, so that it covers its old centre once the scale is back.
        tile.Position = Vector2.One;
        to.LocalScale = new Vector2(2);
        Assert.True(tile.Contains(before.Center));
    }

    [Fact]
    public void A_change_lays_out_only_its_own_tree_and_reports_its_size_once()
    {
        List<string> trace = [];
        var resized = Root.Add(Column(0, Group().Size(10).As(out var item)).With(new Probe("p", trace)));
        Root.Add(Column(0, Group().With(out var other, new Prose(100))));
        Frames();
        var measured = other.Measured;

        item.Height = 20;
        item.Height = 30;
        Frames(3);

        Assert.Equal(30, resized.Height);
        // One report is from the first layout and one covers both height changes, which fall in
        // the same frame.
        Assert.Equal(2, trace.Count(line => line == "p.size"));
        Assert.Equal(measured, other.Measured);
    }

    /// <summary>Wraps like text, in lines 20 high.</summary>
    private sealed class Prose(float length) : Component, ILayoutSource
    {
        public int Measured { get; private set; }

        public float PreferredWidth() => length;

        public float PreferredHeight(float width)
        {
            // Counts the times the layout asks for a height, which shows whether a tree was laid
            // out again.
            Measured++;
            return 20 * MathF.Ceiling(length / width);
        }
    }
}
