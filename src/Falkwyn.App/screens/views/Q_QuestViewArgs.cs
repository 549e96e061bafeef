/*
 * Requests a view-layer screen with back enabled, carrying nothing but its owner.
 */
namespace FKW.Quest.UI;

/// <summary>The list of quests.</summary>
public sealed class Q_QuestViewArgs(object? owner) : UI_BaseArgs(owner, Id, UI_LayerType.view, forceSingle: true, backEnabled: true)
{
    public const string Id = "q_quest_view";
}
