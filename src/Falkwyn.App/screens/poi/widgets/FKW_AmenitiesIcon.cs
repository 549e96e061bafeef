/*
 * Loads the amenity's image, with a default sprite to fall back on, and follows the POI data event
 * to stay current.
 */
namespace FKW.Quest.UI;

/// <summary>An amenity's own sign.</summary>
public sealed class FKW_AmenitiesIcon(AsyncImageLoader _asyncImage, Sprite? _defaultSprite) : PoiWidget<Q_AmeinitiesController>
{
    protected override void Subscribe() => Game.Bus.OnPoiData.Follow(this, OnPoiData);

    protected override void ConfigureUI()
    {
        // Without an amenity the present picture stays.
        if (_poiCon is { } amenity)
        {
            _asyncImage.LoadImage(amenity.Data.image, _defaultSprite);
        }
    }
}
