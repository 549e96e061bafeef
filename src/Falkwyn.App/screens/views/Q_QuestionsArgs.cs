/*
 * Carries dialogue content and its POI controller in a dialogue-layer request. The controller is
 * already typed as Q_PoiController, so no cast can turn it into null.
 */
namespace FKW.Quest.UI;

/// <summary>The questions that a dialogue offers.</summary>
public sealed class Q_QuestionsArgs(object? owner, Q_PoiController pCon, Q_VO_CGD dialougeData)
    : UI_BaseArgs(owner, Id, UI_LayerType.dialouge, forceSingle: true, priority: true, backEnabled: true)
{
    public const string Id = "q_poi_question_view";

    public Q_PoiController _pCon => pCon;

    public Q_VO_CGD _dialougeData => dialougeData;
}
