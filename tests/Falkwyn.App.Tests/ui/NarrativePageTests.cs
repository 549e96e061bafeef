/*
 * Plays through the story screens: a stack of intro pages under each kind of page turn, and a book
 * with a cover that swings. Pages come from `Page`, are leafed by taps, and the end is read from
 * the view's removal and a stored preference. The waits outlast each animation, so a tap never
 * lands in the middle of a turn.
 */
namespace Falkwyn.App.Tests;

public sealed class NarrativePageTests : AppTest
{
    [Theory]
    [InlineData(FKW_PageTurns.INSTANT)]
    [InlineData(FKW_PageTurns.SCALE_LEFT)]
    [InlineData(FKW_PageTurns.SCALE_TOP)]
    [InlineData(FKW_PageTurns.BURN)]
    [InlineData(FKW_PageTurns.GLITCH)]
    public void An_intro_is_leafed_both_ways_and_marked_as_seen_after_its_last_page(FKW_PageTurns turn)
    {
        AppRoot.Session.SelectedGame = new VO_GameCard(new VO_GameMeta(), new VO_GamePointer { tgs = "TEAM42" });
        var screen = Show(() => PageTemplates.PageStack(FKW_PageCollections.INTRO, Page(turn, "Dusk", false), Page(turn, "Dawn", true)));
        var view = new UI_NotificationArgs(this, "", "") { _Manager = AppUI.Instance };
        screen.Require<FKW_PageController>().SetData(view);

        Phone.Tap("Continue");
        // The picture is taken mid-turn; 0.5 and 0.6 seconds make up the 1.1 that the later turns
        // are given.
        Phone.Wait(0.5f);
        Phone.Shot($"widgets-page-{turn}");
        Phone.Wait(0.6f);
        Assert.False(Phone.Sees("Dusk"));

        Phone.Tap("#back");
        Phone.Wait(1.1f);
        Assert.True(Phone.Sees("Dusk"));

        Phone.Tap("Continue");
        Phone.Wait(1.1f);
        // Arriving at the last page must not end the intro; only Continue on that page does.
        Assert.False(view.IsRemoved);
        Phone.Tap("Continue");
        Phone.Until(() => view.IsRemoved, 2);
        // The key ends in the selected game's `tgs`, so each game has its own mark.
        Assert.Equal("seen", Device.Preferences.GetString("intro_seen_TEAM42"));
    }

    [Fact]
    public void A_book_opens_and_shuts_again_and_again_and_then_fades_away()
    {
        BookController cover = null!;
        CloseBook closer = null!;
        GrowAndFade exit = null!;
        Show(() => Group(PageTemplates.Book(out cover, out closer, out exit, Kit.Body("Once upon a time").Colored(Palette.Ink))
            .OnClick(() => (cover.IsShut ? cover.Open : (Action)closer.Close)())).Size(340, 480));
        Phone.Shot("widgets-book-shut");

        // An odd number of taps leaves the book open for the picture and the fade that follow.
        foreach (var angle in new[] { 180, 0, 180 })
        {
            Phone.Tap(540, 1170);
            Phone.Wait(1.3f);
            Assert.Equal(angle, cover.Node.LocalAngles.Y);
        }

        Phone.Shot("widgets-book-open");
        exit.Trigger();
        Phone.UntilGone("Once upon a time", 1);
    }

    private static Node Page(FKW_PageTurns turn, string title, bool canGoBack) =>
        PageTemplates.Page(turn, canGoBack, Picture("brand/emblem").Size(canGoBack ? 120 : 260), Kit.Title(title).CenterText());
}
