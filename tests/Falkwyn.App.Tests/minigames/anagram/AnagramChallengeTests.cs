/*
 * Plays the same one-attempt anagram twice as a challenge at one place, first misspelt and then
 * spelt right, with Spell starting each game and submitting its letters.
 */
namespace Falkwyn.App.Tests;

public sealed class AnagramChallengeTests : GameTest
{
    [Fact]
    public void A_team_that_runs_out_of_lives_is_told_the_whole_answer_and_one_that_spells_it_scores()
    {
        var riddle = Challenge(PuzzleTypes.ANAGRAM, """{ "a": { "txt": { "en": "Ox*bull" } } }""").With("puzzle/attempts", 1);
        Play(new TestGame().Poi("barn", ContentGroup(mg: riddle), ContentGroup(mg: riddle)));
        Visit("barn");

        // The only attempt goes on XO, so the text that follows must quote the answer as written,
        // both alternatives and the star included.
        Spell("X", "O");
        Phone.Until(() => Phone.Texts.Any(text => text.Contains("Ox*bull")));
        Phone.FinishChallenge(won: false);

        Spell("O", "X");
        Phone.Until(() => Team.SharedChallenge("barn", "2")["users"][Q_SharedDataManager.SoloUser]["score"].Number == 1);
    }

    private void Spell(params string[] letters)
    {
        Phone.StartChallenge();
        Phone.Wait(1);
        // Letters pair with slots in the order found, and Zip stops at the shorter list.
        var slots = ChallengeSteps.RunningGame().Node.FindAll<FKW.MiniGames.Anagram.AnswerTile>();
        foreach (var (letter, slot) in letters.Zip(slots))
        {
            Phone.Drag(Phone.Find(letter).Centre, slot.Node.Position);
        }

        Phone.Shot("minigames/anagram-in-challenge");
        Phone.Tap("Submit");
    }
}
