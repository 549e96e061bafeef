/*
 * Calls the server's functions from real phones, and checks both the answer and what it leaves in
 * the database. GameTest first sets up a team led by Ada with Ben in it, under a clock that stands
 * at 10:00 UTC on 1 June 2030, from which the dates in the cases are measured. Refusals that come
 * back as a reply go through Refused; those that fail the call with a CloudError go through
 * ErrorOf.
 */
namespace Falkwyn.Server.Tests;

public sealed class FunctionTests : GameTest
{
    [Fact]
    public async Task A_voucher_books_one_player_once()
    {
        string voucher = await Office.IssueVoucherAsync("well");
        TestPhone[] rivals = [await Server.PlayerAsync("cy"), await Server.PlayerAsync("dee")];
        await Refused(Ada, "VoucherRedeem", "../vouchers", "don't know");
        await Refused(Ada, "VoucherRedeem", voucher, "already have");

        // Both calls start before either is answered, so they compete for one voucher. The leading
        // space and the lower case must be forgiven, or neither would win.
        Tree[] replies = await Task.WhenAll(rivals.Select(phone => phone.CallAsync("VoucherRedeem", $" {voucher.ToLowerInvariant()}")));

        Assert.Single(replies, reply => reply["message"].Text!.Contains("already been used"));
        AssertJson("{'g_id':'well','review':false}", Assert.Single(rivals.Select(Pointer), pointer => pointer.Exists));
        // The code is compared without its character at index 4, and the database without hyphens,
        // so a readable copy is found with or without its hyphen.
        Assert.DoesNotContain(voucher[..4] + voucher[5..9], Server.Root.ToJson().Replace("-", ""));
    }

    [Fact]
    public async Task A_voucher_for_a_game_that_has_since_ended_is_refused_and_stays_unspent()
    {
        string voucher = await Office.IssueVoucherAsync("well");
        TestPhone cy = await Server.PlayerAsync("cy");
        // The end lies 24 hours and one second before the clock, just past the day for which a
        // game stays open after its end.
        await Server.SetAsync("games/well/end_dt", Value("'2030-05-31T09:59:59Z'"));

        await Refused(cy, "VoucherRedeem", voucher, "game has ended");
        Assert.False(Pointer(cy).Exists);

        // With the end moved ahead the same code works, which shows that the refusal did not spend
        // it.
        await Server.SetAsync("games/well/end_dt", Value("'2030-06-02T10:00:00Z'"));
        await Accepted(cy, "VoucherRedeem", voucher);
    }

    [Fact]
    public async Task A_team_needs_a_teamless_booking_and_a_proper_name()
    {
        TestPhone cy = await BookedPlayerAsync("cy");

        await Refused(await Server.PlayerAsync("dee"), "CreateTeamAndTGS", NewTeam("Foxes"), "not booked");
        await Refused(Ada, "CreateTeamAndTGS", NewTeam("Foxes"), "already have a team");
        // A booking holds a g_id, so this id would find a value if it were used as a path. It must
        // count as no booking.
        await Refused(cy, "CreateTeamAndTGS", NewTeam("Foxes", "well/g_id"), "not booked");
        await Refused(cy, "CreateTeamAndTGS", "{\"g_id\":", "not booked");
        await Refused(cy, "CreateTeamAndTGS", NewTeam("A1 B2"), "three letters");
        await Refused(cy, "CreateTeamAndTGS", NewTeam(new string('a', 61)), "at most");
        await Refused(cy, "CreateTeamAndTGS", NewTeam("The Bastards"), "friendlier");
        // The raw literal leaves the escape as text, so the JSON itself carries half of a
        // surrogate pair.
        await Refused(cy, "CreateTeamAndTGS", """{"g_id":"well","team_name":"Night \ud800 Owls"}""", "one line");
        // Both words contain a rude one, so the check on names must not match mere parts of words.
        // Success also shows that the refusals left cy booked and teamless.
        await Accepted(cy, "CreateTeamAndTGS", NewTeam("Sparse Parsers"));
    }

    /// <summary>
    /// The dates sit one second apart around two limits: a start may be up to four hours ahead
    /// (14:00:00 passes, 14:00:01 fails), and an end less than 24 hours ago still passes. A tester
    /// gets past live being false, but not past the end.
    /// </summary>
    [Theory]
    [InlineData("start_dt", "'2030-06-01T14:00:01Z'", false, "too early")]
    [InlineData("start_dt", "'2030-06-01T14:00:00Z'", false, null)]
    [InlineData("end_dt", "'2030-05-31T09:59:59Z'", true, "is over")]
    [InlineData("end_dt", "'2030-05-31T10:00:01Z'", false, null)]
    [InlineData("live", "false", false, "not open")]
    [InlineData("live", "false", true, null)]
    public async Task A_team_is_formed_only_while_the_game_is_open(string key, string value, bool tester, string? reason)
    {
        TestPhone cy = await BookedPlayerAsync("cy");
        await Server.SetAsync($"games/well/{key}", Value(value));
        await (tester ? Office.AddTesterAsync("cy@example.org") : Task.CompletedTask);

        AssertJson(tester ? "true" : "false", (await cy.CallAsync("ClientHasAppTesterAccess"))["message"]);
        string request = NewTeam("Foxes");
        await (reason is null ? Accepted(cy, "CreateTeamAndTGS", request) : Refused(cy, "CreateTeamAndTGS", request, reason));
    }

