/*
 * Shows a card's season picture through the AsyncImageLoader placed beside it, passing the
 * placeholder sprite with each load.
 */
namespace FKW.Common.UI;

/// <summary>A card's season picture, and a placeholder until it arrives.</summary>
public sealed class UI_GameSeaonImg(Sprite? _placeholderImg) : UI_Base
{
    public AsyncImageLoader AsyncImage => field ??= Node.Require<AsyncImageLoader>();

    public override void SetData(object? _data)
    {
        base.SetData(_data);
        var season = (_data as VO_GameCard)?._gameMetaData?.season;
        // The word "missing" marks a season without a picture and must not be loaded as one; a
        // null season takes the other branch.
        if (season?.img == "missing")
        {
            FKW_Logger.Log($"Game card {season.seas_dname?.GetValueOrDefault("en")} has a missing image string");
            ResetUI();
        }
        else
        {
            AsyncImage.LoadImage(season?.img, _placeholderImg);
        }
    }

    public override void ResetUI() => AsyncImage.LoadImage(null, _placeholderImg);

    public override void TearDown() => ResetUI();
}
