/*
 * Plays an anagram through touches on the phone, for the shared mini-game tests and for the
 * anagram tests that call it directly. Win reads the answer from the controller and hands it to
 * Spell, which picks the gesture for the round's style: dragging tiles, turning rings or rolling
 * wheels. Spell leaves the word on the board, so the caller still has to tap Submit.
 */
using FKW.MiniGames.Anagram;

namespace Falkwyn.App.Tests;

/// <summary>Knows the answer, and spells it with the letters that the board shows.</summary>
public sealed class AnagramPlayer() : Player(PuzzleTypes.ANAGRAM)
{
    public static List<AnswerTile> Slots(Round round) => round.FindAll<AnswerTile>().FindAll(slot => !slot.IsBlank);

    public static void Spell(Round round, string word)
    {
        round.Phone.Wait(2);
        Action<Round, string> spell = round.Style switch
        {
            0 => DragTiles,
            1 => TurnRings,
            _ => RollWheels,
        };
        spell(round, word);
        round.Phone.Wait(0.5f);
    }

    public override string WrongAnswer(int style) => "wrong";

    public override void Win(Round round)
    {
        Spell(round, round.Find<AnagramController>().answer);
        round.Shot("playing");
        round.Phone.Tap("Submit");
    }

    public override void Err(Round round)
    {
        // Submit needs a full board in style 0, so the answer is laid backwards, which is wrong
        // unless it is a palindrome. The other styles submit the board as it was dealt.
        if (round.Style == 0)
        {
            Spell(round, string.Concat(round.Find<AnagramController>().answer.Reverse()));
        }

        round.Phone.Tap("Submit");
    }

    private static void DragTiles(Round round, string word)
    {
        foreach (var (letter, slot) in word.Replace(" ", "").Zip(Slots(round)))
        {
            // A tile already in a slot is passed over, so a letter that occurs twice takes two
            // different tiles.
            var tile = round.FindAll<LetterTile>()
                .First(tile => tile.ReturnLetter() == letter && tile.Node.FindInParents<AnswerTile>() is null);
            round.Phone.Drag(tile.Node.Position, slot.Node.Position, 0.15f);
        }
    }

    private static void TurnRings(Round round, string word)
    {
        var centre = round.Node("wheel").Position;
        foreach (var (k, ring) in round.FindAll<CipherDisc>().Where(disc => disc.numberOfLetters > 0).Index())
        {
            // Ring k holds letter k and, half a ring round, the letter equally far from the word's
            // end. For MAGIC the rings pair M with C, A with I, and G with itself. Matching both
            // tiles picks the right way round.
            var tiles = ring.Node.FindAll<CipherLetterTile>();
            var first = tiles.Where((tile, i) =>
                tile.ReturnLetter() == word[k] && tiles[(i + tiles.Count / 2) % tiles.Count].ReturnLetter() == word[^(k + 1)]).First();

            // A little off the mark, for the ring to snap the rest of the way.
            var from = first.Node.Position;
            round.Phone.Drag(from, centre + new Vector2(8, -Vector2.Distance(from, centre)));
        }
    }

    private static void RollWheels(Round round, string word)
    {
        // A space uses up its column in the pairing but is not rolled, so the letters after it
        // keep their own columns.
        foreach (var (letter, column) in word.Zip(round.FindAll<PadlockColumn>()).Where(pair => pair.First != ' '))
        {
            var window = column.Node.Position;
            // The loop gives up after ten rolls, so a letter that never comes up ends in a wrong
            // board and not in a hang.
            for (var turns = 0; turns < 10 && Showing() != letter; turns++)
            {
                round.Phone.Press(window);
                round.Phone.Move(window + new Vector2(0, 30));
                round.Phone.Move(window + new Vector2(0, 110));
                round.Phone.Step(5);
                round.Phone.Release();
                round.Phone.Wait(0.3f);
            }

            // The letter showing is that of the cell nearest the column's own position, read
            // afresh after each roll.
            char Showing() =>
                column.Node.FindAll<PadlockLetterTile>().MinBy(cell => Vector2.Distance(cell.Node.Position, window))!.chosenLetter;
        }
    }
}
