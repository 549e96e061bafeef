/*
 * Assembles the screen on which a challenge is played: a header with the title, the limits and the
 * tools, a host for the mini-game, the context buttons, and the layers above them. Panel makes the
 * buttons and the empty state first, because the factory wrapper that fills the host is
 * constructed with them. Timer and Lives each build their look and then hand its labels, images
 * and nodes to the component that updates them.
 */
namespace FKW.Quest.UI;

/// <summary>The running game in its frame, with the limits that end it and the ways out of it.</summary>
public static class PlayTemplates
{
    private const int MostHearts = 5;

    public static Node Panel()
    {
        var buttons = ChallengeFrame.ContextButtons(out var context, out var captions);
        // Starts inactive, and is both a child of the host and an argument of the wrapper, which
        // can therefore switch it without searching for it.
        var noGame = Kit.EmptyState("lock", "Ref_9000_challenge_no_game").Fill().Inactive();
        var host = Group("host", noGame).With(new Q_MG_FactoryWrapper(ChallengeFrame.Backgrounds, context, captions, noGame));
        var header = ChallengeFrame.Header(
            ChallengeTemplates.Title(),
            Timer(out _),
            Lives(),
            ChallengeTemplates.LeadButton(Look.Plain, 44),
            ChallengeFrame.Tool(out _, "help").Named("how-to-play").With(new Q_ChalTutInvoke()),
            ChallengeFrame.Tool(out var forfeit, "flag").Named("forfeit").Collapsible(out var offered)
                .With(new Q_ForfeitChal(forfeit, offered)),
            ChallengeTemplates.DismissButton(Look.Plain, 44));
        // The plate is added after the title and tools, so it has to be sent back to lie behind
        // them.
        header.Add(PlateOverMap()).SendToBack();
        // The wait and the tutorial popup follow the frame so as to lie over it. The wait appears
        // only in a solo challenge, for a player who does not lead and whose score is zero or
        // more; a negative score does not bring it up.
        return Group(ChallengeFrame.Frame(host, header, buttons), AwaitingJudgement(), TutorialPieces.Popup()).Fill();
    }

    public static Node Timer(out Q_ChalTimer timer) =>
        ChallengeFrame.TimerPill(out var time).Holding(EffectTemplates.Burn(out var sparks).At(Anchor.Top)).Collapsible(out var block)
            .With(out timer, new Q_ChalTimer(block, time, [time], sparks, [time.Node]) { _normal = Palette.Text });

    public static Node Lives()
    {
        // The number of hearts is fixed before any challenge is known, so Q_ChallengeLives
        // receives all five images along with the count label.
        Node[] hearts = [.. Enumerable.Range(0, MostHearts).Select(_ => ChallengeFrame.Heart().Size(25))];
        var row = Row(2, hearts);
        return Row(6,
            Stack(row),
            Kit.Text(out var count, "", 13, FontWeight.Bold).Colored(Palette.Muted).MaxLines(1),
            Kit.Text("Ref_9000_challenge_lives_used", 13).Colored(Palette.Muted).MaxLines(1),
            EffectTemplates.Burst(out var burst, Palette.Primary, Palette.Error).At(Anchor.Left, 44))
        .Named("lives").Collapsible(out var block)
        .With(new Q_ChallengeLives(
            block, count, [.. hearts.Select(heart => heart.Require<Image>())], burst, [row])
        { _normal = Palette.Primary });
    }

    // The header's light text would be lost on the map.
    private static Node PlateOverMap() =>
        Group(Shape(Palette.Ink, 28).Themed(ColourID.background).Fill((-Kit.Margin, -120, -Kit.Margin, -Kit.SmallGap))
            .Only(challenge => challenge.IsOnMap))
            .Fill().Floating();

    // Only the leader's phone judges, and it may be out of reach: the game has left, so the wait takes its place.
    private static Node AwaitingJudgement() =>
        Group(
                Kit.EmptyState("hourglass", "Ref_9000_challenge_awaiting_leader").Fill(),
                Kit.SafeArea(Kit.PageColumn(Spacer(), LeaderTemplates.TakeLeadership())))
            .Fill().Only(challenge => challenge is { IsSolo: true, IsLeader: false, Score: >= 0 });
}
