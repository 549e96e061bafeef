/*
 * Looks up a question's asked flag in the POI's state by content group, dialogue and question key.
 */
namespace FKW.Quest.UI;

/// <summary>Reads which questions the team has asked.</summary>
public static class AskedQuestions
{
    public static bool IsAsked(this Q_PoiController poi, Q_VO_CGD dialogue, string questionKey)
    {
        var group = poi.PoiState.contentGroups?.GetValueOrDefault(dialogue._cgID ?? "");
        // Dialogues other than d1 and d2, and a gap anywhere along the path, count as not asked.
        var state = dialogue._cgdID switch { "d1" => group?.d1, "d2" => group?.d2, _ => null };
        return state?.questions?.GetValueOrDefault(questionKey)?.asked == true;
    }
}
