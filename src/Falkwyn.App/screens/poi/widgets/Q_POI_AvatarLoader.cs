namespace FKW.Quest.UI;

/// <summary>How the avatar of a POI that has not been found is drawn.</summary>
public enum PoiAvatarMethod
{
    TRANSPARENT,
    SILHOUETTE,
}

/// <summary>A POI's picture or, once it is found, that of the dialogue the team is at. Its own node is the avatar's group.</summary>
public sealed class Q_POI_AvatarLoader(AsyncImageLoader _asyncImage, Sprite? _defaultSprite) : PoiWidget<Q_PoiCompositeController>
{
    public CanvasGroup? _foundBackImage { get; init; }

    public CanvasGroup? _un_found_BackImage { get; init; }

    public PoiAvatarMethod _visulisationMethod { get; init; }

    public bool _useRootImage { get; init; }

    public bool _forceFound { get; init; }

    public bool _rootWhenComplete { get; init; }

    protected override void Subscribe() => Game.Bus.OnPoiData.Follow(this, OnPoiData);

    protected override void ConfigureUI()
    {
        var silhouette = _visulisationMethod == PoiAvatarMethod.SILHOUETTE;
        var found = _poiCon is not null && (_poiCon.Found || _forceFound);
        _foundBackImage?.SetCanvasGroup(_poiCon is not null && (found || silhouette));
        _un_found_BackImage?.SetCanvasGroup(_poiCon is not null && !found);
        if (_poiCon is not null && silhouette)
        {
            _asyncImage.Image.Color = found ? Color.White : Color.Black;
        }
        else if (_poiCon is not null)
        {
            Node.GetOrAdd<CanvasGroup>().SetCanvasGroup(found);
        }

        _asyncImage.LoadImage(found ? FoundImage(_poiCon!) : _poiCon?.Data.image, _defaultSprite);
    }

    private string? FoundImage(Q_PoiCompositeController poi)
    {
        var useRoot = _useRootImage || (_rootWhenComplete && poi.Status >= QuestStates.COMPLETE);
        return !useRoot && poi.GetCurrentCGD()?.imgs is { Length: > 0 } picture ? picture : poi.Data.image;
    }
}
