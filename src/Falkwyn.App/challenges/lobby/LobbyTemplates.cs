/*
 * Builds the lobby as two layers in one group, the page and the countdown, and hands both to
 * Q_ChalLobbyController along with the start button and the difficulty chooser. The page has a
 * header, a scrolling middle and a row of actions. Blocks are shown or hidden in two ways: some
 * carry their own condition through Only or Section, while others give their collapsible wrapper
 * to Q_ChalLobbyConfigurator, which arranges them by lobby type and role.
 */
namespace FKW.Quest.UI;

/// <summary>The lobby of a challenge, and the countdown that replaces it on the leader's phone.</summary>
public static class LobbyTemplates
{
    public static Node Panel()
    {
        // The button already carries ForMembers, so the condition on group challenges is put on a
        // Stack around it.
        var header = Kit.Header(
            Column(0, Kit.Eyebrow(out var kind).Themed(ColourID.secondary), ChallengeTemplates.Title()),
            Stack(ChallengeTemplates.LeadButton(Look.Quiet, 52)).Only(challenge => challenge is { IsGroup: true, IsLeader: false }),
            ChallengeTemplates.DismissButton(Look.Quiet, 52));
        // The wrappers named difficulty, supporter, join and teammates are opened and closed by
        // the configurator. The permissions block decides for itself, and shows while the
        // permissions of the challenge's game are not verified.
        var content = Kit.ScrollColumn(
            Kit.Card(TutorialPieces.Content(), Rules()),
            Kit.Permissions(out _)
                .Only(challenge => !DevicePermissions.Instance.VerifyPermsArray(Game.Con.GetMG(challenge.Data)?.Game().Permissions)),
            Column(0, Difficulty(out var select)).Collapsible(out var difficulty),
            Column(0, ChallengeTemplates.Remark("team", "Ref_9000_challenge_supporter").Section(new Q_PreLobbySupporterInfo()))
                .Collapsible(out var supporter),
            OwnCard().Collapsible(out var join),
            Teammates().Collapsible(out var teammates),
            ChallengeTemplates.Remark("walk", "Ref_9000_challenge_dismissable").Section(new Q_DismisableInfo()));
        // The conditions divide the players between them: the leader gets the start button, a
        // member of a group challenge gets the ready button, and any other member gets the line
        // about waiting or leading.
        var actions = Column(12,
            ChallengeTemplates.Prompt(out var state).Section(new Q_PreLobbyParticipationState(state)),
            Stack(LeaderTemplates.WaitOrLead("Ref_9000_challenge_leader_starts"))
                .Only(challenge => challenge is { IsGroup: false, IsLeader: false }),
            Kit.Button(out var start, "Ref_9000_challenge_start").Only(challenge => challenge.IsLeader),
            Column(0, ReadyUp()).Only(challenge => challenge is { IsGroup: true, IsLeader: false }));
        // The layers are built first because the controller needs their canvas groups and the
        // countdown's label.
        return Group(Kit.SafeArea(Kit.PageColumn(header, content, actions)).Fading(out var lobby),
            Countdown(out var count).Fading(out var counting))
            .Fill()
            .With(
                new Q_ChalLobbyConfigurator(teammates, supporter, join, difficulty, kind),
                new Q_ChalLobbyController(lobby, start, counting, count, select) { _countdownDur = 3 });
    }

    /// <summary>
    /// The time is shown as minutes and padded seconds, so 65 gives "1:05". The row's own condition
    /// is the union of the three chips' conditions; a new rule must be added there too, or it stays
    /// hidden when it is the only one.
    /// </summary>
    private static Node Rules() =>
        Row(Kit.SmallGap,
            Rule("clock", challenge => challenge.Puzzle.timeout_s > 0,
                challenge => $"{challenge.Puzzle.timeout_s / 60}:{challenge.Puzzle.timeout_s % 60:D2}"),
            Rule("heart", challenge => challenge.Puzzle.attempts > 0, challenge => $"{challenge.Puzzle.attempts}"),
            Rule("team", challenge => challenge.IsGroup, _ => Loc.Text("Ref_9000_challenge_half_must_win")))
        .Only(challenge => challenge is { IsGroup: true } or { Puzzle.timeout_s: > 0 } or { Puzzle.attempts: > 0 });

