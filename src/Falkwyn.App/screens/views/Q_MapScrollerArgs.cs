namespace FKW.Quest.UI;

/// <summary>The notice of changes on the map. It takes later changes from the bus.</summary>
public sealed class Q_MapScrollerArgs(object? owner, List<PoiStateWrapper> stateChanged)
    : UI_BaseArgs(owner, Id, UI_LayerType.notification, forceSingle: true, priority: true)
{
    public const string Id = "q_map_scroll";

    public List<PoiStateWrapper> _stateChanged => stateChanged;
}
