/*
 * Builds the how-to-play column, and a popup that sets a fresh copy of it in a dialog above a
 * countdown bar and a closing hint.
 */
namespace FKW.Quest.UI;

/// <summary>How to play, as the lobby shows it and as it pops up over a game.</summary>
public static class TutorialPieces
{
    private const float PopupSeconds = 5;

    /// <summary>
    /// The photo is a default: Q_ChalTutImage loads the mini-game's own picture through the same
    /// loader, and leaves the photo alone if the game brings none.
    /// </summary>
    public static Node Content() =>
        Column(Kit.SmallGap,
            Photo(out _, 14, "challenges/how-to-play").Aspect(1.6f)
                .With(out var loader, new AsyncImageLoader()).With(new Q_ChalTutImage(loader)),
            Kit.Heading("Ref_9000_challenge_how_to_play").With(new Q_ChalTutTitle()),
            Kit.Text("Ref_9000_challenge_no_tutorial", 15).Colored(Palette.Muted).With(new Q_ChalTutCopy()));

    /// <summary>
    /// The dialog itself is the button that closes it, and the bar goes to the same controller,
    /// which drains it over PopupSeconds.
    /// </summary>
    public static Node Popup() =>
        Kit.Dialog(
            Content(),
            Group(Solid(out var bar, Palette.Secondary, 3).Themed(ColourID.secondary).Filled(FillFrom.Left).Fill())
                .Height(6).Background(Palette.Well, 3),
            Kit.Note("Ref_9000_challenge_tap_to_close").CenterText())
        .Named("challenge-tutorial").Clickable(out var blocker).NoPressReaction()
        .With(new Q_ChalTutPopup(blocker, bar, PopupSeconds));
}
