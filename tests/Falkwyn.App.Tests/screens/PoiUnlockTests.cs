/*
 * Checks how a leader opens a place from afar in exchange for a time penalty. The button leads to
 * a question, and its confirmation to a network check, after which the place opens and the penalty
 * appears in Team.Adjustments. The constructor runs anew for each test and leaves the phone on the
 * well's inspector, so every test starts there.
 */
using Falkwyn.Cloud;
using FKW.Ridirad.UI;

namespace Falkwyn.App.Tests;

public sealed class PoiUnlockTests : ScreenTest
{
    private const string Unlock = "Unlock for a time penalty";

    public PoiUnlockTests()
    {
        Begin(new TestGame().Poi("well", ContentGroup(Dialogue("Hello"))).At(0, 40));
        Phone.Tap("#marker-well");
    }

    [Fact]
    public void An_unlock_finds_the_poi_and_books_its_penalty()
    {
        Phone.Tap(Unlock);
        Phone.Until("10 minutes");
        Shot("unlock");
        Phone.Tap("I'm sure");
        Phone.Until("Hello");
        // The pattern matches exactly one entry, so a penalty booked twice would fail too.
        Phone.Until(() => Team.Adjustments is ["poi_unlock 10"]);
    }

    [Fact]
    public void Only_a_member_is_told_to_walk_there_with_the_leader()
    {
        Phone.Until("Walk up to its marker to open it.");
        Assert.False(Phone.Sees("Walk up to its marker, together with your leader."));
        Shot("poi-walk-here-leader");
        LoseTheLead();
        Phone.Until("Walk up to its marker, together with your leader.");
        Assert.False(Phone.Sees("Walk up to its marker to open it."));
        Shot("poi-walk-here-member");
    }

    [Fact]
    public void A_poi_finished_while_the_question_was_open_is_neither_reset_nor_charged()
    {
        Phone.Tap(Unlock);
        Team["active/map_poi/well/state"] = Team.Poi("well").With("found", true).With("status", 30).With("step", 1000);
        Phone.Tap("I'm sure");
        // Something that must not happen cannot be waited for, so a late unlock is given four
        // seconds to show itself.
        Phone.Wait(4);
        Assert.Equal(30, Team.Poi("well")["status"].Number);
        Assert.Empty(Team.Adjustments);
    }

    [Fact]
    public void A_press_that_comes_after_the_poi_was_found_asks_nothing()
    {
        Phone.Until(Unlock);
        // Taken while the button is still on screen, to be pressed later when it is hidden.
        var button = Scenes.Find<Q_PoiUnlock>()!;
        Team["active/map_poi/well/state"] = Team.Poi("well").With("found", true).With("status", 30).With("step", 1000);
        Phone.UntilGone(Unlock);

        // The button is hidden by now, which must not be all that guards the POI.
        Run(() => button.Node.Parent!.Require<CanvasGroup>().SetCanvasGroup(true));
        Assert.True(button.Button.IsInteractable);
        Run(button.Button.Click);
        Assert.False(Game.UI.HasOpenUI(button));
    }

    [Fact]
    public void After_three_failed_checks_the_leader_may_unlock_offline()
    {
        Phone.Network(NetworkQuality.Off);
        Phone.Tap(Unlock);
        Phone.Tap("I'm sure");
        // Retry is tapped after each of the three checks, the third included, before Proceed is
        // used.
        foreach (var title in new[] { "Checking the network", "2/3", "3/3" })
        {
            Phone.Until(title);
            Phone.Wait(2.5f);
            Phone.Tap("Retry");
        }

        Phone.Tap("Proceed");
        Phone.Until("Hello");
        Phone.Network(NetworkQuality.On);
        // The place opened while offline; the penalty is booked only once the network is back,
        // hence the longer limit.
        Phone.Until(() => Team.Adjustments is ["poi_unlock 10"], 30);
    }

    [Fact]
    public void Nothing_is_unlocked_while_the_team_is_busy_elsewhere()
    {
        Team["active/poi_focus/poiId"] = "elsewhere";
        Phone.UntilGone(Unlock);
        // The inspector's button went away when the team's focus moved, so the place is opened
        // again. Unlock must then give the refusal instead of the question.
        Phone.Tap("#marker-well");
        Phone.Tap(Unlock);
        Phone.Until("Your team is busy with another place.");
    }
}
