/*
 * Plays whole journeys on simulated phones against a test server, from signing up and forming a
 * team to redeeming vouchers, resetting a game and opening one without a network. Each test drives
 * its phones by what their screens show, and several then check Server.Database, so that a right
 * screen over wrong data still fails. Some commit a state straight to the database instead of
 * playing up to it. Refused and Stored serve the test of bad input.
 */
using Falkwyn.Cloud;

namespace Falkwyn.Journeys;

public sealed class TeamJourney : Journey
{
    [Fact]
    public void A_team_forms_by_scanning_and_by_typing_its_code_and_enters_its_game()
    {
        var ann = NewPhone("ann").SignUp();
        ann.Wait(0.3f);
        ann.Shot("games-first");
        var code = ann.CreateTeam();
        ann.Tap("+ Team Member");
        ann.Tap("#copy");
        ann.Wait(0.4f);
        ann.Shot("team-add-copied");
        Assert.Equal(code, ann.Simulator.Clipboard);
        // The next picture is what Bob's camera gets, so the notice must be off the screen first.
        ann.UntilGone("Copied");
        var picture = ann.Shot("team-add");
        ann.Tap("Done");

        var bob = NewPhone("bob").SignUp();
        bob.Tap("Join a team");
        bob.Camera(picture);
        bob.Tap("#qr");
        bob.Tap("Allow");
        bob.Wait(0.6f);
        bob.Shot("team-join-scanning");
        bob.Until(code);
        bob.Wait(0.5f);
        bob.Shot("team-join-scanned");
        bob.Tap("Join");
        bob.Until("Play");

        var cat = NewPhone("cat").SignUp();
        cat.JoinTeam(code);
        Assert.Equal(3, Server.Database.Root.At($"tgs/{code}/active/members").Children.Count);
        cat.TapCard();
        cat.Until("Team Members");
        ann.Until("3/6");
        // With 3 of 6 places taken the team has room, so the button is missing because Cat only
        // joined, not because the team is full.
        Assert.False(cat.Sees("+ Team Member"));

        cat.OpenMap();
        Assert.False(cat.Sees("My games"));
    }

    [Fact]
    public void A_team_counts_against_the_configured_size_and_a_full_one_is_offered_no_more_places()
    {
        // Ann and Bob fill a team of two, which makes Cat's the first join over the limit.
        ServerOptions = ServerOptions with { Configuration = new Dictionary<string, string?> { ["Settings:mhunt_default_team_size"] = "2" } };
        var ann = NewPhone("ann").SignUp();
        var code = ann.CreateTeam();
        ann.Until("1/2");
        Assert.True(ann.Sees("+ Team Member"));

        NewPhone("bob").SignUp().JoinTeam(code);
        ann.Until("2/2");
        ann.Until("Team Members");
        ann.Wait(0.4f);
        ann.Shot("review-team-full");
        // The wait above found this text on the screen, so the exception shows that it can't be
        // tapped, not that it is missing.
        Assert.Throws<DriverException>(() => ann.Tap("Team Members"));
        Assert.False(ann.Sees("#own-code"));

        var cat = NewPhone("cat").SignUp();
        cat.Tap("Join a team");
        cat.Fill("#team-code", code);
        cat.Tap("Join");
        cat.Until("That team is full.");
        Assert.Equal(2, Server.Database.Root.At($"tgs/{code}/active/members").Children.Count);
    }

    [Fact]
    public void Bad_names_and_codes_are_explained_kept_in_their_field_and_change_nothing()
    {
        // Read as a path this would climb to the users, and read as rich text it would resize what
        // follows; as a code it is to be refused like any other.
        const string Hostile = "../users/<size=90>x";
        var ann = NewPhone("ann").SignUp();
        var voucher = Finish(() => Office.IssueVoucherAsync("lantern-thief"));
        // Single holds because Ann alone has signed up; with a second account it would throw.
        var uid = Server.Database.Root["users"].Children.Keys.Single();
        // Takes away the game that Ann's account holds, so that the voucher has something to give.
        // Redeeming it then spends it, which the last refusal below relies on.
        Finish(() => Server.Database.CommitAsync(work => work.Set($"users/{uid}/games/lantern-thief", Cloud.Tree.Absent)));
        ann.UntilGone(AccountSteps.DemoGame);
        ann.RedeemVoucher(voucher);
        // Taken after the voucher is redeemed, as that changes the stored data.
        var before = Stored();

        ann.TapCard();
        ann.Wait(0.4f);
        ann.Shot("team-create");
        // Each pair is the name typed and the text to be left in the field. "R2 D2" has only two
        // letters, R and D, and stays as typed; in the second name the swear word comes back as
        // four asterisks.
        foreach (var (name, kept) in new[] { ("R2 D2", "R2 D2"), ("The shit Otters", "The **** Otters") })
        {
            ann.Fill("#team-name", name);
            ann.Tap("Create my team");
            ann.Wait(1);
            Assert.True(ann.Sees("at least three letters") && ann.Sees(kept), name);
        }

        ann.Shot("team-create-refused");
        ann.Tap("Cancel");
        Refused(ann, "Join a team", "#team-code", "Couldn't join the team", "NOSUCH22", Hostile);
        Refused(ann, "Redeem voucher", "#voucher-code", "Voucher not redeemed", "NOSUCH22", Hostile, voucher);
        Assert.Equal(before, Stored());
    }

