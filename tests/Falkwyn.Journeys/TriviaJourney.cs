/*
 * Plays a game of one place with a team of two, to check that finishing it brings the closing
 * trade to both phones while only the leader can carry it out.
 */
namespace Falkwyn.Journeys;

public sealed class TriviaJourney : Journey
{
    private const string Exchange = "Complete the set";

    [Fact]
    public void After_the_last_poi_everyone_sees_the_resolution_and_only_the_leader_can_pay_for_it()
    {
        var game = new TestGame("trivia_dunmere")
            .Poi("well", ContentGroup(Dialogue("Hello")))
            .Item("amber", 5, "key-item")
            .Item("blue", 1, "key-item");
        var team = new TestTeam(this, game);
        var (ann, bob) = (NewPlayer(team, "ann"), NewPlayer(team, "bob"));
        team.Start(ann);
        ann.Drag(new Vector2(540, 1400), new Vector2(200, 900));
        ann.Twist(120);
        ann.WalkTo(team, "well");
        ann.Continue("Hello");

        bob.Until("Only your team leader can make this trade.");
        bob.Wait(0.5f);
        bob.Shot("trivia-resolution-member");
        Assert.False(bob.Sees(Exchange), "a member is offered no trade");
        bob.Tap("Not now");
        bob.UntilGone("Only your team leader can make this trade.");
        // Declining must cost nothing, which has to be checked before Ann's trade adds its own
        // adjustment.
        Assert.Empty(team.Adjustments);

        ann.Tap(Exchange);
        bob.Until(() => bob.Texts.Any(text => text.StartsWith("0:05:", StringComparison.Ordinal)));
        // From 5 amber and 1 blue, the trade takes two amber and gives two blue.
        Assert.Equal((3, 3), (team.Quantity("amber"), team.Quantity("blue")));
        Assert.Equal(["coin_redeem 5"], team.Adjustments);
    }
}
