/*
 * Builds the node trees of the team view and attaches the components that fill them. A container
 * component, such as FKW_PlayerConfiguration or FKW_PlayerInfoVis, sits on the outer node and
 * pushes a user id down to the labels, avatars and icons inside it, which start out empty or
 * neutral. The podium's steps stand second, first, third on screen but are handed to FKW_PodiumCon
 * in order of place.
 */
using static FKW.Common.UI.FKW_PlayStats;

namespace FKW.Common.UI;

/// <summary>The blocks of the team view. Each fills the width of a column.</summary>
public static class PlayerTemplates
{
    /// <summary>The player's own figures beside those of the rest of the team.</summary>
    public static Node OwnStats() =>
        Kit.RaisedCard(
            Row(12,
                Avatar(52),
                Column(0, Name(20), Row(5, Kit.Note("Ref_9000_players_place"), Stat(PERSONAL_POSITION, 15))).Grow(),
                Score()),
            Spacer(2),
            TableRow("", Kit.Eyebrow("Ref_9000_players_you"), Kit.Eyebrow("Ref_9000_players_others")),
            TableRow("Ref_9000_players_played", Stat(PERSONAL_PLAYED), Stat(TEAM_PLAYED)),
            TableRow("Ref_9000_players_won", Stat(PERSONAL_WON), Stat(TEAM_WON)),
            TableRow("Ref_9000_players_lost", Stat(PERSONAL_FAILD), Stat(TEAM_FAILED)))
        .Named("own-stats").With(new FKW_PlayerConfiguration());

    /// <summary>Takes no room until someone has played a challenge.</summary>
    public static Node Podium() =>
        Row(Kit.SmallGap,
                Step(out var second, 64, Palette.Muted),
                Step(out var first, 88, Palette.Gold),
                Step(out var third, 48, Palette.Warning))
            .Justify(Align.Center).AlignItems(Align.End).Named("podium").Collapsible(out _, shown: false)
            .With(new FKW_PodiumCon([first, second, third]));

    /// <summary>
    /// The same column carries the list component and receives the rows. PlayerRow is passed as the
    /// template, not called here, so that each redraw can make one row per member.
    /// </summary>
    public static Node List() => Column(Kit.SmallGap).Named("players").As(out var rows).With(new FKW_PlayersList(PlayerRow, rows));

    /// <summary>
    /// FKW_PlayerInfoVis must stay on the row, because FKW_PlayersList asks for it when it
    /// instantiates the template.
    /// </summary>
    private static Node PlayerRow() =>
        Row(12,
            Stat(PERSONAL_POSITION).Colored(Palette.Muted).CenterText().Width(22),
            Avatar(40),
            Name(18).Grow(),
            Kit.Icon("trophy", 22).Tint(Palette.Gold).Named("best-player").With(new FKW_Player_MvpIcon()),
            Kit.Eyebrow("Ref_9000_players_you").Themed(ColourID.secondary).With(new FKW_Player_YouIcon()),
            Score())
        .Pad((Kit.Gap, 0)).Height(64).Background(Palette.Raised, Kit.CardRadius).With(new FKW_PlayerInfoVis());

    /// <summary>
    /// Hands its component out so that the caller can order the slots apart from their position on
    /// screen. The height is that of the block below the name, not of the whole step.
    /// </summary>
    private static Node Step(out FKW_PlayerInfoVis slot, float height, Color medal) =>
        Column(6,
            Avatar(48),
            Name(15).CenterText(),
            Group(Stat(PERSONAL_POSITION, 26).Colored(medal).CenterText().Fill()).Height(height).Background(Palette.Raised, 14))
        .Width(128).With(out slot, new FKW_PlayerInfoVis());

    private static Node Avatar(float size) =>
        Group(Kit.Icon("person", size * 0.55f).Tint(Palette.Ink)).Size(size).Background(Palette.Muted, Box.Round)
            .With(new FKW_PlayerColourCon());

    private static Node Name(float size) => Kit.Text("", size, FontWeight.Bold).Literal().MaxLines(1).With(new FKW_PlayerAlias());

    private static Node Score() => Row(4, Kit.Icon("star", 18).Tint(Palette.Gold), Stat(PERSONAL_SCORE, 20));

    private static Node Stat(FKW_PlayStats stat, float size = 18) => Kit.Text("", size, FontWeight.Bold).With(new FKW_GameStatString(stat));

    /// <summary>
    /// Each row is laid out on its own, so the fixed widths are what line the figures up under
    /// their headings. An empty caption still takes up the remaining space.
    /// </summary>
    private static Node TableRow(string caption, Node own, Node others) =>
        Row(0, Kit.Note(caption).Grow(), own.AlignText(Align.End).Width(80), others.AlignText(Align.End).Width(110));
}
