/*
 * Checks that lowering a player's allowed attempts removes stored submissions without damaging the
 * rest of his challenge record. The test writes three submissions into the shared data, waits
 * until the game has read them, then sets ever smaller counts and compares the remaining keys.
 */
using Falkwyn.Cloud;

namespace Falkwyn.App.Tests;

public sealed class SharedAttemptsTests : GameTest
{
    public SharedAttemptsTests() => WithoutScreens = true;

    [Fact]
    public void Setting_a_player_s_attempts_trims_his_wrong_submissions_and_leaves_the_challenge_readable()
    {
        Play(new TestGame().Poi("well", ContentGroup(mg: Challenge("code", """{"a": {"txt": {"en": "drum"}}}"""))));
        var me = Team.Member(Phone.Name);
        Team["shared/map_pois/well/1/mg/status"] = 20;
        // The answer is "drum", so -a1 is correct and the other two are wrong.
        Team[$"shared/map_pois/well/1/mg/users/{me}"] = Tree.Of(("participation", 10), ("attempts", Tree.Of(
            ("-a1", Tree.Of(("userID", me), ("val", "drum"))),
            ("-a2", Tree.Of(("userID", me), ("val", "bell"))),
            ("-a3", Tree.Of(("userID", me), ("val", "horn"))))));
        Phone.Until(() => Game.Shared.GetUserAttempts("well", "1", me) == 3);

        // The cases run on the same data, each starting from what the last one left. Asking for 5
        // keeps the three there are and adds none, 1 leaves the correct submission, and 0 removes
        // even that.
        foreach (var (asked, kept) in new[] { (5, new[] { "-a1", "-a2", "-a3" }), (1, ["-a1"]), (0, []) })
        {
            Run(() => Game.Shared.SetPlayerAttempts("well", "1", asked));
            Phone.Wait(0.5f);

            Assert.Equal(kept, Team.SharedChallenge("well")["users"][me]["attempts"].Children.Keys);
            Assert.Equal(kept.Length, Game.Shared.GetUserAttempts("well", "1", me));
            Assert.Equal(10, Game.Shared.GetPlayerParticipation("well", "1", me));
        }
    }
}
