/*
 * Plays one symbol-train puzzle as a group challenge on a phone, with one wrong tap and two finds,
 * then checks the team's shared record of that player and the gold the team holds.
 */
namespace Falkwyn.App.Tests;

public sealed class PuzzleChallengeTests : GameTest
{
    [Fact]
    public void A_symbol_train_played_in_a_team_challenge_stores_its_wrong_tap_and_its_score_and_pays_its_reward()
    {
        var puzzle = Challenge(PuzzleTypes.SYMBOL_TRAIN, """{ "num_targets": 2, "speed": 0.6 }""", "group", GiveItem("gold", 2));
        Play(new TestGame().Item("gold").Poi("well", ContentGroup(mg: puzzle.With("puzzle/attempts", 3))));
        Visit("well");
        Phone.StartChallenge();
        var game = Run(() => ChallengeSteps.RunningGame().Node);

        // The miss comes first, so the score of 1 below also shows that one wrong tap does not
        // lose the game.
        SymbolTrainPlayer.Miss(Phone, game);
        SymbolTrainPlayer.FindOne(Phone, game);
        Phone.Wait(1.2f);
        Phone.Shot("challenge/symbol-train");
        SymbolTrainPlayer.FindOne(Phone, game);
        Phone.FinishChallenge();

        var stored = Team.SharedChallenge("well")["users"][Team.Member("phone")];
        Assert.Equal(1, stored["score"].Number);
        Assert.Equal(["Lost life"], stored["attempts"].Children.Values.Select(attempt => attempt["val"].Text));
        Assert.Equal(2, Team.Quantity("gold"));
    }
}
