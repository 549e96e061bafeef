/*
 * Plays whole account stories on simulated phones against a real server: signing up, signing in,
 * changing and resetting passwords, deleting the account, email consent, and game starts made
 * offline. Each test acts through what the screen shows, and where the screen is not proof enough
 * it reads the server's database or the mail sent. Until waits for something to appear, while a
 * fixed Wait comes before pictures and before checks that something stays absent. ResetElsewhere
 * and StartedOffline set up the two situations that several tests share.
 */
using System.Net.Http.Json;
using Falkwyn.Cloud;
using Falkwyn.Cloud.Wire;
using Falkwyn.Server;
using Microsoft.Extensions.DependencyInjection;

namespace Falkwyn.Journeys;

public sealed class AccountJourney : Journey
{
    /// <summary>
    /// Meets the password rule and differs from AccountSteps.Password, so a sign-in shows which of
    /// the two the server holds.
    /// </summary>
    private const string NewPassword = "BatteryStaple7";

    /// <summary>
    /// Looked up at each use, so it reads the server's present state, also after a restart. The
    /// branch does not exist while there are no accounts.
    /// </summary>
    private Tree Users => Server.Database.Root["users"];

    [Fact]
    public void Signing_up_refuses_each_mistake_and_signing_in_needs_the_link_in_the_mail()
    {
        var ann = NewPhone("ann");
        // Sign-ins are refused on purpose below, so an error with this text is expected here.
        ann.AllowError("Sign-in failed");
        ann.Until("Create your account", 20);
        ann.Wait(1);
        Assert.True(ann.Sees("8+ with a capital, small letter and digit"), "the whole rule is in the hint");
        ann.Shot("sign-up");
        ann.Fill("#email", "Ann <ann@example.org>");
        ann.Until("valid email address");
        // The rule appears as soon as the field is filled, before "Sign up" is tapped.
        ann.Fill("#new-password", "nocapital1");
        ann.Until("A password has 8 characters");
        foreach (var (field, text, message) in new[]
        {
            ("#repeat-password", AccountSteps.Password, "Check “Email”: Please enter a valid email address."),
            ("#email", ann.Address(), "Check “Password”: A password has 8 characters or more, with a capital, a small letter and a digit."),
            ("#new-password", NewPassword, "don't match"),
            ("#new-password", AccountSteps.Password, "tick both boxes"),
        })
        {
            // Each round mends one field and uncovers the next mistake. The bad address is named
            // first, then "nocapital1", then a new password that differs from the repeated one;
            // once the two match, only the boxes are left.
            ann.Fill(field, text);
            ann.Tap("Sign up");
            ann.Wait(1);
            Assert.True(ann.Sees(message), message);
            if (field == "#email")
            {
                ann.Shot("sign-up-names-the-field");
            }
        }

        ann.Shot("sign-up-refused");
        // None of the refused attempts may have left an account behind.
        Assert.False(Users.Exists);
        var terms = ann.Find("#terms");
        // Both links sit in one label, so they are reached by distance from its centre: 90 to the
        // left for the terms, 240 to the right for privacy. The next check compares only the last
        // part of each address, in the order tapped.
        ann.Tap(terms.Centre + new Vector2(-90, 0));
        ann.Tap(terms.Centre + new Vector2(240, 0));
        Assert.Equal(["terms", "privacy"], ann.Simulator.OpenedLinks.Select(link => link.Split('/')[^1]));

        ann.SubmitSignUp();
        ann.Until("Sign up complete!");
        ann.Wait(0.4f);
        ann.Shot("sign-up-done");
        ann.Tap("Dismiss");
        ann.Until("Welcome back");
        ann.Wait(1);
        ann.Shot("sign-in-after-sign-up");
        Assert.True(ann.Sees(ann.Address()), "the address just signed up is in the form");
        ann.SignIn("WrongHorse9");
        ann.Until("That email address and password don't match");
        ann.Wait(1);
        ann.Shot("sign-in-refused");
        Assert.True(ann.Sees(ann.Address()), "what was typed is kept");

        // The password is right this time, so the missing verification is the only thing left to
        // refuse it.
        ann.SignIn();
        ann.Until("Verification required");
        ann.Wait(0.4f);
        ann.Shot("sign-in-unverified");
        ann.Tap("Resend");
        // One mail came from the sign-up and the second from "Resend".
        ann.Until(() => MailTo(ann.Address()).Count == 2);
        Assert.True(ann.Sees(ann.Address()), "the address is kept for the sign-in after the link");
        FollowLink(ann.Address());
        ann.SignIn();
        ann.Until("My games");
        ann.Tap("Dismiss");
        ann.Until("Stay in touch?");
        ann.Wait(0.4f);
        ann.Shot("marketing-asked");
        Assert.True(ann.Sees("Would you like to hear about new games near you? You can change your mind in the menu at any time."));
    }

