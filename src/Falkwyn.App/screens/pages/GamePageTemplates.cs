/*
 * Builds the trees for loading, for waiting to start, for a paused game and for the team sheet,
 * while the play view comes from HudTemplates. Waiting and paused share Standby, which docks a
 * card with a status, an action and a note at the bottom and leaves the map in view above it.
 * Leader and member content is put into the same tree and marked with ForLeader, ForMembers or
 * LeaderCanvasGroup, so no method here asks who leads.
 */
using FKW.Ridirad.UI;
using FKW.Ridirad.UTIL;

namespace FKW.Quest.UI;

/// <summary>The page for each state of the game, and the view of the team.</summary>
public static class GamePageTemplates
{
    public static UI_Prefab[] Views =>
    [
        new(Q_LoadingArgs.Id, Loading),
        new(Q_PreGameArgs.Id, PreGame),
        new(Q_PlayArgs.Id, HudTemplates.Play),
        new(Q_PausedArgs.Id, Paused),
        new(Q_PlayerInfoViewArgs.Id, Team),
    ];

    /// <summary>
    /// The offline line starts collapsed and is handed to Q_Loading, so that it can be opened
    /// later. The main menu button is a way out of a load that does not end.
    /// </summary>
    private static Node Loading() =>
        Kit.Page(
            Spacer(),
            BrandTemplates.Mascot(size: 180).Waving(3),
            Kit.Title("Ref_9000_game_loading").CenterText(),
            Kit.Spinner(36),
            Kit.Body("Ref_9000_game_loading_offline").CenterText().Collapsible(out var offline, shown: false),
            Spacer(),
            Kit.Button("Ref_9000_game_main_menu", Look.Quiet).With(new UI_BtnMainMenu()))
        .With(new Q_Loading(offline));

    /// <summary>
    /// No clock is passed, so Standby leaves the place at the top centre empty. Paused fills it
    /// with the clock's pill.
    /// </summary>
    private static Node PreGame() =>
        Standby(
            null,
            Status("flag", "Ref_9000_game_ready", "Ref_9000_game_ready_body"),
            Kit.Button("Ref_0801_start_game", icon: "play").With(new Q_StartGameBtn()),
            "Ref_9000_game_leader_starts")
        .With(new Q_PreGame());

    private static Node Paused() =>
        Standby(
            ClockTemplates.Pill(),
            Status("pause", "Ref_9000_game_paused", "Ref_9000_game_paused_body"),
            Kit.Button("Ref_9000_game_resume", icon: "play").With(new UI_Btn_UnPause()),
            "Ref_9000_game_leader_resumes")
        .With(new Q_Paused());

    // The map stays in reach, since the team has to find its way to the flag.
    private static Node Standby(Node? clock, Node status, Node action, string whyNotYours) =>
        Kit.Overlay(Kit.SafeArea(
            HudTemplates.Compass(),
            clock?.At(Anchor.Top, 0, -Kit.Gap),
            Kit.IconButton("home").Named("main-menu").At(Anchor.TopRight, -Kit.Margin, -Kit.Gap).With(new UI_BtnMainMenu()),
            HudTemplates.Connection(),
            Column(Kit.Gap,
                Row(0, Spacer(), HudTemplates.Centre()).Pad((Kit.SmallGap, 0)),
                Column(Kit.Gap, status, action.ForLeader(), LeaderTemplates.WaitOrLead(whyNotYours)).Pad(20).Surface(28))
            .DockBottom(Kit.Gap, Kit.Gap)));

    private static Node Status(string icon, string title, string body) =>
        Column(12, Row(12, Kit.Badge(icon, ColourID.secondary, 52), Kit.Title(title).Grow()), Kit.Body(body).Colored(Palette.Muted));

    /// <summary>
    /// The header stays outside the scrolling column, so the close button remains in reach however
    /// long the list of players is.
    /// </summary>
    private static Node Team() =>
        Kit.Sheet(
            Kit.Header(Kit.Title("Ref_9000_game_team"), Kit.CloseButton()),
            Kit.ScrollColumn(Leadership(), PlayerTemplates.OwnStats(), PlayerTemplates.Podium(), PlayerTemplates.List()))
        .With(new Q_PlayerInfo());

    /// <summary>
    /// The two headings lie in one Stack and so share a place, and LeaderCanvasGroup tells them
    /// apart by IsLeaderContent. A new heading needs that component too, or it would lie over the
    /// others. The button below is for members, since the leader has nothing to take.
    /// </summary>
    private static Node Leadership() =>
        Kit.RaisedCard(
            Row(12,
                HudTemplates.Crown(28),
                Stack(
                    Kit.Strong("Ref_9000_game_you_lead").With(new LeaderCanvasGroup(IsLeaderContent: true)),
                    Kit.Strong("Ref_9000_game_other_leads").With(new LeaderCanvasGroup(IsLeaderContent: false))).Grow()),
            Kit.Note("Ref_9000_game_leader_role").With(new MH_TXT_LeaderTint(ThemeParent.game_level, ColourID.on_primary)),
            Kit.Button("Ref_0855_take_leadership", Look.Secondary).Compact().With(new Q_TakeLeadershipBtn()).ForMembers());
}
