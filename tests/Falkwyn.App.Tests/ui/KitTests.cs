/*
 * Checks the building blocks of the app's pages: controls, menu, sheet, dialog and theme colours.
 * Most views here are animated, so Reveal shows them and sets the animator's "show" flag before a
 * test touches anything. The theme test shows its shapes directly and works on the theme object
 * itself. State is read from the components handed out while the template is built.
 */
namespace Falkwyn.App.Tests;

public sealed class KitTests : PhoneTest
{
    /// <summary>
    /// xUnit builds a new instance for each test, so this runs before every one of them.
    /// </summary>
    public KitTests() => Run(() => TextUtilities.Instance.Initialise());

    [Fact]
    public void A_page_s_controls_work_and_its_menu_folds_after_an_entry_acts()
    {
        UI_CheckCollection terms = null!;
        Reveal(() => Kit.Page(
                Kit.Header(Kit.PageTitle("My games"), Kit.IconButton(out var burger, "menu")),
                Kit.Eyebrow("In progress"),
                Kit.Card(Kit.Heading("The Lantern Thief"), Kit.Note("Tallowby · Today, 10:00"),
                    Row(8, Kit.Chip(out _, "42 min", "clock"), Spacer(), Kit.Button("Resume").Compact().Width(140))),
                Kit.Card(Kit.Checkbox(out _, Kit.Body("I accept the terms")).With(new UI_Toggle()), Kit.Divider(),
                    Row(8, Kit.Strong("News by e-mail").Grow(), Kit.Switch(out _)), Kit.Slider(out _).Named("volume"))
                    .With(out terms, new UI_CheckCollection()),
                Kit.EmptyState("flag", "Nothing finished yet.").Grow(),
                Row(16, Kit.Button("Join a team", Look.Quiet, "team").Grow(), Kit.Button("Create team", Look.Secondary).Grow()))
            .Holding(Kit.Menu(out var menu,
                Kit.MenuItem("key", "Change password").With(new FKW_DismissBurgerBtn()),
                Kit.MenuItem("help", "Help")))
            .Set<Animator>(_ => burger.Clicked += menu.ToggleBurger));
        Assert.False(terms.IsValidated());

        // Tapping the caption, not the box, is enough to tick it. That turns the collection from
        // not validated to validated.
        Phone.Tap("I accept the terms");
        Phone.Tap("#switch");
        Phone.Tap("#volume");
        Phone.Wait(0.3f);
        Phone.Shot("kit-page");
        Assert.True(terms.IsValidated());

        Phone.Tap("#menu");
        Phone.Wait(0.3f);
        Phone.Shot("kit-menu");
        Phone.Tap("Change password");
        // FKW_DismissBurgerBtn sits on "Change password" alone, yet the whole menu must fold, so
        // its neighbour "Help" is watched.
        Phone.UntilGone("Help");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    public void A_sheet_keeps_its_action_on_the_screen_however_long_its_text(int paragraphs)
    {
        var pressed = false;
        Reveal(() => Kit.Sheet(
            Kit.Header(Column(0, Kit.Eyebrow("Person").Themed(ColourID.secondary), Kit.Title("The Lamplighter")), Kit.CloseButton()),
            Kit.ScrollColumn([.. Enumerable.Range(0, paragraphs).Select(_ => Kit.Body("Every lamp on Mill Lane went dark at once."))]),
            Kit.Actions(Kit.Button("Ask a question", Look.Quiet), Kit.Button("Continue").OnClick(() => pressed = true))));
        // With 40 paragraphs the text is longer than the screen. The scroll column must take up
        // the excess, or the heading and the buttons would be pushed out of reach.
        Phone.Shot($"kit-sheet-{paragraphs}");

        Phone.Tap("Continue");

        Assert.True(pressed && Phone.Sees("The Lamplighter"));
    }

    [Fact]
    public void An_override_recolours_images_at_once_and_text_when_it_is_next_enabled()
    {
        var root = Show(() => Group(Shape(Color.White).Themed(ColourID.primary), Kit.Body("text").Themed(ColourID.primary)));
        var theme = FKW_Tools.GetTheme(ThemeParent.app_level);

        theme.SetOverrideColours([new(ColourID.primary, Color.Black)]);
        theme.UpdateOverrides();
        // Both started in the primary colour, but only the shape has followed the override so far.
        // The label picks it up when it is enabled, which is why the root is switched off and on
        // below.
        Assert.Equal((Color.Black, Palette.Primary), (root.Find<Box>()!.Color, root.Find<Label>()!.Color));

        root.SetActive(false);
        root.SetActive(true);
        Assert.Equal(Color.Black, root.Find<Label>()!.Color);
        // No game is running here, so there is no theme to return for that level.
        Assert.Throws<InvalidOperationException>(() => FKW_Tools.GetTheme(ThemeParent.game_level));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(80, true)]
    public void A_long_message_fades_out_at_its_foot_until_it_is_read_to_the_end(int sentences, bool fades)
    {
        Reveal(() => Kit.Dialog(Kit.Message(null, out var title, out var body))
            .Set<Animator>(_ => (title.Text, body.Text) = ("A warning", string.Concat(Enumerable.Repeat("It goes on and on. ", sentences)))));
        // The fade is on only if text is left below the edge: off for 2 sentences, on for 80.
        var fade = Scenes.FindNode(node => node.Name == "fade")!.Require<Box>();
        Assert.Equal(fades, fade.Enabled);

        // Enough turns to reach the end of the long text. For the short one they change nothing,
        // and the fade stays off.
        for (var turn = 0; turn < 60; turn++)
        {
            Phone.Wheel(-1);
        }

        Phone.Wait(1);
        Assert.False(fade.Enabled);
    }

    /// <summary>
    /// The view's root must carry an Animator. The wait lets the opening run before anything is
    /// tapped or photographed.
    /// </summary>
    private void Reveal(Template view)
    {
        Show(view).Require<Animator>().SetBool("show", true);
        Phone.Wait(0.4f);
    }
}
