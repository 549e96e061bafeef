namespace Falkwyn.Testing;

/// <summary>The way from a fresh phone into a game, through the real screens.</summary>
public static class AccountSteps
{
    public const string Password = "CorrectHorse9";
    public const string DemoGame = "The Lantern Thief";

    public static string Address(this TestPhone phone) => $"{phone.Name}@example.org";

    /// <summary>Creates an account, verifies it, signs in and answers a first run's notices. Ends on the games list.</summary>
    public static TestPhone SignUp(this TestPhone phone)
    {
        phone.SubmitSignUp();
        phone.Until("Sign up complete!");
        phone.Tap("Dismiss");
        phone.Until(() => phone.Stage.MailTo(phone.Address()).Count > 0);
        phone.Stage.FollowLink(phone.Address());
        phone.SignIn();
        phone.AnswerFirstRunNotices();
        return phone;
    }

    /// <summary>Answers the safety notice and the marketing choice that a phone shows on its first visit to the games list.</summary>
    public static void AnswerFirstRunNotices(this TestPhone phone)
    {
        phone.Until("Play safely");
        phone.Tap("Dismiss");
        phone.Tap("Save my choice");
        phone.Until("Preferences set");
        phone.Tap("OK");
        phone.UntilGone("Preferences set");
    }

    public static void SubmitSignUp(this TestPhone phone)
    {
        phone.Until("Create your account", 20);
        phone.Fill("#email", phone.Address());
        phone.Fill("#new-password", Password);
        phone.Fill("#repeat-password", Password);
        phone.Tap("I am 16 or over");
        phone.Tap("I accept the terms");
        phone.Tap("Sign up");
    }

    /// <summary>Sends the sign-in form, from either panel.</summary>
    public static void SignIn(this TestPhone phone, string password = Password)
    {
        phone.Until("#sign-in-scene", 20);
        phone.Wait(0.5f);
        if (phone.Sees("I already have an account"))
        {
            phone.Tap("I already have an account");
            phone.UntilGone("I already have an account");
        }

        phone.Fill("#email", phone.Address());
        phone.Fill("#password", password);
        phone.Tap("Sign in");
    }

    /// <summary>Taps the button on a game's card, whatever it says.</summary>
    public static void TapCard(this TestPhone phone, string game = DemoGame)
    {
        phone.Until(game);
        phone.Wait(0.4f);
        var title = phone.Find(game);
        phone.Tap(phone.FindAll("#card-button").Select(button => button.Centre).Where(at => at.Y < title.Y).MaxBy(at => at.Y));
    }

    /// <summary>From the games list to the game's review page. Returns the team's code, which is the key under "tgs".</summary>
    public static string CreateTeam(this TestPhone phone, string name = "Otters", string game = DemoGame)
    {
        phone.TapCard(game);
        phone.Fill("#team-name", name);
        phone.Tap("Create my team");
        phone.Tap("+ Team Member");
        phone.Until("#own-code");
        var code = phone.Find("#own-code").Text!;
        phone.Tap("Done");
        phone.UntilGone("#own-code");
        return code;
    }

    /// <summary>Starts and ends on the games list.</summary>
    public static void JoinTeam(this TestPhone phone, string code)
    {
        phone.Tap("Join a team");
        phone.Fill("#team-code", code);
        phone.Tap("Join");
        phone.UntilGone("#team-code");
    }

    /// <summary>Starts and ends on the games list.</summary>
    public static void RedeemVoucher(this TestPhone phone, string voucher)
    {
        phone.Tap("Redeem voucher");
        phone.Fill("#voucher-code", voucher);
        phone.Tap("Redeem");
        phone.Until("Voucher redeemed");
        phone.Wait(0.3f);
        phone.Shot("voucher-redeemed");
        phone.Tap("Dismiss");
        phone.UntilGone("Voucher redeemed");
    }

    /// <summary>From the games list or the game's review page into its scene.</summary>
    public static void OpenMap(this TestPhone phone, string game = DemoGame)
    {
        if (!phone.Sees("Open map"))
        {
            phone.TapCard(game);
        }

        phone.Tap("Open map");
        phone.Until("#curtain");
        phone.UntilGone("#curtain");
        if (phone.Sees("#quest_intro"))
        {
            phone.ReadIntro();
        }
    }

    public static void TapMenu(this TestPhone phone, string entry)
    {
        phone.Tap("#menu");
        phone.Tap(entry);
    }
}
