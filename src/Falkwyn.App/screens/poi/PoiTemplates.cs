namespace FKW.Quest.UI;

/// <summary>The pieces that show a POI, for any view or row that pushes one.</summary>
public static class PoiTemplates
{
    /// <summary>Stands in for a picture that is missing or still on its way.</summary>
    public static Sprite? NoPicture => Resources.Sprite("screens/no-picture");

    /// <summary>The POI's picture once it is found, and until then a sign of its type.</summary>
    public static Node Avatar(float size, float radius = 16, Color? unfoundBack = null) =>
        Group(
            "avatar",
            Shape(Palette.Well, radius).Fill().Fading(out var foundBack, shown: false),
            Group(TypeGlyph(size * 0.6f)).Fill().Background(unfoundBack ?? Palette.Raised, radius).Fading(out var unfound, shown: false),
            Photo(out _, radius).Fill().With(out var loader, new AsyncImageLoader()).With(new Q_POI_AvatarLoader(loader, NoPicture)
            {
                _foundBackImage = foundBack,
                _un_found_BackImage = unfound,
                _useRootImage = true,
            }))
        .Size(size).NoHits();

    private static Node TypeGlyph(float size) =>
        Group(
            Glyph("flag", size, PoiTypes.quest),
            Glyph("person", size, PoiTypes.person),
            Glyph("bag", size, PoiTypes.pickup),
            Glyph("home", size, PoiTypes.location),
            Glyph("question", size, PoiTypes.misc))
        .Size(size);

    /// <summary>The word for the POI's type, in that type's colour.</summary>
    public static Node TypeLine() =>
        Kit.Eyebrow("").With(
            new Q_Poi_Type_Txt(),
            new Q_POI_TypeColour(
                ColourID.secondary,
                new(PoiTypes.quest, ColourID.primary_light),
                new(PoiTypes.pickup, ColourID.tertiary),
                new(PoiTypes.misc, ColourID.tertiary)));

    public static Node Title() => Kit.Title("").MaxLines(2).ShrinkToFit(18).With(new Q_Poi_Title_Txt());

    /// <summary>The head of a POI's sheet, with the button that closes it.</summary>
    public static Node Header(Node eyebrow) => Row(14, Avatar(72), Column(2, eyebrow, Title()).Grow(), Kit.CloseButton());

    private static Node Glyph(string icon, float size, PoiTypes type) =>
        Kit.Icon(icon, size).Collapsible(out _, shown: false).With(new Q_PoiTypeFilter(type));
}
