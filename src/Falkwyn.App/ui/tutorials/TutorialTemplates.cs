namespace FKW.Common.UI;

/// <summary>Tips that explain a game's screens.</summary>
public static class TutorialTemplates
{
    // The highlight is the hole in a border this thick, which reaches across the screen from anywhere on it.
    private const float ScrimReach = 1200;

    public static UI_Prefab[] Views =>
    [
        new(UI_TutTipArgs.Id, Tip),
        new(UI_TutorialViewArgs.Id, AppTutorial),
    ];

    /// <summary>A round help button that plays the tips, as they also do by themselves once in each game.</summary>
    public static Node HelpButton(string key, Look look, params TutorialDef[] tips) =>
        Kit.IconButton(out var button, "question", look).Named("help").With(new FKW_TutorialTrigger(key, button, tips));

    /// <summary>Lies in a game's tutorial layer, beneath the tips.</summary>
    internal static Node Controller() =>
        Group("tutorial-layer").Fill().Clickable(out var button).NoPressReaction().Fading(out var group, shown: false)
            .With(new FKW_TutorialController(button, group));

    private static Node Tip()
    {
        var mask = Group(
            "highlight",
            Shape(Color.Clear, ScrimReach + 18).Border(Palette.Scrim, ScrimReach).Fill(-ScrimReach),
            Shape(Color.Clear, 18).Border(Palette.Gold, 3).Fill()).NoHits().Inactive();
        var diamond = Group(
            Block(out var upper, TutorialOrientation.Upper, HintTemplates.Pointer(Palette.Raised).At(0, 19), Anchor.Top),
            Block(out var lower, TutorialOrientation.Lower, HintTemplates.Pointer(Palette.Raised).At(0, -19), Anchor.Bottom))
            .Size(36).Fading(out var diamondCanvas);
        var centred = Block(out var middle, TutorialOrientation.Middle, Shape(Palette.Scrim).Fill(), Anchor.Center);
        return Kit.Overlay(mask, diamond, centred).With(new FKW_TutorialTip(mask, diamond, diamondCanvas, upper, lower, middle));
    }

    private static Node Block(out FKW_TutorialBlock block, TutorialOrientation orientation, Node behind, Vector2 hungFrom)
    {
        var foot = Row(12, Kit.Note(out var counter).Grow());
        var card = Column(Kit.SmallGap, Kit.Heading(out var title), Kit.Body(out var copy), foot)
            .Pad(20).Width(360).At(hungFrom).Pivot(Vector2.One - hungFrom).Background(Palette.Raised, Kit.CardRadius);

        // A tap on anything but the button falls through to the controller's layer.
        var root = Group(behind, card.Named("tip")).Fill().NoHits().Fading(out var group, shown: false);
        foot.Add(Kit.Button("Ref_9000_tutorial_next", Look.Secondary).Compact().Width(112).With(new FKW_TutNext()));
        return root.With(out block, new FKW_TutorialBlock(title, copy, counter, orientation, card, group));
    }

    // No screen opens the app's tutorial, and it has no content of its own: a titled page that the back key or its cross closes.
    private static Node AppTutorial() =>
        Kit.Page(Kit.Header(Kit.PageTitle("Ref_9000_tutorial_title"), Kit.CloseButton())).With(new UI_TutorialView());
}
