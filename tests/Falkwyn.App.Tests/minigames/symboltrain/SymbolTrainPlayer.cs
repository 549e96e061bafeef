/*
 * Taps pictures as they pass by in the rows. Wanted reads the sprites on the key panel, and
 * FindOne and Miss hand TapNext a test for a picture that is on it or not. TapNext waits until
 * such a picture is well inside the view and taps it where it is then.
 */
using FKW.MiniGames.SymbolTrain;

namespace Falkwyn.App.Tests;

/// <summary>Watches the rows for what the key panel still shows.</summary>
public sealed class SymbolTrainPlayer() : Player(PuzzleTypes.SYMBOL_TRAIN)
{
    public override string WrongAnswer(int style) => "Lost life";

    /// <summary>Waits for an untapped picture to be in full view, and taps it.</summary>
    public static RandomImageMover TapNext(PhoneDriver phone, Node game, Func<Sprite, bool> wanted)
    {
        phone.Until(() => InView() is not null, 40);
        // No frame passes between the end of the wait and this call, so the picture is still
        // there.
        var picture = InView()!;
        phone.Tap(picture.Node.Position);
        return picture;

        RandomImageMover? InView() => game.FindAll<RandomImageMover>()
            .Find(mover => !mover.clicked && mover.Node.Position.X is > 200 and < 880 && wanted(mover.iconImage.Sprite!));
    }

    public static List<Sprite?> Wanted(Node game) =>
        [.. game.Find<KeyImagePanel>()!.keyImageObjects.Select(key => key.ReturnIcon().Sprite)];

    public static void FindOne(PhoneDriver phone, Node game) => TapNext(phone, game, Wanted(game).Contains);

    public static void Miss(PhoneDriver phone, Node game) => TapNext(phone, game, picture => !Wanted(game).Contains(picture));

    public override void Win(Round round)
    {
        // The count is taken once at the start, while FindOne reads the panel anew for each
        // picture.
        for (var left = Wanted(round.Game.Node).Count; left > 0; left--)
        {
            if (left == 1)
            {
                round.Phone.Wait(1.3f);
                round.Shot("playing");
            }

            FindOne(round.Phone, round.Game.Node);
        }
    }

    public override void Err(Round round) => Miss(round.Phone, round.Game.Node);
}