    // As a player who types a password of words and pastes an address with spaces around it.
    [Fact]
    public void A_password_with_spaces_and_an_address_pasted_with_spaces_are_taken_in_every_form()
    {
        const string spaced = "Blue sky 42";
        var ann = NewPhone("ann");
        ann.Until("Create your account", 20);
        ann.Fill("#email", $"  {ann.Address()} ");
        ann.Fill("#new-password", spaced);
        ann.Fill("#repeat-password", spaced);
        ann.Tap("I am 16 or over");
        ann.Tap("I accept the terms");
        ann.Tap("Sign up");
        ann.Until("Sign up complete!");
        ann.Tap("Dismiss");
        // The address is stored without the spaces typed around it, or the exact comparison would
        // fail.
        Assert.Equal(ann.Address(), Users.Children.Single().Value["email"].Text);
        // The mail may arrive after the screen reports success, and there is no link to follow
        // until it does.
        ann.Until(() => MailTo(ann.Address()).Count > 0);
        FollowLink(ann.Address());
        ann.Until("#sign-in-scene", 20);
        ann.Fill("#email", $"{ann.Address()} ");
        ann.Fill("#password", spaced);
        ann.Tap("Sign in");
        ann.AnswerFirstRunNotices();

        ann.TapMenu("Change password");
        ann.Fill("#password", spaced);
        // Only the capital is missing, so the refusal is about that and not about the spaces.
        ann.Fill("#new-password", "blue sky 42");
        ann.Fill("#repeat-password", "blue sky 42");
        ann.Tap("Save password");
        ann.Wait(1);
        ann.Shot("password-change-names-the-field");
        Assert.True(ann.Sees("Check “New password”: A password has 8 characters or more, with a capital, a small letter and a digit."));
        ann.Fill("#new-password", "Blue42 sky");
        ann.Fill("#repeat-password", "Blue42 sky");
        ann.Tap("Save password");
        ann.Until("Password changed");
        ann.Tap("Dismiss");
        ann.TapMenu("Sign out");
        // Signing in with the inner space proves that the changed password was stored with it.
        ann.SignIn("Blue42 sky");
        ann.Until("My games");
    }

    [Fact]
    public void When_the_verification_mail_cannot_be_sent_signing_up_says_that_alone()
    {
        // Adding to the delegate keeps the registrations already there and runs this one last; of
        // several registrations for one service, the container hands out the last, so the broken
        // sender replaces the earlier one.
        ServerOptions = ServerOptions with
        {
            ConfigureServices = ServerOptions.ConfigureServices + (services => services.AddSingleton<IMailSender, BrokenMail>()),
        };
        var ann = NewPhone("ann");

        ann.SubmitSignUp();
        ann.Until("Email not sent");
        ann.Wait(0.4f);
        ann.Shot("sign-up-mail-failed");
        Assert.True(ann.Sees("Your account is ready, but you still need a verification email to sign in."));
        ann.Tap("Dismiss");
        // Gives a success message queued behind the first time to show up, which would contradict
        // it.
        ann.Wait(1);
        Assert.False(ann.Sees("Sign up complete!"));
        // The failed mail must not undo the account, as the message just shown promises that it is
        // ready.
        Assert.True(Users.Exists);
    }

