/*
 * Builds the controls of the play view, and lends the compass, the centre button, the connection
 * signs and the crown to other pages. Play makes the bar and the crown first, because the help
 * tour points at nodes inside them, and then places everything by offsets from the edges of the
 * safe area. Offsets from the top are negative and those from the bottom positive, and the
 * constants keep the rows clear of each other. What a control does lies in the component attached
 * to it.
 */
using FKW.Ridirad.UI;
using FKW.Trivia;

namespace FKW.Quest.UI;

/// <summary>The controls that lie over the map.</summary>
public static class HudTemplates
{
    /// <summary>
    /// CornerRow is derived from this height, so a taller bar also lifts the corner buttons and the
    /// hidden POI panel.
    /// </summary>
    private const float BarHeight = 92;
    /// <summary>
    /// The compass in the first row is 52 high and starts Kit.Gap below the top, so this row must
    /// lie lower than both together. ThirdRow follows from it: -80 - 64 = -144.
    /// </summary>
    private const float SecondRow = -80;

    // Below the connection badge, which widens across the second row as it types what the signal means.
    private const float ThirdRow = SecondRow - 64;
    /// <summary>
    /// Sets how far the hidden POI panel keeps from the sides, so it must match the 52 that the
    /// amenities button is given.
    /// </summary>
    private const float CornerButton = 52;
    /// <summary>
    /// The bar's height with one gap below it, where it is docked, and one above it.
    /// </summary>
    private const float CornerRow = BarHeight + (2 * Kit.Gap);

    public static Node Play()
    {
        var bar = Bar(out var quests, out var items);
        // The first child of a tab is the column of icon and caption, so the tour points at that
        // and not at the tab's full width. Wrapping a tab's content in another node would change
        // the target. The crown made here is the same node that LeadButton shows below.
        var help = Help(quests.Children[0], items.Children[0], Crown().As(out var crown));
        // The panel gets no inset from Kit.SafeArea, so it adds the inset itself, divided by the
        // scale to turn pixels into layout units: 102 pixels at a scale of 3 become 34, and
        // CornerRow comes on top.
        return Kit.Overlay(
                // The panel lies outside the safe area, so that it can wait below the screen, and rests in the corner buttons' row.
                HiddenPoiTemplates.Panel(
                    above: (Display.Phone.SafeArea.Y / Display.Phone.Scale) + CornerRow, sides: Kit.Margin + CornerButton + Kit.Gap),
                Kit.SafeArea(
                    Compass(),
                    ClockTemplates.Pill().At(Anchor.Top, 0, -Kit.Gap),
                    Kit.IconButton(out var burger, "menu").At(Anchor.TopRight, -Kit.Margin, -Kit.Gap),
                    Column(12, LeadButton(crown), help.Inactive()).At(Anchor.TopRight, -Kit.Margin, SecondRow)
                        .With(new Q_RunawayStateVis()),
                    Connection(),
                    Column(12, Amenities(), Centre()).At(Anchor.BottomRight, -Kit.Margin, CornerRow),
                    ArButtonTemplates.Unbound().At(Anchor.BottomLeft, Kit.Margin, CornerRow),
                    UrgencyTemplates.Banner().At(Anchor.Top, 0, SecondRow),
                    bar.DockBottom(Kit.Gap, Kit.Gap).With(new Q_RunawayStateVis())),
                Menu(out var menu))
            .Wired(burger, menu.ToggleBurger).With(new Q_Play(), new TipsGate(help));
    }

    /// <summary>
    /// Q_RotateMap gets the needle alone, so the round button behind it can stay still while the
    /// needle turns.
    /// </summary>
    internal static Node Compass() =>
        Group("north", Picture("screens/needle").Size(36).As(out var needle)).Size(52).Background(Palette.Raised, Box.Round).Tappable()
            .At(Anchor.TopLeft, Kit.Margin, -Kit.Gap).With(new Q_RotateMap(needle));

    internal static Node Centre() => Kit.IconButton("locate").With(new Q_CenterMap());

    /// <summary>
    /// The group fills its parent, so that the icon and the banner are anchored to the edges of the
    /// whole area and not to a small box of their own.
    /// </summary>
    internal static Node Connection() =>
        Group(
            ConnectionTemplates.Icon().At(Anchor.TopLeft, Kit.Margin, SecondRow),
            ConnectionTemplates.Banner().At(Anchor.Top, 0, ThirdRow))
        .Fill();

    /// <summary>Gold on the leader's phone.</summary>
    internal static Node Crown(float size = 25) =>
        Kit.Icon("crown", size).With(new MH_IMG_LeaderTint(ThemeParent.game_level, ColourID.none, ColourID.on_primary));

    private static Node LeadButton(Node crown) =>
        Group("lead", crown).Size(52).Background(Palette.Raised, Box.Round).Tappable().With(new Q_TakeLeadershipTooltip());

