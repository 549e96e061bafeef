namespace FKW.Quest.UI;

/// <summary>A content group's dialogue, and the step that closing it reaches.</summary>
public sealed class Q_DialogueArgs(object? owner, FKW_PoiController? controller, Q_VO_CGD obj, int targetStep)
    : UI_BaseArgs(owner, Id, UI_LayerType.dialouge, forceSingle: true, priority: true)
{
    public const string Id = "q_dialogue";

    public Q_PoiController? _PoiData => controller as Q_PoiController;

    public Q_VO_CGD _CG_Content => obj;

    public int _targetStep => targetStep;
}
