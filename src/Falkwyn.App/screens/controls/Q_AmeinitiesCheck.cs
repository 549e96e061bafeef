namespace FKW.Quest.UI;

/// <summary>Keeps its node active only on a map that has amenities.</summary>
public sealed class Q_AmeinitiesCheck : Component
{
    public void ConfigureUI() => Node.SetActive(Game.Pois.POIs_loaded && Game.Pois.GetPoisByTypes(PoiTypes.amenities).Count > 0);

    protected override void OnCreate()
    {
        Game.Bus.OnPoisLoaded.Follow(this, ConfigureUI);
        ConfigureUI();
    }
}
