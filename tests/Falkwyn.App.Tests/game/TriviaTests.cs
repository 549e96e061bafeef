/*
 * Checks the crystal economy of a trivia game: turning spare crystals into a chosen one, and
 * completing the set once no POI is left to play. Quantities are written as four numbers in the
 * order of the slugs, both when a game is set up and when the result is read back. The tests act
 * through the visible buttons, then compare the stored quantities and the time adjustments.
 * Several change the data, the leader or the network while a dialog is open, because the spending
 * must hold to the state at the moment of the press.
 */
using Falkwyn.Cloud;
using FKW.Trivia;

namespace Falkwyn.App.Tests;

public sealed class TriviaTests : GameTest
{
    private const string Make = "Make it";
    private const string Exchange = "Complete the set";

    private static readonly string[] Slugs = ["amber", "blue", "green", "violet"];

    public TriviaTests() => WithoutScreens = true;

    private string Held => string.Join(' ', Slugs.Select(Team.Quantity));

    [Fact]
    public void The_leader_turns_spare_crystals_into_the_one_he_picks_once_however_often_he_presses()
    {
        // Beyond three of a kind there are one spare amber and two spare blues. One of each pays
        // for the new violet, giving 3 4 1 3.
        PlayWith("4 5 1 2");
        ShowInventory();
        Assert.Single(Phone.FindAll("#complete"), tick => tick.X < 400);
        Phone.Shot("trivia/inventory");
        Phone.Tap("Synthesise");
        Phone.Until(Make);
        Phone.Wait(0.5f);
        var picker = Phone.Find("#targets").Centre;
        // Swipes the picker to another crystal. Green is short as well, so the rise of violet
        // shows that the swipe decided the result.
        Phone.Drag(picker, picker - new Vector2(400, 0), 1);
        Phone.Wait(1);
        Phone.Shot("trivia/synthesiser");

        PressTwiceOnSlowNetwork(Make);

        Assert.Equal("3 4 1 3", Held);
        Assert.Equal(9, Team.Quantity("blue_slice"));
        Assert.Equal(3, Phone.FindAll("#complete").Count);
        // Only one blue is spare now, which is too few for another synthesis.
        Assert.False(Scenes.Find<Q_SynthUiBtn>()!.Button.Interactable);
        Phone.Shot("trivia/inventory-after");
    }

    /// <summary>
    /// Five ambers allow one synthesis for the missing greens. Dropping to 4 ambers leaves a single
    /// spare, and raising green to 3 leaves nothing to make, so either change must stop the
    /// spending.
    /// </summary>
    [Theory]
    [InlineData("amber", 4, "4 3 1 3")]
    [InlineData("green", 3, "5 3 3 3")]
    public void Nothing_is_spent_when_the_surplus_or_the_need_went_while_the_synthesiser_was_open(string slug, int quantity, string held)
    {
        PlayWith("5 3 1 3");
        ShowInventory();
        Phone.Tap("Synthesise");
        Phone.Until(Make);
        Team[$"active/inv_items/{slug}/quant"] = quantity;
        Phone.Tap(Make);
        Phone.Until("Dismiss");
        Assert.Equal(held, Held);
    }

    [Fact]
    public void Nothing_is_written_without_a_network_or_by_a_member()
    {
        PlayWith("5 3 1 3");
        ShowInventory();
        Phone.Tap("Synthesise");
        Phone.Network(NetworkQuality.Off);
        Phone.Tap(Make);
        Phone.Tap("Dismiss");
        Phone.Until("Try again");
        Phone.Wait(0.5f);
        Phone.Shot("trivia/no-network");
        Phone.Network(NetworkQuality.On);

        // The lead is lost while the synthesiser is still open. It has to close, and opening it
        // again as a member must be refused.
        Team.MakeLeader("bob");
        Phone.Tap("Dismiss");
        Phone.UntilGone(Make);
        Phone.Tap("Synthesise");
        Phone.Until("You need to be team leader");
        Assert.Equal("5 3 1 3", Held);
    }

