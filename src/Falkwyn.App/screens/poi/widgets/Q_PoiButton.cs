/*
 * A press adds the information view for the button's POI.
 */
namespace FKW.Quest.UI;

/// <summary>Opens a POI's information.</summary>
public sealed class Q_PoiButton : PoiButton
{
    protected override void OnClick(Q_PoiController poi) => Game.UI.AddUI(new Q_PoiInfoArgs(this, poi));
}
