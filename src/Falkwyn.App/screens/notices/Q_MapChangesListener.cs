namespace FKW.Quest.UI;

/// <summary>Opens the notice of map changes; one that is open follows the bus itself. A scene has one listener.</summary>
public sealed class Q_MapChangesListener : Component
{
    protected override void OnStart() => Game.Bus.OnPoiMapChange.Follow(this, OnPoiMapChange);

    private void OnPoiMapChange(PoiStateChanges state, FKW_PoiController poi)
    {
        if (!Game.UI.HasOpenUI(this))
        {
            Game.UI.AddUI(new Q_MapScrollerArgs(this, [new PoiStateWrapper(state, poi)]));
        }
    }
}
