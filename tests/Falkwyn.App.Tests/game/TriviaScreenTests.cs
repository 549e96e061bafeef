/*
 * Walks through the crystal screens as a leader sees them: the alert on the inventory button, a
 * crystal's explanation, and the making of a new crystal. The alert depends on how many spare
 * crystals the team holds, so the test changes a quantity first and then follows the buttons to
 * the finished synthesis.
 */
using FKW.Trivia;

namespace Falkwyn.App.Tests;

public sealed class TriviaScreenTests : ScreenTest
{
    [Fact]
    public void The_crystal_button_calls_the_leader_to_a_synthesis_and_each_crystal_explains_itself()
    {
        Begin(new TestGame("trivia_dunmere")
            .Poi("well", ContentGroup(Dialogue("Hello")))
            .Item("amber", 3, "key-item").With("desc", English("Warm to the touch."))
            .Item("blue", 0, "key-item")
            .Item("green", 1, "key-item"));
        var dot = Scenes.Find<Q_Crystal_InventoryBtn>()!.Node.Find<FKW_AlertWidget>(includeInactive: true)!;
        // Three of a kind are kept, and a synthesis costs two spare ones. Four ambers leave one
        // spare and no alert, while five leave two.
        foreach (var (held, calls) in new[] { (4, false), (5, true) })
        {
            Team["active/inv_items/amber/quant"] = held;
            ClearNotices();
            Assert.Equal(calls, dot.IsShown);
        }

        Shot("trivia-hud");
        Phone.Tap("Crystals");
        Phone.Tap("#amber");
        Phone.Until(() => Phone.Texts.Contains("Amber\nWarm to the touch."));
        Shot("trivia-tooltip");
        Phone.Wait(5);
        Phone.Tap("Synthesise");
        Shot("trivia-synthesiser");
        Phone.Tap("Make it");
        // Blue began at zero, so holding one proves that the synthesis was written.
        Phone.Until(() => Team.Quantity("blue") == 1);
    }
}
