/*
 * Checks scroll views by dragging, flicking and wheeling them with a simulated pointer: gliding,
 * limits, clipping, nesting and growth with the content. Most tests use List, a view 300 high over
 * rows of 100 whose clicks go into one shared counter.
 */
namespace Falkwyn.Engine.Tests;

public sealed class ScrollViewTests : PointerTest
{
    private int _clicks;

    [Fact]
    public void Dragging_a_list_by_a_button_scrolls_it_without_a_click_and_it_glides_to_rest()
    {
        var view = List(rows: 50);
        Pull(0, 100);
        Assert.Equal(100, view.Offset.Y, 0.01f);
        Release();
        Seconds(5);
        Assert.InRange(view.Offset.Y, 150, 600);
        // The drag began on a clickable row, so the count proves that scrolling cancelled the
        // click.
        Assert.Equal((0, Vector2.Zero), (_clicks, view.Velocity));
        Assert.All(view.Content.Children, row => Assert.Equal(Vector2.One, row.LocalScale));
    }

    [Fact]
    public void A_press_stops_a_glide()
    {
        var view = List(rows: 50);
        Pull(0, 100);
        Release();
        var offset = view.Offset;
        Press();
        Frames(5);
        Assert.Equal(offset, view.Offset);
    }

    [Fact]
    public void A_pull_past_the_top_gives_a_little_and_ends_at_the_top()
    {
        var view = List(rows: 50);
        Pull(0, -300);
        // A pull of 300 may move the content by less than half as far, since it resists beyond its
        // edge.
        Assert.InRange(view.Offset.Y, -149, -50);
        Release();
        Seconds(1.5f);
        Assert.Equal(0, view.Offset.Y);
    }

    [Fact]
    public void The_wheel_stops_at_the_end_and_rows_out_of_view_take_no_taps()
    {
        var view = List(rows: 10);
        Input.Phone.Scroll(Pixels(0, 0), -100);
        Frames();
        // Ten rows are 1000 high and the view 300, so the offset ends at 700; the normalized
        // position is 0 at the bottom and 1 at the top.
        Assert.Equal((700, 0), (view.Offset.Y, view.NormalizedPosition.Y));

        // The view ends at 150, so a row lying at 200 is clipped and must not be hit.
        Tap(0, 200);
        Assert.Equal(0, _clicks);
        Tap(0, 100);
        Assert.Equal(1, _clicks);

        view.NormalizedPosition = Vector2.One;
        Assert.Equal(Vector2.Zero, view.Offset);
    }

    [Theory]
    [InlineData(-100, 10, 100, 0)]
    [InlineData(-10, 100, 0, 100)]
    public void Of_two_nested_views_the_one_along_the_drag_moves(float x, float y, float inner, float outer)
    {
        // Both views have 300 to spare in their own direction, so only the drag's main axis
        // decides which one moves.
        var strip = Scrolling(out var across, Row(0, Tile("a", 300), Tile("b", 300)), Axis.Horizontal);
        Root.Add(Scrolling(out var down, Column(0, strip, Tile("rest", 300))).Size(300));
        Pull(x, y);
        Assert.Equal(inner, across.Offset.X, 0.01f);
        Assert.Equal(outer, down.Offset.Y, 0.01f);
    }

    [Fact]
    public void An_unsized_view_grows_with_its_content_up_to_its_limit()
    {
        var content = Column(0, Tile("a"));
        Root.Add(Column(0, Scrolling(content).AtMost(height: 250).As(out var view)).Width(300));
        Assert.Equal(new Vector2(300, 100), view.Size);

        content.Holding(Tile("b"), Tile("c"));
        // The added tiles make 300, which the limit cuts to 250 once a layout has run.
        Frames();
        Assert.Equal(250, view.Height);
    }

    private ScrollView List(int rows)
    {
        var content = Column(0, [.. Enumerable.Range(0, rows).Select(_ => new Node().Height(100).OnClick(() => _clicks++))]);
        Root.Add(Scrolling(out var view, content).Size(300));
        return view;
    }
}