    [Fact]
    public void A_password_is_changed_in_the_menu_and_reset_by_mail()
    {
        var ann = NewPhone("ann").SignUp();
        ann.Tap("#menu");
        ann.Wait(0.4f);
        ann.Shot("games-menu");
        ann.Tap("Change password");
        // Only the current password is wrong, so the refusal has to come from checking it. The
        // form keeps the new password, and the second attempt refills this one field.
        ann.Fill("#password", "WrongHorse9");
        ann.Fill("#new-password", NewPassword);
        ann.Fill("#repeat-password", NewPassword);
        ann.Shot("password-change");
        ann.Tap("Save password");
        ann.Until("Password not changed");
        ann.Wait(0.4f);
        ann.Shot("password-change-refused");
        ann.Tap("Dismiss");
        ann.Fill("#password", AccountSteps.Password);
        ann.Tap("Save password");
        ann.Until("Password changed");
        ann.Tap("Dismiss");

        ann.TapMenu("Sign out");
        // Signs in only to prove that the new password works, then leaves again to reach the reset
        // form.
        ann.SignIn(NewPassword);
        ann.TapMenu("Sign out");
        ann.Tap("I already have an account");

        // An address without an account is answered as any other, so that nobody learns who plays.
        ann.Tap("Forgotten your password?");
        ann.Wait(0.4f);
        ann.Fill("#email", "nobody@example.org");
        ann.Tap("Send link");
        ann.Until("Check your inbox");
        ann.Wait(0.4f);
        ann.Shot("password-reset-sent");
        ann.Tap("Dismiss");
        ann.Tap("Forgotten your password?");
        ann.Wait(0.4f);
        ann.Fill("#email", ann.Address());
        ann.Shot("password-reset");
        // The same form is sent twice, first offline and then online. The address is not typed
        // again, so the second sending also shows that the form kept it.
        ann.Network(NetworkQuality.Off);
        ann.Tap("Send link");
        ann.Until("We can't reach the server. Check your connection and try again.");
        ann.Wait(0.4f);
        ann.Shot("password-reset-offline");
        ann.Tap("Dismiss");
        ann.Network(NetworkQuality.On);
        ann.Tap("Send link");
        ann.Until("Check your inbox");
        ann.Tap("Dismiss");
        // The reset brings back the usual password, which SignIn uses when given none.
        FollowLink(ann.Address(), AccountSteps.Password);
        ann.SignIn();
        ann.Until("My games");
    }

    [Fact]
    public void A_password_reset_on_another_device_brings_the_phone_to_the_sign_in_form_with_its_address_and_nothing_else()
    {
        var ann = NewPhone("ann");
        ann.SubmitSignUp();
        ann.Tap("Dismiss");
        ann.Until(() => MailTo(ann.Address()).Count > 0);
        FollowLink(ann.Address());
        ann.SignIn();
        ann.Tap("Dismiss");
        // The question is left open on purpose: the reset has to remove it along with the session.
        ann.Until("Stay in touch?");

        // While the app runs, and then while it is closed.
        foreach (var (password, closed) in new[] { (NewPassword, false), (AccountSteps.Password, true) })
        {
            // Closing comes before the reset and starting after it, so in this round the app
            // learns of the lost session only as it starts. The passwords alternate, so each reset
            // is a real change.
            if (closed)
            {
                ann.Close();
            }

            ResetElsewhere(ann, password);
            if (closed)
            {
                ann.StartApp();
            }

            ann.Until("Welcome back", 30);
            // Leaves time for a late screen to cover the form; the absence checks below would pass
            // too early without it.
            ann.Wait(5);
            ann.Shot(closed ? "signed-out-by-reset-while-closed" : "signed-out-by-reset");
            Assert.True(ann.Sees(ann.Address()), "the address is filled in");
            Assert.False(ann.Sees("Stay in touch?"));
            Assert.False(ann.Sees("Create your account"));

            // Only the password is typed, so signing in also depends on the address being filled
            // in correctly.
            ann.Fill("#password", password);
            ann.Tap("Sign in");
            ann.Until("My games");
        }
    }