    /// <summary>
    /// Two spares buy one missing crystal, and what is still missing costs 5 minutes apiece. From 6
    /// 3 1 2, three are missing and three spare: two spares buy one, and the other two cost 10
    /// minutes. From 4 3 2 2, the one spare buys nothing, so it stays and both are paid for in
    /// time.
    /// </summary>
    [Theory]
    [InlineData("6 3 1 2", 10, "4 3 3 3")]
    [InlineData("4 3 2 2", 10, "4 3 3 3")]
    [InlineData("4 4 2 3", 0, "3 3 3 3")]
    [InlineData("9 3 3 2", 0, "7 3 3 3")]
    public void A_team_with_nowhere_left_to_go_completes_its_set_for_spare_crystals_and_time(string before, int minutes, string after)
    {
        PlayWith(before);
        // The well is still to be played, so the exchange is not offered until its dialogue is
        // finished.
        Assert.False(Phone.Sees(Exchange));
        Visit("well");
        Phone.Tap("Continue");
        Phone.Until(Exchange);
        Phone.Wait(0.5f);
        Assert.Equal(minutes > 0, Phone.Sees($"{minutes} mins penalty"));
        Phone.Shot($"trivia/resolution-{before.Replace(" ", "", StringComparison.Ordinal)}");

        PressTwiceOnSlowNetwork(Exchange);

        Assert.Equal(after, Held);
        // One adjustment is expected even when the price is zero minutes, and pressing twice must
        // not make it two.
        Assert.Equal([$"coin_redeem {minutes}"], Team.Adjustments);
        Assert.Equal((9, 0), (Team.Quantity("blue_slice"), Team.Quantity("red_slice")));
    }

    [Fact]
    public void The_timed_check_survives_an_error_and_offers_a_resolution_that_was_put_off()
    {
        PlayWith("3 3 3 2");
        // Deactivating the only POI leaves the team nowhere to go, which brings up the exchange
        // without a visit.
        Team["active/map_poi/well/state/active"] = false;
        Phone.Tap("Not now");
        Phone.UntilGone(Exchange);

        var fails = 1;
        Phone.ExpectError("a listener failed");
        // Throws on the first call only: the counter is 1 when first tested and zero or less from
        // then on. The exchange has to return although this listener broke a check.
        Q_TriviaManager.Instance!.OnResourceSurplus += () => _ = fails-- > 0 ? throw new InvalidOperationException("a listener failed") : 0;
        Phone.Until(Exchange, 46);
        Phone.Tap("Not now");
        Phone.UntilGone(Exchange);
        Phone.Until(Exchange, 46);
    }

    private void PlayWith(string quantities)
    {
        var game = new TestGame("trivia_dunmere").Poi("well", ContentGroup(Dialogue("Hello")));
        // Numbers and slugs are paired by position, and a number too few would silently leave a
        // crystal out. The two slices are there to show that spending leaves them alone.
        foreach (var (slug, quantity) in Slugs.Zip(quantities.Split(' ').Select(int.Parse)).Concat([("blue_slice", 9), ("red_slice", 0)]))
        {
            game.Item(slug, quantity, "key-item");
        }

        Play(game);
    }

    private void ShowInventory() => Open(new Q_InventoryViewArgs(this), Game.UI);

    // The network turns slow between the check and the write, which leaves the write unanswered for three seconds.
    private void PressTwiceOnSlowNetwork(string button)
    {
        var (verifier, hardware) = (AppRoot.Instance.NetworkVerifyer, Hardware);
        Phone.Wait(0.2f);
        // Slows the network only when a check has succeeded; on any other status the current
        // quality is assigned back unchanged.
        verifier.StatusChanged += status => hardware.Network = status == NetworkStatus.Verified ? NetworkQuality.Slow : hardware.Network;
        // The position is taken before the first press, so the second tap lands on the same spot
        // whatever has become of the button.
        var point = Phone.Find(button).Centre;
        Phone.Tap(point);
        Phone.Wait(0.5f);
        Assert.False(Scenes.FindAll<Button>().Exists(control => control.IsInteractable && control.Node.Find<Label>()?.Text == button));
        Phone.Tap(point);
        Phone.UntilGone(button);
        // Outlasts the unanswered write, so a second one would have arrived before the caller
        // compares quantities.
        Phone.Wait(4);
    }
}
