/*
 * Presses Escape on one dialog after another, first around accounts and teams, then inside a
 * running game. Nearly every step goes through the Escape helper, which demands that the dialog is
 * there before the key and gone after it. Checks on mails, game status and adjustments show that
 * backing out has not carried out what the dialog offered.
 */
namespace Falkwyn.Journeys;

/// <summary>Escape, a phone's back key, does what a screen's Cancel or × does.</summary>
public sealed class BackKeyJourney : Journey
{
    [Fact]
    public void Escape_cancels_the_account_and_team_dialogs()
    {
        var ann = NewPhone("ann");
        ann.SubmitSignUp();
        ann.Until("Sign up complete!");
        ann.Tap("Dismiss");
        ann.Until(() => MailTo(ann.Address()).Count > 0);
        ann.SignIn();
        Escape(ann, "Verification required");
        // Still a single mail: leaving the verification dialog has not sent another.
        Assert.Single(MailTo(ann.Address()));

        FollowLink(ann.Address());
        ann.SignIn();
        ann.AnswerFirstRunNotices();
        foreach (var (opener, title) in new[] { ("Join a team", "Join your team"), ("Create team", "Name your team") })
        {
            ann.Tap(opener);
            Escape(ann, title);
        }

        ann.Tap("#menu");
        Escape(ann, "Sign out");
        ann.TapMenu("Change password");
        Escape(ann, "Change your password");
        ann.Until("My games");
    }

    [Fact]
    public void Escape_closes_the_game_menu_and_its_notices_and_cancels_a_forfeit()
    {
        var game = new TestGame("trivia_dunmere")
            .Poi("well", ContentGroup(Dialogue("Hello")))
            .Poi("fair", ContentGroup(mg: Challenge("tap-it")))
            .Item("amber", 5, "key-item")
            .Item("blue", 1, "key-item");
        var team = new TestTeam(this, game);
        var ann = team.SignInAndOpen(NewPhone("ann"));
        ann.Tap("Start game");
        Escape(ann, "New Quest!");
        ann.ReadTips();

        ann.Tap("#menu");
        Escape(ann, "Forfeit the game");
        ann.TapMenu("Forfeit the game");
        Escape(ann, "Do you want to give up?");
        // The confirmation was open when Escape was pressed, so an active game shows that the key
        // meant no.
        Assert.Equal("active", team["game_status"].Text);

        // A lobby has no way back: its only way on is Start.
        team.Visit(ann, "fair");
        ann.Until("Start");
        ann.Key("Escape");
        // Nothing is expected to happen, so there is no change to wait for; the pause gives a
        // wrongly closing lobby time to show itself.
        ann.Wait(1);
        Assert.True(ann.Sees("Start"), "the lobby stays");
        ann.StartChallenge();
        ann.Tap("#forfeit");
        Escape(ann, "Forfeit");
        Assert.True(ann.Sees("#how-to-play") || ann.Sees("#forfeit"), "the challenge goes on");
        ann.ReportScore();
        ann.FinishChallenge();

        ann.WalkTo(team, "well");
        ann.Continue("Hello");
        Escape(ann, "Complete the set");
        Assert.Empty(team.Adjustments);
    }

    private static void Escape(TestPhone phone, string shown)
    {
        phone.Until(shown);
        // The half second lets the dialog settle before the key arrives. The text must then vanish
        // within 3 seconds, so a title that also stands on the screen behind would fail here.
        phone.Wait(0.5f);
        phone.Key("Escape");
        phone.UntilGone(shown, 3);
    }
}
