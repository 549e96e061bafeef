namespace FKW.Quest.UI;

/// <summary>The pieces that show an item. Whatever holds them hands them the item.</summary>
public static class ItemTemplates
{
    /// <summary>Stands in for a picture that is missing or still on its way.</summary>
    public static Sprite? Placeholder => Resources.Sprite("lists/pouch");

    public static Node Image(float size, Q_InvDisplayStyle unfound = Q_InvDisplayStyle.SHOWN, bool fadeWhenUsedUp = false) =>
        Picture(out _).Size(size).With(new AsyncImageLoader(), new Q_InventoryImage(Placeholder, unfound, fadeWhenUsedUp));

    /// <summary>A faint disc that is gold behind a key item.</summary>
    public static Node Halo(float size) =>
        Shape(Color.White, Box.Round).Size(size)
            .With(new CanvasGroup { Alpha = 0.16f }, new Q_InventoryBacking(ColourID.tertiary, ColourID.secondary));

    public static Node Kind() =>
        Kit.Eyebrow("").With(new Q_InventoryTypeTxt(), new Q_InvTypeTextColour(ColourID.tertiary, ColourID.secondary));

    /// <summary>A cell of the item grid.</summary>
    public static Node Tile() =>
        Column(6,
                Group(
                    Halo(92),
                    Image(72, Q_InvDisplayStyle.SILHOUETTE, fadeWhenUsedUp: true),
                    Kit.Icon("lock", 22).Tint(Palette.Muted).With(new Q_InventoryFound()),
                    Kit.Icon("key", 20).Themed(ColourID.tertiary).At(Anchor.TopLeft).With(new Q_InvItemTypeView(true)),
                    Kit.Icon("search", 16).Tint(Palette.Muted).At(Anchor.TopRight).With(new Q_ItemZoomableIcon()),
                    Count().At(Anchor.BottomRight))
                .Height(100),
                Kit.Text("", 15, FontWeight.SemiBold).CenterText().MaxLines(2).ShrinkToFit(12).Height(42).With(new Q_InventoryTitle()))
            .Pad(10).Surface().Tappable().With(new Q_InventoryImageButton(), new Q_InvScrollCellView());

    /// <summary>A cell of a plain item list.</summary>
    public static Node Line() =>
        Row(12,
                Group(Halo(60), Image(48, Q_InvDisplayStyle.SILHOUETTE, fadeWhenUsedUp: true)).Size(60),
                Kit.Strong("").MaxLines(2).Grow().With(new Q_InventoryTitle()),
                Count(),
                Group(Kit.IconButton(out _, "info", Look.Plain, 44).With(new Q_CommonInvItemInfoBtn()))
                    .Size(44).With(new Q_ItemZoomableIcon()))
            .Pad(10).Surface().With(new Q_InvScrollCellView());

    public static Node Count()
    {
        var chip = Kit.Chip(out var label).Pad((10, 0)).Height(28);
        label.Node.With(new Q_InventoryCountTxt());
        return chip.With(new Q_ItemZoomableIcon());
    }
}