    [Fact]
    public void A_voucher_for_a_game_that_has_since_ended_tells_the_player_and_stays_unspent()
    {
        var ann = NewPhone("ann").SignUp();
        var voucher = Finish(() => Office.IssueVoucherAsync("lantern-thief"));
        var uid = Server.Database.Root["users"].Children.Keys.Single();
        // The voucher exists before this commit ends its game. The end is counted back from the
        // commit's own time, so it is past whatever the clock says.
        Finish(() => Server.Database.CommitAsync(work =>
        {
            work.Set($"users/{uid}/games/lantern-thief", Cloud.Tree.Absent);
            work.Set("games/lantern-thief/end_dt", work.Now - TimeSpan.FromDays(2));
        }));
        ann.UntilGone(AccountSteps.DemoGame);

        ann.Tap("Redeem voucher");
        ann.Fill("#voucher-code", voucher);
        ann.Tap("#submit");
        ann.Until("Voucher not redeemed");
        ann.Wait(0.3f);
        ann.Shot("voucher-game-ended");

        Assert.True(ann.Sees("That voucher's game has ended, so it cannot be played any more. The voucher has not been used."));
        Assert.All(Server.Database.Root.At("private/vouchers").Children.Values, stored => Assert.False(stored["used_dt"].Exists));
        Assert.False(Server.Database.Root.At($"users/{uid}/games/lantern-thief").Exists);
    }

    [Fact]
    public void A_tester_resets_a_game_from_its_page()
    {
        var ann = NewPhone("ann").SignUp();
        var code = ann.CreateTeam();
        Assert.False(ann.Sees("Reset game"));
        ann.Key("Escape");
        Finish(() => Office.AddTesterAsync(ann.Address()));
        // Sets the game going without playing it, so that "none" at the end shows that the reset
        // reached the database.
        Finish(() => Server.Database.CommitAsync(work => work.Set($"tgs/{code}/game_status", "active")));
        ann.Tap("#menu");
        for (var taps = 0; taps < 6; taps++)
        {
            ann.Tap("#version");
        }

        ann.Tap("#debug-mode");
        ann.Tap("#close-menu");
        ann.TapCard();
        ann.Wait(0.4f);
        ann.Shot("review-tester");
        ann.Tap("Reset game");
        ann.Until("Reset Game?");
        ann.Wait(0.4f);
        ann.Shot("review-tester-reset");
        ann.Tap("Continue");

        ann.UntilGone("Open map");
        ann.Until("Play");
        Assert.Equal("none", Server.Database.Root.At($"tgs/{code}/game_status").Text);
    }

    // The map that waited for the network opens for the page that is open when it answers, and the back key behind the curtain no
    // longer drops the game that is opening: the game came up with no game selected, and so fetched nothing.
    [Fact]
    public void A_game_opened_offline_opens_when_the_network_is_back_and_says_meanwhile_that_the_phone_is_offline()
    {
        var team = new TestTeam(this, LanternThief.Id);
        team.Start(team.SignInAndOpen(NewPhone("ann")));
        team.Member("bob");
        var bob = NewPhone("bob");
        bob.SignIn(TestTeam.Password);
        bob.AnswerFirstRunNotices();
        bob.Until("My games");
        bob.Network(NetworkQuality.Off);
        bob.TapCard();
        bob.Tap("Open map");
        bob.Wait(1);
        bob.Shot("open-map-offline");
        // Leaves while the map still waits and then opens the page anew, so that the page open
        // when the network returns is not the one that asked.
        bob.Key("Escape");
        bob.TapCard();
        bob.Until("Open map");
        bob.Network(NetworkQuality.On);
        bob.Wait(0.3f);
        bob.Key("Escape");
        bob.Until("#quest_intro");
        bob.ReadIntro();
        bob.Until("Quests");

        // A game that the phone has held since it started opens offline from what it knew; one it has not held waits.
        bob.Close();
        bob.StartApp();
        bob.Until("My games", 20);
        bob.TapCard();
        bob.Tap("Open map");
        // The curtain must be up before the network goes, so that the phone is cut off during
        // loading and not before it.
        bob.Until("#curtain");
        bob.Network(NetworkQuality.Off);
        bob.Until("You're offline. Your game opens as soon as your phone is back online, or you can go back to the main menu.");
        bob.Wait(0.5f);
        bob.Shot("game-loading-offline");
        bob.Network(NetworkQuality.On);
        bob.Until("Quests");
    }

    /// <summary>
    /// Opens the sheet once and tries each code in the same field, expecting the notice every time.
    /// Pictures are named after the field without its # and the code's position from zero:
    /// "#team-code" gives team-code-refused-0, then team-code-refused-1.
    /// </summary>
    private static void Refused(TestPhone phone, string opener, string field, string title, params string[] codes)
    {
        phone.Tap(opener);
        foreach (var (i, code) in codes.Index())
        {
            phone.Fill(field, code);
            phone.Tap("#submit");
            phone.Until(title);
            phone.Wait(0.3f);
            phone.Shot($"{field[1..]}-refused-{i}");
            phone.Tap("Dismiss");
            // Without this wait the next round could take the old notice for its own.
            phone.UntilGone(title);
            Assert.True(phone.Sees(code), code);
        }

        phone.Shot(field[1..]);
        phone.Tap("Cancel");
    }

    /// <summary>
    /// Reads both trees afresh at each call, so that a later call can be compared with an earlier
    /// one. Vouchers lie under private/vouchers and are not covered.
    /// </summary>
    private Cloud.Tree[] Stored() => [Server.Database.Root["users"], Server.Database.Root["tgs"]];
}
