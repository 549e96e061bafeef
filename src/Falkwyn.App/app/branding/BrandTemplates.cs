namespace FKW.Common.UI;

/// <summary>The app's own marks, and those that a game or its season brings.</summary>
public static class BrandTemplates
{
    public static Node Masthead() =>
        Column(Kit.SmallGap, Picture("brand/emblem").Size(128), Kit.Text("Falkwyn", 44, FontWeight.ExtraBold).CenterText());

    public static Node Version() => Kit.Note("").CenterText().With(new VersionScript());

    /// <summary>The selected game's corporate logo; invisible, though it keeps its room, for a game without one.</summary>
    public static Node CorporateLogo(float width = 160, float height = 56) =>
        Picture(out _).Named("corporate-logo").Size(width, height).NoHits().Fading(out var group, shown: false)
            .With(out var loader, new AsyncImageLoader())
            .With(new FKW_MetaBranding(Resources.Sprite("brand/emblem"), loader, group));

    /// <summary>The season's mascot in a mood. Only for a game scene.</summary>
    public static Node Mascot(MascotState state = MascotState.DEFAULT, float size = 160) =>
        Picture(out var image).Named("mascot").Size(size).With(new Q_ThemeMascot(image, state))
            .Set<Image>(picture => picture.Sprite = SeasonArt.Mascot(SeasonArt.Fallback, state));

    /// <summary>One of the season's decorations, 0 to 2; any other index picks one at random. Only for a game scene.</summary>
    public static Node Flavour(int index = -1, float size = 64) =>
        Picture(out var image).Named("flavour").Size(size).NoHits().With(new Q_ThemeFlavourItem(image, index))
            .Set<Image>(picture => picture.Sprite = SeasonArt.Flavour(SeasonArt.Fallback).ElementAtOrDefault(Math.Max(index, 0)));

    /// <summary>The season's three decorations in a row.</summary>
    public static Node Keepsakes() => Row(Kit.Margin, Flavour(0, 56), Flavour(1, 56), Flavour(2, 56)).Justify(Align.Center);
}
