/*
 * Checks scrolling lists, carousels and three kinds of tabs. List tests hand plain strings to
 * SetListData, which reach the screen through TextCell; tab tests use small pages that show their
 * own title or the data given to them. The lists are driven by drags, followed by a second's wait
 * so that the scrolling has come to rest before it is read.
 */
namespace Falkwyn.App.Tests;

public sealed class ListAndTabTests : AppTest
{
    [Fact]
    public void A_grid_leaves_the_cells_past_its_end_empty_and_reports_a_long_pull_once()
    {
        FKW_ScrollList list = null!;
        var refreshes = 0;
        Show(() => Kit.PageColumn(Kit.ScrollList(out list, Cell, 120, perRow: 3)));
        list.OnRefreshRequested += () => refreshes++;

        list.SetListData(Items(7));
        // Null leaves the earlier seven items in place, as the texts compared below show.
        list.SetListData(null);
        Phone.Drag(new Vector2(540, 2000), new Vector2(540, 1950));
        Phone.Wait(1);
        Assert.Equal(0, refreshes);
        // The first pull, of 50 pixels, is too short to ask for a refresh. This one, of 1200, must
        // ask exactly once however long it lasts.
        Phone.Drag(new Vector2(540, 2000), new Vector2(540, 800));
        Phone.Wait(1);

        Phone.Shot("widgets-grid");
        Assert.Equal(1, refreshes);
        Assert.Equal(Items(7), Phone.Texts);
        // Seven items in rows of three make the rows 0 to 2, 3 to 5 and 6 to 8. The last row has
        // one filled cell and two that must show no text.
        Assert.True(Phone.Sees("#Cell 6 to 8"));
    }

    [Fact]
    public void A_carousel_rests_on_a_cell_and_its_pips_follow()
    {
        FKW_ScrollList list = null!;
        Node pips = null!;
        Show(() => Kit.PageColumn(
            Kit.Carousel(out list, Cell, 432).Grow(0).Height(200),
            Row(8, Kit.Pip(), Kit.Pip(), Kit.Pip()).Justify(Align.Center).As(out pips)));
        list.SetListData(Items(3));
        // Each pip stands for the cell with its own place in the row, so the pips' order has to
        // match the list's.
        pips.FindAll<Q_ScrollerPips>().ForEach(pip => pip.Initialise(pip.Node.SiblingIndex, list));

        // A cell is 432 units or 972 pixels wide, so 650 pixels is about two thirds of one. The
        // list must settle on the next cell and not stop in between.
        Phone.Drag(new Vector2(900, 2100), new Vector2(250, 2100));
        Phone.Wait(1);

        Phone.Shot("widgets-carousel");
        Assert.Equal(1, list._index, 0.01);
        Assert.Equal([0, 1, 0], pips.Children.Select(pip => MathF.Round(pip.Children[0].LocalScale.X, 2)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Tabs_show_one_page_and_start_on_the_first_when_shown_again(bool built)
    {
        UI_TabController? tabs = null;
        var screen = Show(() => Kit.PageColumn(
            built ? Kit.Tabs(out tabs, Tab("Team")) : Kit.ExplicitTabs(out _, Tab("Team"), Tab("Ranking"))));
        // With explicit tabs the controller is null and these calls are skipped. Otherwise the
        // strip already has "Team", and adding it again must not give a second tab of that title.
        tabs?.AddTab(() => Tab("Ranking"));
        tabs?.AddTab(() => Tab("Team"));

        Phone.Tap("Ranking");
        Phone.Shot("widgets-tabs");
        Assert.Equal(["Team", "Ranking", "About Ranking"], Phone.Texts);

        screen.SetActive(false);
        screen.SetActive(true);
        Assert.Equal(["Team", "Ranking", "About Team"], Phone.Texts);
    }

    [Fact]
    public void Dynamic_tabs_skip_a_group_without_data_and_hide_the_strip_for_a_single_one()
    {
        UI_DynamicTabs tabs = null!;
        Show(() => Kit.PageColumn(Kit.DynamicTabs(out tabs, () => Kit.Body("").With(new DataPage()))));

        tabs.Initialise([new("None", null), new("People", "Ann"), new("Places", "Mill")]);
        // "None" has no data and gets no tab. With two tabs left, only the strip shows until one
        // is tapped.
        Assert.Equal(["People", "Places"], Phone.Texts);
        Phone.Tap("Places");
        Assert.Equal(["People", "Places", "Mill"], Phone.Texts);

        // Initialising again replaces the earlier tabs. A single group needs no choice, so its
        // page opens at once without a strip.
        tabs.Initialise([new("People", "Bob")]);
        Assert.Equal(["Bob"], Phone.Texts);
    }

    private static List<object> Items(int count) => [.. Enumerable.Range(0, count).Select(i => $"Item {i}")];

    private static Node Cell() => Kit.Card(Kit.Body(out var label)).With(new TextCell(label));

    private static Node Tab(string title) => Kit.Body($"About {title}").With(new TitledPage(title));

    private sealed class TextCell(Label label) : FKW_BaseCellView
    {
        public override void ConfigureUI() => label.Text = _viewData!.ToString()!;

        /// <summary>
        /// Blanks the label, so a cell without an item does not keep the text of an earlier one.
        /// </summary>
        public override void TearDown() => label.Text = "";
    }

    private sealed class TitledPage(string title) : UI_TabContent
    {
        public override string GetTitle() => title;
    }

    private sealed class DataPage : UI_DynamicTabContent
    {
        public override void Initialise(string tabName, UI_DynamicTabs parent, object? data)
        {
            // The base goes first. The cast relies on the tests passing strings and on groups with
            // null data being skipped before a page is made.
            base.Initialise(tabName, parent, data);
            Node.Require<Label>().Text = (string)data!;
        }
    }
}
