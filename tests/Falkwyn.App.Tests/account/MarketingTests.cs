/*
 * Checks when the app asks for marketing consent by itself, and that a choice made in the dialog
 * reaches the server.
 */
namespace Falkwyn.App.Tests;

public class MarketingTests : BackendTest
{
    public MarketingTests()
    {
        Run(FKW.FalkwynApp.StartShell);
        SignUp();
    }

    private static string Consent => $"{DbPaths.User(User._uid)}/marketing/email";

    [Fact]
    public void A_player_who_has_not_chosen_is_asked_at_most_once_a_day()
    {
        Show(() => Ui.Group().With(new CON_MarketingChoices { _ask = true, _useDelay = true }));
        Phone.Until("Stay in touch?");

        // The hours add up: 23 is too soon, 2 more make 25 and bring the question back. Once a
        // refusal is stored, another 25 do not.
        Assert.False(AsksAfter(hours: 23));
        Assert.True(AsksAfter(hours: 2));
        Put(Consent, false);
        Assert.False(AsksAfter(hours: 25));
    }

    [Fact]
    public void A_withdrawal_made_before_the_user_record_arrives_is_sent()
    {
        Put(Consent, true);

        Run(() =>
        {
            var dialog = new UI_MarketingArgs(this, "Ref_0628_marketing_manual_reason");
            AppUI.Instance.AddUI(dialog);
            // Runs in the same call that opens the dialog, before a frame could bring the stored
            // consent.
            Assert.True(((UI_Marketing)dialog.ViewScreenInstance!).ChoicesChanged());
        });
        Phone.Tap("Save my choice");

        Phone.Until(() => Stored(Consent).Bool == false);
    }

    private bool AsksAfter(int hours)
    {
        Phone.Key("Escape");
        Clock.Advance(TimeSpan.FromHours(hours));
        // A new value each time, so that the user's record changes after the clock has moved.
        Put($"{DbPaths.User(User._uid)}/created_on", $"{hours}");
        Phone.Wait(2);
        return Phone.Sees("Stay in touch?");
    }
}
