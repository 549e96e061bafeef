/*
 * Plays small made-up games on a simulated phone and follows what a map marker and the panel
 * behind it show as the team gets on. Begin starts a game and clears its notices, taps and visits
 * then move it forward, and texts and badges are read back between the steps. Shot waits 0.6 s
 * before its picture, so it also gives an opening panel time to settle.
 */
using Falkwyn.Cloud;

namespace Falkwyn.App.Tests;

public sealed class PoiViewTests : ScreenTest
{
    [Fact]
    public void A_marker_and_its_view_follow_the_poi_from_unfound_through_waiting_to_complete()
    {
        var first = Dialogue("Bring me a key.").With("questions/a", Tree.Of(("q", English("Why?")), ("a", English("It is locked."))));
        // The warden's first group carries the goal of holding one key, so "Thank you." stays out
        // of reach until the team has it.
        Begin(new TestGame().Media("man.svg", Portrait).Item("key").Quest("errand", 0, Unplayed("errand", GiveItem("key", 1)))
            .Poi("warden", ContentGroup(first, goals: TeamHolds("key", 1)), ContentGroup(Dialogue("Thank you."))).At(-25, 30)
            .With("image", "media/man.svg").With("desc", English("He has kept the gate for forty years, and lost its key twice."))
            .Poi("gate", ContentGroup(Dialogue("Shut.", GiveItem("key", 1)))).At(20, 45).With("type", "quest")
            .Poi("sack", ContentGroup(Dialogue("Empty."))).At(-5, 65).With("type", "pickup"));

        // Waiting, new, and has questions.
        var badges = Scenes.FindNode(node => node.Name == "marker-warden")!.FindAll<FKW_AlertWidget>().Select(alert => alert.IsShown);
        Phone.Tap("#marker-warden");
        Phone.Until("Not found yet");
        Shot("info-unfound");
        Assert.True(Phone.Sees("Not found yet") && !Phone.Sees("Story so far"));
        Phone.Key("Escape");
        Phone.UntilGone("Not found yet");

        Visit("warden");
        Assert.False(Phone.Sees("Not found yet"));
        Phone.Continue("Bring me a key.");
        Phone.JumpTo(Team.PlaceOf("START_ZONE").Latitude, Team.PlaceOf("START_ZONE").Longitude);
        // Select is deferred, so each comparison reads IsShown afresh from the same alerts. Here
        // the key is missing and the dialogue met has a question, hence only the third badge.
        Assert.Equal([false, false, true], badges);
        // Writing the quantity straight into the team's data meets the goal without a visit to the
        // gate, and the marker turns from "has questions" to "waiting".
        Team["active/inv_items/key/quant"] = 1;
        ClearNotices();
        Phone.Wait(2);
        Shot("play");
        Assert.Equal([true, false, false], badges);

        Phone.Tap("#marker-warden");
        Shot("info-waiting");
        Phone.Tap("Story so far");
        Phone.Tap("Continue here");
        Phone.Continue("Thank you.");
        Phone.Wait(1);
        Assert.False(Game.UI.HasOpenUI());
        Shot("play-done");

        // Opened directly instead of through the marker, to check the small inspector on a
        // finished POI: it repeats the last text but offers nothing to continue.
        Run(() => Game.UI.AddUI(new Q_PoiInspectorMiniArgs(this, Game.Pois.GetPoiByID("warden"))));
        Shot("mini");
        Assert.True(Phone.Sees("Complete") && Phone.Sees("Thank you.") && !Phone.Sees("Continue here"));
    }

    [Fact]
    public void An_amenity_tells_its_distance_and_can_be_switched_off()
    {
        // The bakery has no content group, only a description. Its 40.5 is read out as a whole
        // number, 40M.
        Begin(new TestGame().Poi("well", ContentGroup(Dialogue("Hi")))
            .Poi("bakery").At(0, 40.5).With("type", "amenities").With("desc", English("Hot buns until four.")));
        Phone.Tap("#marker-bakery");
        Shot("amenity");
        Assert.True(Phone.Sees("Hot buns until four.") && Phone.Sees("Distance 40M"));
        Phone.Key("Escape");
        Phone.Tap("#amenities");
        Phone.UntilGone("#marker-bakery");
    }

    [Fact]
    public void A_member_gets_back_into_a_challenge_that_he_put_away()
    {
        var challenge = Challenge("tap-it", lobby: "group").With("puzzle/dismissable", true);
        Begin(new TestGame().Poi("well", ContentGroup(Dialogue("Hi"), challenge)).At(0, 30));
        Visit("well");
        Phone.Continue("Hi");
        // With the lead passed to "ann", the rest of the test runs as an ordinary member.
        LoseTheLead();
        Phone.Tap("#dismiss-challenge");
        Phone.Tap("#marker-well");
        Shot("info-member");
        Phone.Tap("Back to the challenge");
        Phone.Until("#dismiss-challenge");
    }
}