    /// <summary>
    /// The condition collapses the whole chip, while the text goes to the label inside it.
    /// </summary>
    private static Node Rule(string icon, Predicate<ChallengeState> applies, Func<ChallengeState, string> text)
    {
        var chip = Kit.Chip(out var label, "", icon).Only(applies);
        label.Node.With(new ChallengeText(text));
        return chip;
    }

    private static Node Difficulty(out Q_PreLobbyDifficultySelect select)
    {
        // Only easy and hard can be collapsed, so normal is offered whenever the chooser is.
        var choices = Row(4,
            Choice("Ref_9000_challenge_easy", out var easy, out var easyMark).Collapsible(out var easyDiv),
            Choice("Ref_9000_challenge_normal", out var normal, out var normalMark),
            Choice("Ref_9000_challenge_hard", out var hard, out var hardMark).Collapsible(out var hardDiv));
        // Lambdas cannot capture an out parameter, hence the local copy. The marks stand in the
        // order easy, normal, hard, matching the 0, 1 and 2 given to SetButton.
        var chooser = select = new Q_PreLobbyDifficultySelect(easyDiv, hardDiv, [easyMark, normalMark, hardMark]);
        return Column(Kit.SmallGap, Kit.Eyebrow("Ref_9000_challenge_difficulty"), choices.Pad(4).Height(52).Surface(Box.Round))
            .Section(chooser)
            .Wired(easy, () => chooser.SetButton(0)).Wired(normal, () => chooser.SetButton(1)).Wired(hard, () => chooser.SetButton(2));
    }

    /// <summary>
    /// The mark comes first in the group so that it lies behind the text.
    /// </summary>
    private static Node Choice(string text, out Button button, out Node mark) =>
        Group(
            Shape(Palette.Raised, Box.Round).Border(Palette.Secondary, 2).Fill().As(out mark),
            Kit.Text(text, 15, FontWeight.Bold).CenterText().Fill())
        .Height(44).Grow().Tappable(out button);

    /// <summary>
    /// The words are built before the disc because its parts include their name and status labels.
    /// The icon made there is then shared with the button that joins or sits out.
    /// </summary>
    private static Node OwnCard()
    {
        var words = Column(2,
            Row(Kit.SmallGap, Kit.Text(out var name, "", 18, FontWeight.SemiBold).Grow(),
                Kit.Text(out var status, "", 15, FontWeight.Bold)),
            Kit.Text(out var instruction, "", 13).Colored(Palette.Muted));
        var disc = ChallengeTemplates.PlayerDisc(out var parts, name, status, 36).With(out var icon, new Q_PlayerLobbyIcon(parts));
        return Row(14, disc, words.Grow()).Named("own-card").Pad((Kit.Gap, 12)).Surface()
            .Tappable(out var button).With(new Q_ParticipationButton(instruction, icon, button));
    }

    /// <summary>
    /// The row is passed as a function, since each teammate needs labels and an icon of their own.
    /// </summary>
    private static Node Teammates() =>
        Kit.Card(
            Kit.Eyebrow(out var ready).Section(new Q_PreLobbyTeamStatus(ready)),
            Column(0).With(new Q_Lobby_participantsWidget(
                () => ChallengeTemplates.PlayerRow(out var parts).With(new Q_PlayerLobbyIcon(parts)))));

    private static Node ReadyUp() =>
        Kit.Button(out var button, "", Look.Secondary).Collapsible(out var block)
            .With(new Q_PreLobbyReadyup(block, button, button.Caption()));

    private static Node Countdown(out Label count) =>
        Column(Kit.Margin,
            Kit.Eyebrow("").CenterText().Themed(ColourID.secondary).With(new Q_PreLobbyTitle()),
            Group(Picture("challenges/countdown").Fill(), Kit.Text(out count, "", 110, FontWeight.ExtraBold).CenterText().Fill()).Size(260),
            Kit.Title("Ref_9000_challenge_get_ready").CenterText())
        .Pad(Kit.Margin).Justify(Align.Center).Fill().Named("countdown");
}
