/*
 * Builds the amenity sheet and lists it under FKW_AmenitiesDetailsArgs.Id, the id carried by the
 * args that Q_AmeinityBtn opens. FKW_AmenitiesDetails sits on the sheet's root and pushes the POI
 * from there, which fills the labels.
 */
namespace FKW.Quest.UI;

/// <summary>An amenity's details, which belong in the app's own view map.</summary>
public static class AmenityTemplates
{
    public static UI_Prefab[] Views => [new(FKW_AmenitiesDetailsArgs.Id, Details)];

    /// <summary>The amenity's own sign, or a general one.</summary>
    public static Node Sign(float size) =>
        Picture(out _).Size(size).With(out var loader, new AsyncImageLoader()).With(new FKW_AmenitiesIcon(loader, Kit.IconSprite("info")));

    /// <summary>
    /// The distance loses its fraction, so 12.9 reads as 12M.
    /// </summary>
    private static Node Details() =>
        Kit.Sheet(
            Row(14,
                Group(Sign(48)).Size(72).Background(Palette.Raised, 16),
                Column(2,
                    Kit.Title("").MaxLines(2).ShrinkToFit(18).With(new FKW_AmenityTitle()),
                    Kit.Note("").With(new FKW_RangeTxt(Loc.Text("Ref_9000_poi_distance")))).Grow(),
                Kit.CloseButton()),
            Scrolling(Kit.Body("").With(new FKW_AmenitiyDescriptionTxt())).Grow().Collapsible(out _).With(new Q_PoiBioDiv()))
        .With(new FKW_AmenitiesDetails());
}
