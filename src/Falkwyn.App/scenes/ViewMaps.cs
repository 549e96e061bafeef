/*
 * Joins the views of many templates into two maps, one for the app's shell and one for the game
 * scenes and the simulator. Both start with the shared dialogs, hints and tutorials.
 */
namespace FKW;

/// <summary>Gathers each folder's views for the two view managers.</summary>
public static class ViewMaps
{
    public static FKW_UI_Map App => new(
    [
        .. Shared,
        .. GamesTemplates.Views,
        .. AmenityTemplates.Views,
        .. TeamTemplates.Views,
        .. ReviewTemplates.Views,
        .. SettingsTemplates.Views,
        .. MarketingTemplates.Views,
    ]);

    public static FKW_UI_Map Game => new(
    [
        .. Shared,
        .. ChallengeTemplates.Views,
        .. MarkerTemplates.Views,
        .. GamePageTemplates.Views,
        .. DialogueTemplates.Views,
        .. NarrativeTemplates.Views,
        .. InventoryTemplates.Views,
        .. QuestTemplates.Views,
        .. PoiListTemplates.Views,
        .. NoticeTemplates.Views,
        .. PoiInfoTemplates.Views,
        .. Trivia.TriviaTemplates.Views,
    ]);

    /// <summary>
    /// Goes into both maps, so a view added here is available inside and outside a game.
    /// </summary>
    private static UI_Prefab[] Shared =>
    [
        .. DialogTemplates.Views,
        .. HintTemplates.Views,
        .. TutorialTemplates.Views,
    ];
}
