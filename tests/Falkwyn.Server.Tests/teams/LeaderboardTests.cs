/*
 * Tests which writes by a team's leader are taken and which are refused when they would shorten
 * the time that ranks the team. Each test starts a game, builds its writes with Adjust and Lead,
 * and hands the task to Ada's phone, which awaits either success or the refusal. Writes taken
 * earlier in a test stay in its game, so their order matters.
 */
namespace Falkwyn.Server.Tests;

/// <summary>A leader's phone that writes whatever it likes can do no better on the leaderboard than a perfect team.</summary>
public sealed class LeaderboardTests : GameTest
{
    private const string GoldBonus = "coin_redeem";

    [Fact]
    public async Task A_team_cannot_top_the_leaderboard_without_playing()
    {
        await StartAsync();
        await PassAsync(10);

        Assert.Equal(CloudError.PermissionDenied, await Ada.Refusal(Adjust("a", -1_000_000, "cheat")));
        Assert.Equal(CloudError.PermissionDenied, await Ada.Refusal(Lead(("game_status", "win"))));
        Assert.Equal(CloudError.PermissionDenied, await Ada.Refusal(Lead(("game_status", "win"), ("active/quests/MAIN/status", 30))));

        // The win is taken once the same update puts the main quest at 900. The refused bonus left
        // no trace: 10 minutes played give 10 * 60 = 600 seconds.
        await LeadAsync(("game_status", "win"), ("active/quests/MAIN/status", 900));
        Assert.Equal(600, Archive["timer"]["comp_dur_s"].Number);
    }

    [Fact]
    public async Task Only_the_bonuses_that_the_game_holds_are_given_and_each_as_often_as_it_holds_it()
    {
        await StartAsync();
        await LeadAsync(("active/inv_items/gold/quant", 2));
        (string Key, double Minutes, string Reason, bool Given)[] table =
        [
            ("content", -2, "mg_onSuccess", true),
            ("again", -2, "mg_onSuccess", false),
            ("other", -1.5, "mg_onSuccess", false),
            ("gold-too-much", -1.5, GoldBonus, false),
            ("gold-half", -0.25, GoldBonus, false),
            ("gold", -1, GoldBonus, true),
            ("gold-again", -0.5, GoldBonus, false),
            ("penalty", 30, "out_of_zone", true),
            ("any-penalty", 2, "question_fx", true),
            ("nothing", 0, GoldBonus, true),
        ];

        // The rows share one game, so order counts: with 2 gold, -1.5 is refused and -1 taken,
        // after which even -0.5 is refused. Time added, or none, passes with any of these reasons.
        foreach (var (key, minutes, reason, given) in table)
        {
            Assert.Equal((key, given), (key, await IsAcceptedAsync(Adjust(key, minutes, reason))));
        }

        // Refused writes must leave no node behind; the keys come back sorted, not in the order
        // written.
        Assert.Equal(["any-penalty", "content", "gold", "nothing", "penalty"], Team.At("active/timer/applied").Children.Keys);
    }

    [Fact]
    public async Task Gold_that_the_game_cannot_give_earns_no_bonus()
    {
        await StartAsync();
        await LeadAsync(("active/inv_items/gold/quant", 1000));

        // At the table's rate of 2 gold for one minute, 1000 gold would buy 500, so the leader's
        // own count of gold cannot be what sets the limit.
        Assert.Equal(CloudError.PermissionDenied, await Ada.Refusal(Adjust("gold", -500, GoldBonus)));
        await Ada.Await(Adjust("gold", -1, GoldBonus));
    }

    /// <summary>
    /// Turns only a denied permission into false; any other error escapes and fails the test.
    /// </summary>
    private async Task<bool> IsAcceptedAsync(Task write)
    {
        try
        {
            await Ada.Await(write);
            return true;
        }
        catch (CloudException refusal) when (refusal.Error == CloudError.PermissionDenied)
        {
            return false;
        }
    }

    private Task Adjust(string key, double minutes, string reason) =>
        Lead(($"active/timer/applied/{key}", Tree.Of(("value_m", minutes), ("seen", false), ("reason", reason))));

    /// <summary>
    /// Sends all values in one update, so that a status and the quest that justifies it are judged
    /// together.
    /// </summary>
    private Task Lead(params (string Path, Tree Value)[] values) =>
        Ada.Database.UpdateAsync(values.Select(value => ($"tgs/{Code}/{value.Path}", value.Value)));
}
