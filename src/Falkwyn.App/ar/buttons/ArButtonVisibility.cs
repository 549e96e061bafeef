namespace FKW.Quest.UI;

/// <summary>Shows an AR button only for POIs of some types that have what the button needs. Hidden, it takes no room.</summary>
public abstract class ArButtonVisibility(PoiTypes[] _validTypes, bool _requiresFound) : LivePoiWidget
{
    protected abstract bool HasWhatItNeeds(Q_PoiController poi);

    protected override void ConfigureUI() => Node.Require<CollapsableLayout>().SetCollapsableDiv(
        _poiCon is { Type: { } type } poi && (poi.Found || !_requiresFound) && _validTypes.Contains(type) && HasWhatItNeeds(poi));
}

/// <summary>For the avatar button, which needs the POI's picture in the sprite cache.</summary>
public sealed class Q_AR_AvatartButtonVis(PoiTypes[] validTypes, bool requiresFound) : ArButtonVisibility(validTypes, requiresFound)
{
    protected override bool HasWhatItNeeds(Q_PoiController poi) => Q_LoadAvatarAR.CachedPicture(poi) is not null;
}

/// <summary>For the model button, which needs a model for the POI.</summary>
public sealed class Q_AR_ControlWidget(PoiTypes[] validTypes, bool requiresFound, bool _useDefaultID = false)
    : ArButtonVisibility(validTypes, requiresFound)
{
    protected override bool HasWhatItNeeds(Q_PoiController poi) => _useDefaultID || Game.Con.ConfigSO._models.HasModel(poi.Key);
}
