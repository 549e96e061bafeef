/*
 * Plays the colour game by comparing the word's ink with the colour list and tapping one of the
 * two answer buttons. Begin dismisses the tutorial and has to come first; Answer then finds the
 * button to tap, right or wrong, for the word now showing.
 */
using FKW.MiniGames.ColourMatch;

namespace Falkwyn.App.Tests;

/// <summary>Looks at the ink, and taps its name.</summary>
public sealed class ColourMatchPlayer() : Player(PuzzleTypes.COLOUR_MATCH)
{
    public static void Begin(Round round)
    {
        round.Phone.Tap("Got it");
        round.Phone.Tap("Got it");
    }

    public static Vector2 Answer(Round round, bool right)
    {
        var ink = round.Node("word").Require<Label>().Color;
        // Single throws unless exactly one listed colour has this ink, and below unless exactly
        // one of the two buttons fits.
        var name = FKW_Tools.DeserializeRefType<Colours>(round.Find<ColourMatchController>().coloursJson)!.colours
            .Single(colour => colour.col == $"#{ink.ToHex()}").EnglishName;
        return new[] { round.Node("answer-1"), round.Node("answer-2") }
            .Single(button => (button.Find<Label>()!.Text == name) == right).Position;
    }

    public override string WrongAnswer(int style) => "";

    public override void Win(Round round)
    {
        Begin(round);
        // Fifteen taps are enough, as a game has at most 15 rounds.
        for (var taps = 0; taps < 15 && round.Score is null; taps++)
        {
            round.Phone.Wait(1.1f);
            if (taps == 2)
            {
                round.Shot("playing");
            }

            round.Phone.Tap(Answer(round, right: true));
        }
    }

    public override void Err(Round round)
    {
        Begin(round);
        round.Phone.Wait(1);
        round.Phone.Tap(Answer(round, right: false));
    }
}
