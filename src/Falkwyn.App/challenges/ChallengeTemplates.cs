namespace FKW.Quest.UI;

/// <summary>The challenge screen: one panel for each stage of a challenge, and the pieces that the panels share.</summary>
public static class ChallengeTemplates
{
    private const float AppearSeconds = 0.3f;

    public static UI_Prefab[] Views => [new(Q_ChallengeArgs.Id, View)];

    /// <summary>Keeps a block out of the layout unless a condition holds.</summary>
    public static Node Only(this Node block, Predicate<ChallengeState> shown) => block.Section(new ChallengeSection(shown));

    public static Node Section(this Node block, ChallengeSection section) => block.Collapsible(out _, shown: false).With(section);

    /// <summary>The challenge's own title, else its place's.</summary>
    public static Node Title() => ChallengeFrame.Title(out _).With(new ChallengeText(challenge =>
        Loc.Pick(challenge.Data.title) is { Length: > 0 } title ? title : Loc.Pick(challenge.Poi.Data.title)));

    /// <summary>The line above a panel's buttons that says what happens next.</summary>
    public static Node Prompt(out Label label, string text = "") =>
        Kit.Text(out label, text, 15, FontWeight.SemiBold).CenterText().Colored(Palette.Muted);

    public static Node Remark(string icon, string text) =>
        Row(12, Kit.Icon(icon).Themed(ColourID.secondary), Kit.Text(text, 15).Grow()).Pad(Kit.Gap).Surface();

    public static Node DismissButton(Look look, float size) =>
        Kit.IconButton(out var button, "close", look, size).WayBack().Named("dismiss-challenge").Section(new Q_DismissChallenge(button));

    /// <summary>The screen covers the game's menu, and a team must be able to go on when its leader's phone does not.</summary>
    public static Node LeadButton(Look look, float size) =>
        Kit.IconButton(out _, "crown", look, size).Named("lead-challenge").With(new Q_TakeLeadershipBtn()).ForMembers();

    /// <summary>A player's disc, with a crown for the leader.</summary>
    public static Node PlayerDisc(out PlayerIconParts parts, Label name, Label status, float size)
    {
        var crown = Group(Kit.Icon("crown", 14).Themed(ColourID.on_leader_accent))
            .Size(22).At(Anchor.TopRight, 6, 5).Background(Palette.Gold, Box.Round).Themed(ColourID.leader_accent).Fading(out var badge);
        var disc = Shape(out var back, Palette.Muted, Box.Round).Size(size).Holding(Initial(out var initial), crown);
        parts = new PlayerIconParts(back, initial, badge, name, status);
        return disc;
    }

    public static Node Initial(out Label initial) =>
        Kit.Text(out initial, "", 18, FontWeight.ExtraBold).Literal().CenterText().Colored(Palette.Ink).Fill();

    public static Node PlayerRow(out PlayerIconParts parts)
    {
        var name = Kit.Text(out var nameText, "", 18, FontWeight.SemiBold).Literal().MaxLines(1).Grow();
        var status = Kit.Text(out var statusText, "", 15, FontWeight.Bold).MaxLines(1);
        return Row(14, PlayerDisc(out parts, nameText, statusText, 36), name, status).Height(46);
    }

    /// <summary>A panel of the challenge screen that fades in while its control shows it.</summary>
    public static Node Panel(this Node content, string name, Q_ChalStateViewControl control)
    {
        content.Fading(out var fade);
        control._visibilityToggledOn += Appear;
        return Group(name, content).Fill().With(control);

        // A panel takes no taps while it appears: one meant for the game or for Finish must not press what takes their place.
        void Appear(bool shown)
        {
            fade.KillTweens();
            (fade.Alpha, fade.BlocksPointer) = (0, false);
            if (shown)
            {
                fade.TweenFade(1, AppearSeconds).OnComplete(() => fade.BlocksPointer = true);
            }
        }
    }

    private static Node View() =>
        Kit.Overlay(
            ChallengeFrame.Backdrop().Only(challenge => !challenge.IsOnMap),
            PlayTemplates.Panel().Panel("play", new Q_ChalStateViewControl(MG_States.ACTIVE)),
            LobbyTemplates.Panel().Panel("lobby", new Q_ChalStateViewControl(MG_States.NONE, MG_States.LOBBY)),
            Group().With(out var judge, new Q_ChalCompleteionListener(_checkDelay: 2)),
            ResultTemplates.Panel(judge).Panel("results", new Q_ChalScoreStateViewControl(MG_States.WIN, MG_States.FAIL, MG_States.DONE)))
        .With(new Q_Challenge());
}
