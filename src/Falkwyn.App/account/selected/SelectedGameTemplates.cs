/*
 * Supplies the separate pieces of a page about the selected game, each a styled node with the
 * component that fills it or acts on it. The pieces take no game as an argument, because their
 * components read it from the session or from DAT_GameState.
 */
namespace FKW.Common.UI;

/// <summary>Pieces for a page about the selected game. The two buttons need their view's descriptor, so they cannot sit in a tab.</summary>
public static class SelectedGameTemplates
{
    public static Node Season() => Kit.Title("").Literal().MaxLines(2).With(new UI_GameType());

    public static Node TownAndDate() =>
        Row(6,
            Kit.Note("").Literal().MaxLines(1).With(new UI_GameLocationTxt()),
            Shape(Palette.Muted, Box.Round).Size(3),
            Kit.Note("").MaxLines(1).With(new UI_GameTime()));

    public static Node Status() => Kit.Eyebrow(" ").Themed(ColourID.secondary).With(new UI_GameStatus());

    /// <summary>
    /// The clock takes three labels of one type, so the compiler would not notice a swap: keep
    /// days, hours, minutes.
    /// </summary>
    public static Node Countdown() =>
        Kit.Card(
            Kit.Eyebrow("Ref_9000_countdown_title").CenterText(),
            Row(Kit.SmallGap,
                Count(out var days, "Ref_9000_countdown_days"),
                Count(out var hours, "Ref_9000_countdown_hours"),
                Count(out var minutes, "Ref_9000_countdown_minutes")))
        .With(new UI_CountdownClock(days, hours, minutes));

    public static Node OpenMap() => Kit.Button("Ref_9000_games_open_map", icon: "map").With(new UI_BtnOpenMap());

    /// <summary>
    /// The button's own node is handed to the component, which hides it outside debug mode.
    /// </summary>
    public static Node Reset() =>
        Kit.Button("Ref_9000_games_reset", Look.Quiet, "refresh").Compact().As(out var button).With(new UI_BtnResetGame(button));

    private static Node Count(out Label count, string unit) =>
        Column(0, Kit.PageTitle(out count).CenterText().Themed(ColourID.tertiary), Kit.Note(unit).CenterText())
            .Pad((0, Kit.SmallGap)).Background(Palette.Raised, 14).Grow();
}
