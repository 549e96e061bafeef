/*
 * Takes a paused game through a change of leader, from a start outside the zone to a resume inside
 * it.
 */
namespace Falkwyn.Journeys;

public sealed class PauseJourney : Journey
{
    [Fact]
    public void A_team_starts_outside_its_zone_pauses_and_is_resumed_by_a_new_leader_who_walks_back()
    {
        var team = new TestTeam(this, new TestGame().Poi("well", ContentGroup(Dialogue("Hello"))).At(0, 400));
        var (ann, bob) = (NewPlayer(team, "ann"), NewPlayer(team, "bob"));
        ann.Walk(53.7005, -4.5);
        ann.Tap("Start game");
        ann.Tap("I'm sure");
        ann.Tap("#close-notice");
        bob.Tap("#close-notice");

        ann.ChooseFromMenu("Pause the game");
        bob.Until("Game paused");
        bob.Wait(4);
        // Single throws unless exactly one text matches. The 20 minutes added for starting outside
        // put a game of a few seconds at 0:20, and both phones must show the same stopped time.
        Assert.Equal(ann.Texts.Single(IsTime), bob.Texts.Single(IsTime));
        bob.Tap("Take leadership");
        bob.Tap("Accept");
        ann.Until("New team leader");
        bob.Wait(4);
        bob.Shot("map/paused-outside");

        bob.Tap("Resume");
        // Bob is still outside the zone, so Resume asks first; Cancel leaves the game paused.
        bob.Tap("Cancel");
        bob.Walk(53.7005, -4.5);
        bob.Shot("map/paused-inside");
        bob.Tap("Resume");
        ann.Tap("Dismiss");
        ann.Until("Quests");
        Assert.Equal(["out_of_zone 20"], team.Adjustments);

        static bool IsTime(string text) => text.StartsWith("0:20:", StringComparison.Ordinal);
    }
}
