/*
 * Passes the clicked POI to AppUI inside the args of its sheet.
 */
namespace FKW.Quest.UI;

/// <summary>Opens an amenity's details.</summary>
public sealed class Q_AmeinityBtn : PoiButton
{
    protected override void OnClick(Q_PoiController poi) => AppUI.Instance.AddUI(new FKW_AmenitiesDetailsArgs(this, poi));
}