    [Fact]
    public async Task A_team_takes_six_players_who_have_no_other_team_until_it_ends()
    {
        TestPhone rival = await BookedPlayerAsync("cy");
        await Accepted(rival, "CreateTeamAndTGS", NewTeam("Foxes"));
        await Refused(rival, "JoinTeam", Code, "another team");
        // A path below a real team, and an empty code, which could lead to the node above the
        // teams, must both count as unknown.
        await Refused(rival, "JoinTeam", $"{Code}/meta", "No team");
        await Refused(rival, "JoinTeam", "", "No team");
        // With Ada and Ben these four make six. Their names also try the aliases: ben.b gives Ben,
        // which is taken and so becomes Ben 2, and 7up gives Player.
        foreach (string name in new[] { "ben.b", "7up", "dee", "eve" })
        {
            await Accepted(await Server.PlayerAsync(name), "JoinTeam", $" {Code.ToLowerInvariant()}\n");
        }

        TestPhone seventh = await Server.PlayerAsync("fay");
        await Refused(seventh, "JoinTeam", Code, "full");
        // Joining again must not reset a member: a lost score of 4 would show when the roots are
        // compared.
        await LeadAsync(($"shared/player_info/{Ben.Uid}/score", 4));
        Tree before = Server.Root;
        await Accepted(Ben, "JoinTeam", Code);
        Assert.Equal(before, Server.Root);

        List<Tree> players = [.. Team.At("shared/player_info").Children.Values];
        Assert.Equal(["Ada", "Ben", "Ben 2", "Dee", "Eve", "Player"], players.Select(player => player["alias"].Text).Order());
        Assert.Distinct(players.Select(player => player["hex"].Text));

        await LeadAsync(("game_status", "fail"));
        await Refused(seventh, "JoinTeam", Code, "ended");
    }

    [Theory]
    [InlineData("JoinTeam")]
    [InlineData("VoucherRedeem")]
    public async Task After_ten_wrong_codes_even_a_right_one_must_wait(string function)
    {
        TestPhone cy = await Server.PlayerAsync("cy");
        string right = function == "JoinTeam" ? Code : await Office.IssueVoucherAsync("well");
        for (int guess = 0; guess < 10; guess++)
        {
            // Refused also compares the roots, so counting the wrong codes must leave no trace in
            // the tree.
            await Refused(cy, function, $"WRONG{guess}", "check it");
        }

        await Refused(cy, function, right, "Too many");
        Assert.Equal(CloudError.PermissionDenied, await ErrorOf(cy, "TakeLeadership", "{'tgsID':'WRONG'}"));
        // The clock stood still during the guesses, so they all fall in one moment, and eleven
        // minutes are enough to end the wait.
        await PassAsync(11);
        await Accepted(cy, function, right);
    }

    [Fact]
    public async Task Leadership_pause_and_consent_are_refused_with_error_codes()
    {
        const string here = "{'latitude':1,'longitude':2}";
        // cy is in no team, Ben is a member and Ada leads, so one function can fail for different
        // reasons. StartAsync has not been called, so even Ada's well-formed pause and resume are
        // aborted.
        TestPhone cy = await BookedPlayerAsync("cy");
        (TestPhone, string, string, CloudError)[] cases =
        [
            (cy, "TakeLeadership", AboutTeam(), CloudError.PermissionDenied),
            (Ben, "TakeLeadership", "{'tgsID':'NOSUCH'}", CloudError.NotFound),
            (Ben, "TakeLeadership", $"{{'tgsID':'{Code}/meta'}}", CloudError.InvalidArgument),
            (Ben, "TakeLeadership", "{", CloudError.InvalidArgument),
            (Ben, "PauseGame", AboutTeam(here), CloudError.PermissionDenied),
            (Ada, "PauseGame", AboutTeam("{'latitude':91,'longitude':2}"), CloudError.InvalidArgument),
            (Ada, "PauseGame", AboutTeam(here), CloudError.Aborted),
            (Ada, "PauseGame", AboutTeam(), CloudError.Aborted),
            (Ada, "UpdateMarketingConsent", $"{{'userID':'{Ben.Uid}','data':{{'email':true}}}}", CloudError.PermissionDenied),
            (Ada, "UpdateMarketingConsent", $"{{'userID':'{Ada.Uid}','data':{{'email':'yes'}}}}", CloudError.InvalidArgument),
            (Ada, "ApplyFXAsync_ReqHandler", AboutTeam(), CloudError.NotFound),
        ];
        Tree before = Server.Root;

        foreach (var (phone, function, payload, error) in cases)
        {
            // The function and payload stand in both tuples so that a failure names its case.
            Assert.Equal((function, payload, error), (function, payload, await ErrorOf(phone, function, payload)));
        }

        Assert.Equal(before, Server.Root);
    }

    [Fact]
    public async Task Signing_in_leaves_the_user_alone_and_a_declined_consent_is_stored()
    {
        Tree before = Server.Root["users"];
        await Accepted(Ada, "AuthValid", "{\"version\":\"5.2.0\"}");
        Assert.Equal(before, Server.Root["users"]);

        // Accepted sends the payload as it stands, so the single quotes are turned into JSON here;
        // ErrorOf does that itself.
        await Accepted(Ada, "UpdateMarketingConsent", Value($"{{'userID':'{Ada.Uid}','data':{{'email':false}}}}").ToJson());
        AssertJson("{'email':false}", await Ada.ReadAsync($"users/{Ada.Uid}/marketing"));
    }

    private static Task<CloudError> ErrorOf(TestPhone phone, string function, string payload) =>
        phone.Refusal(phone.Cloud.Functions.CallAsync(function, Json(payload)));
}
