namespace FKW.Quest.UI;

/// <summary>The screen on which a content group's challenge runs from lobby to result.</summary>
public sealed class Q_ChallengeArgs(object? owner, Q_MiniGameLeaf chalLeaf, FKW_PoiController? controller, int targetStep)
    : UI_BaseArgs(owner, Id, UI_LayerType.view, forceSingle: true, priority: true, forceClear: true)
{
    public const string Id = "q_challenge";

    public Q_MiniGameLeaf _chalLeaf => chalLeaf;

    public Q_PoiController? _PoiData => controller as Q_PoiController;

    public int _targetStep => targetStep;

    /// <summary>Filled in by the screen, as is <see cref="_permViewer"/>.</summary>
    public Q_MG_FactoryWrapper? _mgFactory { get; set; }

    public FKW_PermissionView? _permViewer { get; set; }
}