    [Fact]
    public void Deleting_the_account_takes_a_warning_and_the_right_password()
    {
        var ann = NewPhone("ann").SignUp();
        ann.TapMenu("Delete account");
        ann.Tap("I'm sure");
        ann.Fill("#email", "someone.else@example.org");
        ann.Fill("#password", "WrongHorse9");
        ann.Shot("account-delete");
        ann.Tap("Delete for good");
        ann.Until("Account not deleted");
        ann.Tap("Dismiss");
        // A refused deletion must leave the account in the database.
        Assert.True(Users.Exists);

        // Between the refused and the accepted attempt only the password changes, so it is the
        // password that decides.
        ann.Fill("#password", AccountSteps.Password);
        ann.Tap("Delete for good");
        ann.Until("Account deleted");
        ann.Tap("Dismiss");
        ann.Until("Create your account");
        Assert.False(Users.Exists);
    }

    [Fact]
    public void Consent_given_with_the_server_down_is_marked_until_it_arrives_and_shows_on_another_phone()
    {
        var ann = NewPhone("ann").SignUp();
        ann.TapMenu("Email preferences");
        ann.Tap("#switch");
        // The server stops after the switch is moved but before the choice is saved, so the choice
        // exists on the phone alone and the menu has to mark it as unsent.
        StopServer();
        ann.Tap("Save my choice");
        ann.Until("Update Marketing Consent didn't work");
        ann.Tap("Cancel");
        ann.Wait(2);
        ann.Shot("marketing-unsent");
        ann.Tap("Close");
        ann.Tap("#menu");
        ann.Until("#marketing-unsent");
        ann.Wait(0.4f);
        ann.Shot("games-offline");

        StartServer();
        ann.Tap("Email preferences");
        // The switch is not touched again: true in the database means that the phone kept the
        // unsent choice and sent that one.
        ann.Tap("Save my choice");
        ann.Until("Preferences set");
        Assert.True(Users.Children.Single().Value.At("marketing/email").Bool);
        ann.Tap("OK");
        ann.Tap("#menu");
        ann.Until("Email preferences");
        Assert.False(ann.Sees("#marketing-unsent"));

        ann.Close();
        // Emptying the folder makes this a phone that has never seen the account. The app is
        // closed first, so it is not running while its files go.
        Directory.Delete(ann.Folder, recursive: true);
        Directory.CreateDirectory(ann.Folder);
        ann.StartApp();
        ann.SignIn();
        ann.Until("Play safely");
        ann.Tap("Dismiss");
        ann.TapMenu("Email preferences");
        ann.Wait(0.5f);
        ann.Shot("marketing");
        // Saving without touching the switch writes back what the form shows. Had the form not
        // fetched the consent from the server, this would store false.
        ann.Tap("Save my choice");
        ann.Wait(1);
        Assert.True(Users.Children.Single().Value.At("marketing/email").Bool);
    }

    [Fact]
    public void A_start_made_offline_reaches_the_server_once_the_leader_signs_in_again_after_a_new_password_set_elsewhere()
    {
        var (team, ann) = StartedOffline();
        ann.Shot("started-offline");
        Assert.Equal("none", team["game_status"].Text);

        // The reset is made before the phone is back online, so the phone returns with a session
        // that has already ended.
        ResetElsewhere(ann, NewPassword);
        ann.Network(NetworkQuality.On);
        ann.Until("Welcome back", 30);
        // Being sent to the sign-in form must not have sent the start, and the wait below shows
        // that it was not lost either.
        Assert.Equal("none", team["game_status"].Text);
        ann.Fill("#password", NewPassword);
        ann.Tap("Sign in");
        ann.Until("My games");
        ann.Until(() => team["game_status"].Text == "active");
        ann.Until("Resume");
        ann.Wait(1);
        ann.Shot("signed-in-again-after-reset");
    }

