/*
 * Checks a list that builds cells only for the rows in sight and reuses them. The test class is
 * itself the list's source: its fields set the row count, the row sizes and a hook run on each
 * request, and _asked counts the requests. Show adds a list to the scene, connects the source and
 * runs the first frames; Rows and RectOf then read which rows exist and where they lie.
 */
namespace Falkwyn.Engine.Tests;

public class RecyclingListTests : PointerTest, IListSource
{
    private int _count = 1000;
    private Func<int, float> _sizeOf = _ => 100;
    private Action<int>? _whenAsked;
    private int _asked;

    int IListSource.GetNumberOfCells(RecyclingList list) => _count;

    float IListSource.GetCellViewSize(RecyclingList list, int dataIndex) => _sizeOf(dataIndex);

    ListCell IListSource.GetCellView(RecyclingList list, int dataIndex, int cellIndex)
    {
        _asked++;
        _whenAsked?.Invoke(dataIndex);
        return list.Take<ListCell>(dataIndex % 10 == 0 ? Header : Plain);
    }

    [Fact]
    public void A_thousand_mixed_rows_need_only_the_cells_in_sight()
    {
        _sizeOf = row => row % 10 == 0 ? 30 : 100;
        var list = Show(ListView(out _, gap: 10, padding: (20, 5)));
        Assert.Equal([0, 1, 2, 3], Rows(list));
        // The list spans 150 to -150. After padding 5, header 30 and gap 10, row 1 runs from 105
        // down to 5; side padding of 20 leaves 260 of the 300 width.
        Assert.Equal(new Rect(-130, 5, 260, 100), RectOf(list, 1));

        // A step of 170 is less than the view's 300, so no row is jumped over, and the last
        // positions lie beyond the content's 103,000 and must be held at its end.
        for (var position = 0; position < 110_000; position += 170)
        {
            list.ScrollPosition = position;
            Assert.All(list.Cells, cell => Assert.Equal(cell.DataIndex % 10 == 0, cell.Node.Name == nameof(Header)));
        }

        Assert.Equal([997, 998, 999], Rows(list));
        Assert.Equal(-145, RectOf(list, 999).Y);
        // Scrolling one way asks for each row once; a second request would mean a cell was dropped
        // while still in sight.
        Assert.Equal(1000, _asked);
        Assert.InRange(list.View.Content.Children.Count, 4, 6);
    }

    [Fact]
    public void Reloading_goes_to_the_start_or_stays_as_far_as_the_rows_reach()
    {
        var list = Show(ListView(out _));
        list.JumpTo(500);
        list.Reload(keepPosition: true);
        Assert.Equal([500, 501, 502], Rows(list));

        // Five rows are 500 high, so a view of 300 can go no further than 200, where row 2 starts.
        _count = 5;
        list.Reload(keepPosition: true);
        Assert.Equal([2, 3, 4], Rows(list));

        list.LookAhead = 100;
        list.Reload();
        Assert.Equal([0, 1, 2, 3], Rows(list));

        _count = 0;
        list.Reload();
        list.JumpTo(-1, 0.3f);
        list.Snap();
        Frames();
        Assert.Empty(list.Node.FindAll<ListCell>());
    }

    [Fact]
    public void A_row_that_fails_or_reloads_the_list_spoils_no_other()
    {
        var list = Show(ListView(out _));
        _whenAsked = row =>
        {
            if (row == 1)
            {
                // Cleared first so that the repeated load finds no hook and can succeed.
                _whenAsked = null;
                list.Reload();
                throw new InvalidOperationException();
            }
        };

        list.Reload();
        Assert.Equal([0, 2], Rows(list));
        Assert.Single(TakeErrors());

        Frames();
        // The reload asked for during loading takes effect in a later frame, which restores row 1.
        Assert.Equal([0, 1, 2], Rows(list));
    }

    [Theory]
    [InlineData(-100, 10, 1)]
    [InlineData(-100, 0, 2)]
    [InlineData(-200, 10, 2)]
    [InlineData(-230, 0, 2)]
    [InlineData(230, 0, 0)]
    public void A_pager_turns_one_page_for_a_long_drag_or_a_flick(float drag, int framesHeld, int page)
    {
        (_count, _sizeOf) = (5, _ => 300);
        var list = Show(ListView(out _, Axis.Horizontal).Snapping());
        List<int> snaps = [];
        var told = Vector2.NaN;
        list.Snapped += snaps.Add;
        list.Scrolled += (normalized, _) => told = normalized;
        list.JumpTo(1, 0.3f, Ease.InBounce);
        Seconds(0.5f);

        // Pages are 300 wide and the drag starts on page 1. Held for 10 frames, 100 is under half
        // a page and falls back, while 200 turns it; released at once, 100 counts as a flick. Even
        // 230 with a flick turns only one page.
        Pull(drag, 0);
        Frames(framesHeld);
        Release();
        Seconds(1);

        Assert.Equal([page], snaps);
        Assert.Equal([page], Rows(list));
        Assert.Equal(page / 4f, told.X);
    }

    [Fact]
    public void A_loop_passes_its_seam_without_trading_cells_and_the_wheel_turns_it_cell_by_cell()
    {
        _count = 9;
        var list = Show(ListView(out _).Snapping(loop: true));
        var first = list.Cells.First();

        Pull(0, -90);
        Frames(10);
        Release();
        Seconds(1);
        Assert.Equal([8, 0, 1], Rows(list));
        // Row 0 moved from the top to the middle and must keep its cell across the seam.
        Assert.Same(first, list.Cells.ElementAt(1));
        Assert.Equal(-50, RectOf(list, 0).Y, 0.01f);

        // One notch and two halves make two rows, from 8 back to 6.
        Array.ForEach([1, 0.5f, 0.5f], notches => Input.Phone.Scroll(Pixels(0, 0), notches));
        Seconds(1);
        Assert.Equal([6, 7, 8], Rows(list));

        _asked = 0;
        list.JumpTo(1, 0.5f);
        Seconds(1);
        Assert.Equal([0, 1, 2], Rows(list));
        // Going forward over the seam needs only rows 0, 1 and 2; going back would ask for six.
        Assert.Equal(3, _asked);
    }

    [Fact]
    public void Cells_follow_the_size_of_a_list_that_was_filled_while_hidden()
    {
        var list = Show(ListView(out _, Axis.Horizontal).Inactive());
        // The width is read at each request, so a resized list gets new cell sizes.
        _sizeOf = _ => list.Node.Width;
        list.Reload();
        list.Node.SetActive(true);
        Frames();

        list.Node.Size = new Vector2(200, 80);
        Frames();

        Assert.Equal(new Rect(-100, -40, 200, 80), RectOf(list, 0));
    }

    private static Node Header() => Tile(nameof(Header)).With(new ListCell());

    private static Node Plain() => Tile(nameof(Plain)).With(new ListCell());

    private static List<int> Rows(RecyclingList list) => list.Node.FindAll<ListCell>().ConvertAll(cell => cell.DataIndex);

    private static Rect RectOf(RecyclingList list, int row)
    {
        // Single fails if the row has no cell or has two.
        var cell = list.Cells.Single(cell => cell.DataIndex == row).Node;
        return new Rect(Vector2.Round(list.Node.ToLocal(cell.WorldRect.Min)), cell.Size);
    }

    private RecyclingList Show(Node node)
    {
        var list = Root.Add(node.Size(300)).Require<RecyclingList>();
        list.Source = this;
        Frames();
        return list;
    }
}
