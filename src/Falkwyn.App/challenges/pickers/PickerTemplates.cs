/*
 * Builds both pickers from one layout, in which Picker joins a game, a row template and a
 * tutorial. The widgets for question, picture, counter and rows hold no link to the game; it
 * reaches them when its ConfigureUI pushes itself through the node tree, so they have to be
 * attached below the root. ItemRow and PoiRow supply a picture and a name, and TargetRow adds the
 * votes, the covers and the button that the row component later switches.
 */
using static FKW.MiniGames.GameKit;

namespace FKW.MiniGames.Questions;

/// <summary>The two pickers, which differ only in their rows.</summary>
public static class PickerTemplates
{
    private const float PictureSize = 56;

    /// <summary>
    /// Each lambda makes a new game when it runs, so two plays never share a game object or its
    /// submit button.
    /// </summary>
    public static Mini_Game[] Games =>
    [
        new(PuzzleTypes.INV_PICKER, 0, () => Picker(new Q_ItemPicker(), ItemRow, "pickers/items-tutorial")),
        new(PuzzleTypes.POI_PICKER, 0, () => Picker(new Q_PoiPicker(), PoiRow, "pickers/places-tutorial")),
    ];

    private static Node Picker(Q_PickerGame game, Template row, string tutorial)
    {
        var root = Root(
            Board(
                Row(Kit.Gap,
                    Photo(out _, 16).Size(104).With(out var avatar, new AsyncImageLoader())
                        .With(new Q_PickerAvatar(avatar, Art("pickers/ballot"))),
                    Kit.Text(out var question, "", 20, FontWeight.SemiBold).MaxLines(5).ShrinkToFit(14).AtMost(height: 140).Grow()
                        .With(new Q_PickerQuestion(question))),
                Row(Kit.SmallGap,
                    Kit.Note("Ref_9000_picker_hint").Grow(),
                    Kit.Chip(out var counter).With(new Q_PickerSelectCounter(counter))),
                Scrolling(Column(Kit.SmallGap).As(out var rows)).Grow().With(new Q_PickerRowGenerator(row, rows))))
            .With(out var groan, new FKW_PlaySound(Sounds.Negative)).With(out var fanfare, new FKW_PlaySound(Sounds.Win));
        // One submission uses one life however many of its picks are wrong, so the groan sounds
        // once for all of them.
        game.OnLifeUsed += _ => groan.Play();
        game.OnComplete += _ => fanfare.Play();
        return root.Playing(game, tutorial);
    }

    private static Node ItemRow() =>
        TargetRow(out var parts, ItemTemplates.Image(PictureSize), TargetName().With(new Q_InventoryTitle(Q_InvDisplayStyle.SHOWN)))
            .With(new Q_ItemRow(parts));

    private static Node PoiRow()
    {
        var picture = Photo(out _, 12).Size(PictureSize).With(out var loader, new AsyncImageLoader())
            .With(new Q_POI_AvatarLoader(loader, Art("pickers/ballot")) { _forceFound = true, _useRootImage = true });
        return TargetRow(out var parts, picture, TargetName().With(new Q_Poi_Title_Txt())).With(new Q_PoiRowController(parts));
    }

    /// <summary>
    /// Shared by both kinds of row so that long names wrap and shrink alike, to two lines and from
    /// 18 down to 14.
    /// </summary>
    private static Node TargetName() => Kit.Text("", 18, FontWeight.SemiBold).Literal().MaxLines(2).ShrinkToFit(14).Grow();

    private static Node TargetRow(out PickerRowParts parts, Node picture, Node name)
    {
        // The votes start shown and both covers hidden, which is how an untouched target looks.
        // Q_PickerRowBase sets all three again on each refresh.
        var row = Row(14,
            picture,
            name,
            Kit.Chip(out var count, "0", "person").Fading(out var votes),
            Cover(Palette.Secondary.WithAlpha(0.14f), Palette.Secondary, Tick().At(Anchor.TopLeft, 48, -4))
                .Fading(out var selected, shown: false),
            Cover(Palette.Ink.WithAlpha(0.6f), Palette.Error, WrongMark().At(Anchor.Right, -20)).Fading(out var wrong, shown: false))
        .Pad((10, 10, 14, 10)).Surface().Border(Palette.Raised, 2).Tappable(out var button);
        // The selected cover, the wrong cover and the votes have the same type, so arguments in
        // the wrong order would still compile and show the wrong layer.
        parts = new PickerRowParts(button, selected, wrong, votes, count);
        return row;
    }

    /// <summary>
    /// Fills the row and floats over it, so the wash lies across the picture and the name instead
    /// of taking a place beside them.
    /// </summary>
    private static Node Cover(Color wash, Color edge, Node mark) =>
        Shape(wash, Kit.CardRadius).Border(edge, 2).Fill().Floating().Holding(mark);

    private static Node Tick() => Group(Kit.Icon("check", 16).Tint(Palette.Ink)).Size(24).Background(Palette.Secondary, Box.Round);

    private static Node WrongMark() => Kit.Text("Ref_9000_picker_wrong", 15, FontWeight.Bold).Themed(ColourID.error);
}