    [Fact]
    public void What_the_leader_played_offline_is_kept_through_a_sign_out_and_sent_at_the_next_sign_in()
    {
        var (team, ann) = StartedOffline();
        ann.Tap("#close-notice");
        ann.Tap("#main-menu");
        ann.Until("My games");
        ann.TapMenu("Sign out");
        ann.Until("Create your account");
        ann.Network(NetworkQuality.On);
        // The network is back but nobody is signed in; two seconds give a wrongly sent start time
        // to reach the server.
        ann.Wait(2);
        Assert.Equal("none", team["game_status"].Text);

        ann.SignIn();
        ann.Until("My games");
        // Signing in is enough to send the kept start; nothing is tapped to repeat it.
        ann.Until(() => team["game_status"].Text == "active");
        ann.Until("Resume");
        ann.Wait(1);
        ann.Shot("signed-in-again-after-signing-out-offline");
    }

    // What another player's sign-in drops was made by screens that are gone: it is no fault, and is not logged as one.
    [Fact]
    public void Another_player_signing_in_after_an_offline_sign_out_logs_no_error()
    {
        var (team, ann) = StartedOffline(member: "bob");
        ann.Tap("#close-notice");
        ann.Tap("#main-menu");
        ann.Until("My games");
        ann.TapMenu("Sign out");
        ann.Until("Create your account");
        ann.Network(NetworkQuality.On);
        ann.Tap("I already have an account");
        // The sign-up form has an "#email" field too, so the form must have changed before that
        // name is used.
        ann.UntilGone("I already have an account");
        ann.Fill("#email", "bob@example.org");
        ann.Fill("#password", AccountSteps.Password);
        ann.Tap("Sign in");
        ann.Until("Ready to play");
        ann.Wait(2);
        // The leader's start must not go out under another player's sign-in, so the game is still
        // unstarted.
        Assert.Equal("none", team["game_status"].Text);
    }

    /// <summary>
    /// Asks for a reset mail as a browser would, then follows its link to set the password. The
    /// phone takes no part, so this works while it is offline or closed, but its address must
    /// already have an account.
    /// </summary>
    private void ResetElsewhere(TestPhone phone, string password)
    {
        Finish(async () =>
        {
            // A client of its own is not touched by the network setting of the simulated phone.
            using var browser = new HttpClient();
            using var asked = await browser.PostAsJsonAsync(new Uri(ServerAddress, Routes.SendReset), new { email = phone.Address() });
            // Fails here with the status, rather than later for want of a mail.
            asked.EnsureSuccessStatusCode();
        });
        FollowLink(phone.Address(), password);
    }

    private sealed class BrokenMail : IMailSender
    {
        /// <summary>
        /// Not being async, this throws at the call itself instead of returning a failed task.
        /// </summary>
        public Task SendAsync(Mail mail) => throw new IOException("The relay is down.");
    }

    // The leader's phone starts the game while it is offline, so that the start waits on the phone.
    private (TestTeam Team, TestPhone Ann) StartedOffline(string? member = null)
    {
        var team = new TestTeam(this, new TestGame().Poi("well", ContentGroup(Dialogue("Hello"))).At(0, 400));
        var ann = team.SignInAndOpen(NewPhone("ann"));
        // The member joins while the leader is still online and before the start is tapped;
        // without a name the team has only its leader.
        if (member is not null)
        {
            team.Member(member);
        }

        // The network goes before the tap, so the quest can only come from what the phone already
        // holds. The phone is handed back still offline and with the notice open, and callers have
        // to deal with both.
        ann.Network(NetworkQuality.Off);
        ann.Tap("Start game");
        ann.Until("New Quest!");
        ann.Wait(1);
        return (team, ann);
    }
}