    /// <summary>
    /// The toggle sits on the button and the check on the Stack around it, so the two work on
    /// different nodes. The button must hold an Image, or the toggle would be given null.
    /// </summary>
    private static Node Amenities() =>
        Stack(Kit.IconButton(out var button, "eye").Named("amenities")
                .With(new Q_AmeinitiesToggle(button.Node.Find<Image>()!, Kit.IconSprite("eye"), Kit.IconSprite("eye-off"))))
            .Size(52).With(new Q_AmeinitiesCheck());

    /// <summary>
    /// The quests and items tabs are given out for the help tour. Each alert dot is used twice: as
    /// a node in its tab, and as the widget that the tab's component controls.
    /// </summary>
    private static Node Bar(out Node quests, out Node items) =>
        Row(0,
            Tab("flag", "Ref_9000_game_quests", FKW_AlertWidget.Dot(out var questDot)).With(new Q_QuestViewBtn(questDot)).As(out quests),
            Tab("pin", "Ref_9000_game_places").With(new Q_PoiListInvoker(PoiListTemplates.Tabs)),
            Items(FKW_AlertWidget.Dot(out var itemDot), itemDot).As(out items),
            Tab("person", "Ref_9000_game_team").With(new Q_PlayerInfoBtn()))
        .AlignItems(Align.Stretch).Height(BarHeight).Background(Palette.Ink, 32).Themed(ColourID.background).Named("bar");

    /// <summary>
    /// The choice is made once, when the bar is built: with a trivia manager the tab shows its
    /// resource, and without one the usual items. A manager that appears later does not change a
    /// bar that is already there.
    /// </summary>
    private static Node Items(Node dot, FKW_AlertWidget alert) => Q_TriviaManager.Instance is { } trivia
        ? Tab("gem", trivia.ResourcePlural, dot).With(new Q_Crystal_InventoryBtn(alert))
        : Tab("bag", "Ref_9000_game_items", dot).With(new Q_InventoryBtn(alert));

    /// <summary>
    /// The dot is anchored to the icon's box of 32, not to the tab, so it stays at the icon's
    /// corner however wide the tab grows.
    /// </summary>
    private static Node Tab(string icon, string caption, Node? dot = null) =>
        Group(Column(6,
            Group(Kit.Icon(icon, 32), dot?.At(Anchor.TopRight, 8, 2)).Size(32),
            Kit.Text(caption, 15, FontWeight.SemiBold).Colored(Palette.Muted).CenterText().MaxLines(1)))
        .Grow().HitArea().Tappable();

    /// <summary>
    /// The menu is given out because Play wires the burger button to its ToggleBurger. Taking
    /// leadership and replaying the intro carry FKW_DismissBurgerBtn besides their own component,
    /// so that the menu closes as well.
    /// </summary>
    private static Node Menu(out UI_Burger_menu menu) =>
        Kit.Menu(
            out menu,
            LeaderTemplates.LeaderNote("Ref_9000_game_leader_pauses").ForMembers(),
            Kit.MenuItem("pause", "Ref_9000_game_pause").With(new UI_Btn_PauseGame()),
            Kit.MenuItem("flag", "Ref_0804_forfeit_game").With(new UI_Btn_ForefeitGame()),
            Kit.MenuItem("crown", "Ref_0855_take_leadership").With(new Q_TakeLeadershipBtn(), new FKW_DismissBurgerBtn()),
            ReviewTemplates.MenuEntry(),
            Kit.MenuItem("book", "Ref_9000_game_replay_intro").With(new Q_ReplayIntroBtn(), new FKW_DismissBurgerBtn()),
            LinkTemplates.SeasonHelp(),
            Kit.MenuItem("home", "Ref_9000_game_main_menu").With(new UI_BtnMainMenu()),
            Kit.Divider(),
            SoundTemplates.Volume());

    /// <summary>
    /// The first tip has no target, and the others point at the node passed last. Those must be the
    /// very nodes that Play puts on the screen, since a second copy would have no place there.
    /// </summary>
    private static Node Help(Node quests, Node items, Node crown) =>
        TutorialTemplates.HelpButton(
            "hud",
            Look.Quiet,
            new TutorialDef(Loc.Text("Ref_9000_tip_walk"), Loc.Text("Ref_9000_tip_walk_body")),
            new TutorialDef(Loc.Text("Ref_9000_tip_quests"), Loc.Text("Ref_9000_tip_quests_body"), quests),
            new TutorialDef(Loc.Text("Ref_9000_tip_items"), Loc.Text("Ref_9000_tip_items_body"), items),
            new TutorialDef(Loc.Text("Ref_9000_tip_leader"), Loc.Text("Ref_9000_tip_leader_body"), crown));
}
