/*
 * Builds the node tree of the results panel and attaches the widgets that fill it. Panel stacks a
 * header, a scrolling column and the actions. The private methods make the column's blocks, catch
 * the changing nodes in out variables and hand them to a widget's constructor. Which blocks show
 * is decided later, by the Only conditions, the sections' own predicates and
 * Q_ChalPostLobbyConfigurator, which receives four of the collapsible blocks.
 */
namespace FKW.Quest.UI;

/// <summary>The results of a challenge, which are also where a member waits while the others play.</summary>
public static class ResultTemplates
{
    // A verdict so often comes with a time penalty or bonus that its picture leaves the band below the header to the time toast.
    private const float ToastRoom = 68;

    public static Node Panel(Q_ChalCompleteionListener judge)
    {
        var content = Kit.ScrollColumn(
            Verdict(),
            ChallengeTemplates.Remark("eye", "Ref_9000_challenge_sitting_out")
                .Only(challenge => challenge is { Status: MG_States.ACTIVE, Participation: not MG_ParticipationStates.IN }),
            Column(0, Kit.Body(out var words).CenterText().Section(new Q_ChallengeFeedbackTxt(words))).Collapsible(out var feedback),
            Column(0, Answers()).Collapsible(out var answers),
            Kit.Card(Stars(), Progress()).Collapsible(out var progress),
            Kit.Card(Teammates(), Participants()).Collapsible(out var teammates));
        // The first four conditions combine leader or not with open or not, so exactly one holds
        // for a bound challenge. The button depends on the leader alone: while play is open the
        // leader sees it below the wait-or-finish prompt.
        var actions = Column(12,
            ChallengeTemplates.Prompt(out _, "Ref_9000_challenge_wait_or_finish")
                .Only(challenge => challenge.IsLeader && IsOpen(challenge)),
            ChallengeTemplates.Prompt(out _, "Ref_9000_challenge_press_finish")
                .Only(challenge => challenge.IsLeader && !IsOpen(challenge)),
            Stack(LeaderTemplates.WaitOrLead("Ref_9000_challenge_wait_for_team"))
                .Only(challenge => !challenge.IsLeader && IsOpen(challenge)),
            Stack(LeaderTemplates.WaitOrLead("Ref_9000_challenge_leader_finishes"))
                .Only(challenge => !challenge.IsLeader && !IsOpen(challenge)),
            Kit.Button(out var finish, "Ref_9000_challenge_finish").Only(challenge => challenge.IsLeader));
        var header = Kit.Header(Column(0, Kit.Eyebrow("Ref_9000_game_challenge").Themed(ColourID.secondary), ChallengeTemplates.Title()));

        // The backdrop keeps taps from the game, which runs below it even for those who sit out.
        return Group(ChallengeFrame.Backdrop(), Kit.SafeArea(Kit.PageColumn(header, content, actions))).Fill()
            .With(new Q_ChalPostLobbyConfigurator(teammates, progress, feedback, answers), new Q_PostLobbyController(finish, judge));
    }

    /// <summary>
    /// Every status but ACTIVE counts as not open, so the prompts about finishing cover those
    /// before play as well as the judged ones.
    /// </summary>
    private static bool IsOpen(ChallengeState challenge) => challenge.Status == MG_States.ACTIVE;

    /// <summary>The picture and the words of the judgement, which sound as they change.</summary>
    public static Node Verdict() =>
        Column(Kit.SmallGap,
            Group(Picture(out var rays, "challenges/rays").Fill().Tint(Palette.Muted), Picture(out var picture).Fill(24).Named("verdict")).Size(196),
            Kit.PageTitle(out var title).CenterText())
        .Pad((0, ToastRoom, 0, 0)).With(new FKW_BaseAudioPool(Sounds.Standard), new Q_PostChallengeResultImage(picture, title, rays)
        {
            _pending = Art("pending"),
            _loose = Art("lost"),
            _success = Art("won"),
            winColour = Palette.Gold,
            loseColour = Palette.Error,
        });

