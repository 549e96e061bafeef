/*
 * Plays dialogues on a simulated phone and checks their recording, their long text and the
 * questions a player may ask. Two of the three tests share the well set up by OpenQuestions, whose
 * questions are free, affordable, too dear or locked behind a key. Tests write to the Team's
 * fields to bring about changes from outside the dialogue, such as another POI's step or a newly
 * found key.
 */
using Falkwyn.Cloud;

namespace Falkwyn.App.Tests;

public sealed class DialogueTests : ScreenTest
{
    private const string Speech = "Every lantern on Mill Lane went dark at once, and whoever did it left <b>soot on the bell rope</b>. ";

    [Fact]
    public void A_dialogue_keeps_its_recording_playing_when_another_poi_changes()
    {
        var first = Dialogue(Speech, GiveItem("gold", 2)).With("title", English("The Lamplighter")).With("imgs", "media/man.svg")
            .With("audio", English("media/voice.wav")).With("questions/who", Question("Who?", "Him."));
        // The second dialogue has a long title and text but no picture, recording or questions, so
        // anything left over from the first would show.
        var second = Dialogue(string.Concat(Enumerable.Repeat(Speech, 12)) + "The end.")
            .With("title", English("A title that goes on for rather longer than anyone would have thought wise"));
        Begin(new TestGame().Media("man.svg", Portrait).Media("voice.wav", Synth.Melody("C4 E4 G4 C5 G4 E4", 1).ToClip().ToWav())
            .Poi("well", ContentGroup(first, d2: second)).At(0, 30).Poi("mill", ContentGroup(Dialogue("Hi"))));
        Phone.WalkTo(Team, "well");
        Phone.Tap("#play");
        // The mill's change reaches the phone while the well's recording plays. The pause button
        // must still be there afterwards, as a dialogue drawn anew would have stopped the sound.
        Team["active/map_poi/mill/state/step"] = 1;
        Phone.Wait(2);
        Assert.True(Phone.Sees("#pause"));
        Shot("dialogue");

        Phone.Tap("Continue");
        ClearNotices();
        Assert.Equal(2, Team.Quantity("gold"));
        Assert.False(Phone.Sees("#dialogue-picture") || Phone.Sees("Ask a question"));
        LoseTheLead();
        // The long text gets time to run to its end, so that a missing Continue button is due to
        // the lost lead and not to unfinished text.
        Phone.Wait(20);
        Shot("dialogue-long-member");
        Assert.False(Phone.Sees("Continue"));
    }

    [Fact]
    public void Questions_are_free_priced_or_gated_and_are_paid_for_once()
    {
        OpenQuestions();
        Shot("questions");
        Phone.Tap("Who was it?");
        Phone.Until("A shadow.");

        // This one costs 9 gold and the team has 3, so it is refused and nothing is taken.
        Phone.Tap("What is his name?");
        Phone.Until("cannot afford");
        Shot("questions-short");
        Phone.Tap("Dismiss");
        // A locked question is listed under this sentence instead of its own words, so the
        // sentence is what gets tapped.
        Phone.Tap("You'll need to find an item to access this question.");
        Phone.Until("You do not have the required items");
        Phone.UntilGone("You do not have the required items");
        Assert.Equal(3, Team.Quantity("gold"));

        // The price is 2 gold and 5 minutes. Of 3 gold 1 is left, and a single adjustment is
        // booked.
        Phone.Tap("Where did he go?");
        Phone.Until("+5 minute time penalty");
        Shot("questions-price");
        Phone.Tap("Proceed");
        ClearNotices();
        Phone.Until("To the belfry.");
        Assert.Equal(1, Team.Quantity("gold"));
        Assert.Equal(["question_fx 5"], Team.Adjustments);

        // The cost of the locked question names the key with a value of 0. Holding one key is
        // enough to bring out the question's own words.
        Team["active/inv_items/key/quant"] = 1;
        ClearNotices();
        Phone.Until("What does it open?");
        Shot("questions-asked");
        Phone.Key("Escape");
        Phone.Until("Ask a question");
        // The 2 fits the questions still unasked: four, less the two answered.
        Assert.Contains("2", Phone.Texts);
    }

    [Fact]
    public void Someone_who_no_longer_leads_neither_pays_nor_asks()
    {
        OpenQuestions();
        Phone.Tap("Where did he go?");
        // The lead goes between the price being shown and its acceptance, so it has to be checked
        // again at Proceed, or a member would spend the team's gold.
        LoseTheLead();
        Phone.Tap("Proceed");
        Phone.Tap("Who was it?");
        Phone.Until("You need to be team leader to ask this question");
        Shot("questions-member");
        var bubble = Area(Phone.Find("#bubble"));
        // The refusal bubble must leave the speaker's place name and the close button uncovered.
        Assert.All(new[] { "Well", "#close" }, covered => Assert.False(bubble.Overlaps(Area(Phone.Find(covered))), covered));
        Assert.Equal(3, Team.Quantity("gold"));
        Assert.False(Phone.Sees("A shadow.") || Phone.Sees("To the belfry."));
    }

    private static Rect Area(ScreenItem item) => new(item.X, item.Y, item.Width, item.Height);

    /// <summary>
    /// The price is stored as the question's actions, so a call without one makes a free question.
    /// </summary>
    private static Tree Question(string question, string answer, params Tree[] price) =>
        Tree.Of(("q", English(question)), ("a", English(answer)), ("actions", AllOf(price)));

    private void OpenQuestions()
    {
        var dialogue = Dialogue("Hello").With("title", English("The well"))
            .With("questions/a", Question("Who was it?", "A shadow."))
            .With("questions/b", Question("Where did he go?", "To the belfry.", GiveItem("gold", -2), AddMinutes(5)))
            .With("questions/c", Question("What is his name?", "Wick.", GiveItem("gold", -9)))
            .With("questions/d", Question("What does it open?", "The crypt.").With("cost", Tree.Of(("id", "key"), ("value", 0))));
        Begin(new TestGame().Item("gold", 3).Item("key", type: "key-item").Poi("well", ContentGroup(dialogue)));
        Visit("well");
        Phone.Tap("Ask a question");
    }
}
