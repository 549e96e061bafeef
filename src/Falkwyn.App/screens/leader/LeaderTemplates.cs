namespace FKW.Quest.UI;

/// <summary>Blocks that depend on who leads.</summary>
public static class LeaderTemplates
{
    public static Node ForLeader(this Node block) =>
        block.Collapsible(out _, shown: false).With(new FKW_LeaderCollapsableView(leaderEnabled: true, supporterEnabled: false));

    public static Node ForMembers(this Node block) =>
        block.Collapsible(out _, shown: false).With(new FKW_LeaderCollapsableView(leaderEnabled: false, supporterEnabled: true));

    /// <summary>What a member gets in place of a control that the whole team waits on: the reason, and a way to take over.</summary>
    public static Node WaitOrLead(string text) =>
        Column(12, LeaderNote(text), TakeLeadership().Compact()).ForMembers();

    /// <summary>The member's way to lead, where nothing else is left to do.</summary>
    public static Node TakeLeadership() => Kit.Button("Ref_0855_take_leadership", Look.Quiet).With(new Q_TakeLeadershipBtn());

    /// <summary>Tells a member what the leader has to do, in the place where the leader has a control.</summary>
    public static Node LeaderNote(string text) =>
        Row(12, Kit.Icon("crown", 22).Themed(ColourID.leader_accent), Kit.Note(text).Grow())
            .Pad((Kit.Gap, Kit.SmallGap)).AtLeast(height: 56).Background(Palette.Well, Kit.CardRadius);
}
