/*
 * Builds the full and the small sheet of a POI and lists them, with the history page, under the
 * ids that open them. Status, Description and Continue are shared with the cards of
 * PoiDetailTemplates, so a change to them shows there too. What depends on the quest is built up
 * front and tied to its states by a Q_Poi_StateView, so a new quest state has to be added to those
 * lists.
 */
using FKW.Ridirad.UI;

namespace FKW.Quest.UI;

/// <summary>The views of one POI, opened from its marker or from the list.</summary>
public static class PoiInfoTemplates
{
    /// <summary>
    /// The templates are passed as methods, so reading this list builds no view.
    /// </summary>
    public static UI_Prefab[] Views =>
    [
        new(Q_PoiInfoArgs.Id, Info),
        new(Q_PoiInspectorMiniArgs.Id, Mini),
        new(Q_PoiDetailViewArgs.Id, PoiDetailTemplates.View),
    ];

    /// <summary>
    /// Starts folded and without a caption; Q_PoiContextActionBtn gets the button, its block and
    /// its caption label to work with.
    /// </summary>
    internal static Node Continue() =>
        Stack(Kit.Button(out var button, icon: "play")).Collapsible(out var block, shown: false)
            .With(new Q_PoiContextActionBtn(button, block, button.Caption()));

    /// <summary>
    /// Q_PoiBioDiv sits on the stack around the text, so that the block folds as a whole.
    /// </summary>
    internal static Node Description() =>
        Stack(Kit.Body("").Colored(Palette.Muted).With(new Q_PoiDescriptionText())).Collapsible(out _).With(new Q_PoiBioDiv());

    /// <summary>
    /// The three texts split the states between them: NONE, then FOUND and ACTIVE, then COMPLETE
    /// and DONE.
    /// </summary>
    internal static Node Status() =>
        Row(Kit.SmallGap,
            Kit.Icon(out var icon, "lock", 20).With(
                new Q_PoiStateSprite(
                    [icon],
                    new(QuestStates.NONE, Kit.IconSprite("lock")),
                    new(QuestStates.FOUND, Kit.IconSprite("unlock")),
                    new(QuestStates.ACTIVE, Kit.IconSprite("unlock")),
                    new(QuestStates.COMPLETE, Kit.IconSprite("check"))),
                new Q_PoiFoundColour(ColourID.positive, ColourID.warn)),
            StatusText("Ref_9000_poi_not_found").With(new Q_Poi_StateView(QuestStates.NONE)),
            StatusText("Ref_9000_poi_in_progress").With(WhileUnderWay()),
            StatusText("Ref_9000_poi_complete").With(new Q_Poi_StateView(QuestStates.COMPLETE, QuestStates.DONE)));

    /// <summary>
    /// Unlock is tied to NONE, the latest dialogue and the actions to the states from FOUND on, so
    /// the two sets take turns. Debug mode is read while the sheet is built, so switching it later
    /// leaves an existing sheet as it is.
    /// </summary>
    private static Node Info() =>
        Kit.Sheet(
            PoiTemplates.Header(PoiTemplates.TypeLine()),
            Status(),
            Kit.ScrollColumn(Description(), Latest().With(OnceFound())),
            AppRoot.Session.IsDebugMode ? Kit.Note("").With(new Q_CG_Info_Txt()) : null,
            Unlock().With(new Q_Poi_StateView(QuestStates.NONE)),
            Kit.Actions(
                LeaderTemplates.LeaderNote("Ref_9000_poi_leader_continues").With(WhileUnderWay(forLeader: false)),
                ArButtonTemplates.Model(),
                ArButtonTemplates.Avatar(),
                Details(),
                Reopen(),
                Continue()).With(OnceFound()))
        .With(new Q_PoiInfo());

    /// <summary>
    /// Unlike in Info, neither the latest dialogue nor the actions are tied to OnceFound here.
    /// </summary>
    private static Node Mini() =>
        Kit.Sheet(
            PoiTemplates.Header(PoiTemplates.TypeLine()),
            Status(),
            Kit.ScrollColumn(Description(), Latest()),
            Kit.Actions(
                Kit.Button("Ref_9000_poi_back_to_quest", Look.Quiet, "flag").With(new Q_Poi_View_Quest_Btn()),
                Details(),
                Continue()))
        .With(new Q_PoiInspectorMini());

    /// <summary>
    /// The variants for leader and members are both built, and ForLeader and ForMembers tell them
    /// apart; members also get the note on who unlocks.
    /// </summary>
    private static Node Unlock() =>
        Column(12,
            WalkHere("Ref_9000_poi_walk_here_leader").ForLeader(),
            WalkHere("Ref_9000_poi_walk_here").ForMembers(),
            LeaderTemplates.LeaderNote("Ref_9000_poi_leader_unlocks").ForMembers(),
            Kit.Button("Ref_9000_poi_unlock", Look.Quiet, "unlock").With(new Q_PoiUnlock()));

    private static Node WalkHere(string text) =>
        Kit.RaisedCard(Row(12, Kit.Icon("walk", 32).Themed(ColourID.secondary), Kit.Body(text).Grow()));

    private static Node Reopen() =>
        Stack(Kit.Button(out var button, "Ref_9000_poi_reopen")).Collapsible(out var block).With(new Q_ViewDismissed(block, button));

    private static Node Latest() => Kit.RaisedCard(Kit.Eyebrow("Ref_1052_most_recent"), Kit.Body("").MaxLines(5).With(new Q_Poi_InfoTxt()));

    private static Node Details() => Kit.Button("Ref_9000_poi_details", Look.Quiet, "book").With(new Q_View_Poi_Details());

    private static Node StatusText(string text) => Kit.Text(text, 15, FontWeight.SemiBold).MaxLines(1);

    /// <summary>
    /// Lists the states used in this class except NONE, which belongs to Unlock. Each call makes a
    /// new component, because one instance belongs to one node.
    /// </summary>
    private static Q_Poi_StateView OnceFound() => new(QuestStates.FOUND, QuestStates.ACTIVE, QuestStates.COMPLETE, QuestStates.DONE);

    /// <summary>
    /// Passing false sets Leader to false, as Info does for the note that tells the others that the
    /// leader continues.
    /// </summary>
    private static Q_Poi_StateView WhileUnderWay(bool forLeader = true) =>
        new(QuestStates.FOUND, QuestStates.ACTIVE) { Leader = forLeader };
}