    /// <summary>
    /// This card collapses by itself, and so does the column that Panel puts around it. The answers
    /// are seen only while both are expanded.
    /// </summary>
    private static Node Answers() =>
        Kit.Card(Kit.Eyebrow("Ref_9000_challenge_answers"), Kit.Heading(out var answers).Literal().Colored(Palette.Gold))
            .Collapsible(out var block).With(new Q_ChalAcceptedAnswers(answers, block, MG_States.FAIL));

    /// <summary>
    /// The widget destroys all children of the row at each redraw, so nothing else may be placed in
    /// it. Missing team-mates are counted here, which adds OUT stars for members who do not take
    /// part.
    /// </summary>
    private static Node Stars() =>
        Column(0, Kit.Eyebrow(out var header), Row(6).Justify(Align.Center).Height(70).As(out var stars))
            .Section(new Q_PostLobbyResults(header, Star, stars, _showMissing: true));

    /// <summary>
    /// The sprite's name comes from the enum member in lower case: COMPLETE loads
    /// "challenges/star-complete". Renaming a member of Q_StarResults therefore needs its picture
    /// renamed as well. The picture takes 0.62 of the height, 43.4 of 70, and leaves the rest to
    /// the goal mark.
    /// </summary>
    private static Node Star() =>
        Group(
            Column(-4, Kit.Text("Ref_9000_challenge_goal", 11, FontWeight.Bold).CenterText().MaxLines(1).Colored(Palette.Gold),
                Kit.Icon("chevron-down", 14).Tint(Palette.Gold))
                .Width(48).At(Anchor.Top).As(out var goal),
            Picture(out var icon).Span(Vector2.Zero, new Vector2(1, 0.62f)))
        .Height(70).Grow().AtMost(width: 46)
        .With(new Q_PostLobbyStarController(goal, icon, state => Art($"star-{state.ToString().ToLowerInvariant()}")));

    /// <summary>
    /// Lays two sliders over each other: one fills with the progress, the other shows only where
    /// the goal lies.
    /// </summary>
    private static Node Progress()
    {
        var bar = SliderTrack(out var progress, Shape(out var fill, Palette.Success, Box.Round))
            .Height(12).Background(Palette.Well, Box.Round);
        // In place of a coloured fill this track gets an empty group with a thin tick at its right
        // end, so the slider's value moves the tick.
        var goal = SliderTrack(out var goalBar, Group(Shape(Palette.Text, 2).Size(3, 20).At(Anchor.Right, 1.5f))).Fill();
        progress.LockedOpacity = goalBar.LockedOpacity = 1;
        return Column(Kit.SmallGap, bar.Holding(goal), Kit.Note(out var outstanding).CenterText()).Pad((0, Kit.SmallGap, 0, 0))
            .With(new Q_ChalProgressBar(progress, goalBar, outstanding, fill));
    }

    private static Node Teammates() =>
        Row(Kit.Gap, Column(0, Kit.Heading(out var header), Kit.Note(out var goal)).Width(130),
            Row(6).Justify(Align.End).Grow().As(out var discs))
            .Section(new Q_PostLobbyTeamStatus(header, goal, Teammate, discs));

    /// <summary>
    /// The ring of 38 around the disc of 30 leaves 4 on each side: 2 for the border and 2 of clear
    /// space. The icon widget switches the ring on for this player only, and collapses the whole
    /// block for those who are not in.
    /// </summary>
    private static Node Teammate() =>
        Group(
            Shape(Color.Clear, Box.Round).Border(Palette.Text, 2).Size(38).As(out var you),
            Shape(out var disc, Palette.Muted, Box.Round).Size(30).Holding(ChallengeTemplates.Initial(out var initial)),
            Picture(out var decal).Size(18).At(12, -12))
        .Height(38).Grow().AtMost(width: 38).Collapsible(out var block)
        .With(new Q_PostLobbyPlayerIcon(disc, initial, decal, you, block) { _win = Art("mark-won"), _fail = Art("mark-lost") });

    /// <summary>
    /// The row is built inside the lambda so that each instance gets its own parts; built outside,
    /// the rows would share one set.
    /// </summary>
    private static Node Participants() =>
        Column(0).With(new Q_PostLobbyParticipants(
            () => ChallengeTemplates.PlayerRow(out var parts).With(new Q_PlayerPostLobbyIcon(parts))));

    private static Sprite? Art(string name) => Resources.Sprite($"challenges/{name}");
}
