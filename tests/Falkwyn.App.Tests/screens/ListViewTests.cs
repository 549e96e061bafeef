/*
 * Checks the lists of quests, places and people: how entries are grouped, what an empty list says,
 * and what is withheld about things not yet found. Each test starts a game with Begin, brings the
 * team into the wanted state through the game's definition, writes to Team or a visit, and then
 * opens a list by its button. The results are read from the phone's texts and from which views are
 * open.
 */
namespace Falkwyn.App.Tests;

public sealed class ListViewTests : ScreenTest
{
    [Fact]
    public void Quest_groups_open_one_at_a_time_and_a_finished_quest_changes_group()
    {
        var game = Plain().Quest("MAIN", 0, Unplayed("MAIN", GiveItem("gold", 99)), Waiting(10))
            .With("title", English("The very long affair of the lanterns that went out all at once"))
            .With("desc", English("Every lamp on Mill Lane went dark at once. Find out who did it, and light the square again."))
            .With("statusGoals/10/goalDesc", English("He waits under the clock on Candle Square."))
            .Quest("bells", 20, Waiting(20)).With("type", 10).With("desc", English("Ring them all."))
            .Quest("cats", 10, Waiting(10), Waiting(20))
            .Quest("soot", 20, Waiting(20)).With("type", 30);
        Begin(game);
        // Moving cats from 10 to 20 lights the heading of its closed group. Opening that group
        // must put the light out, so LitHeadings goes from 1 to 0.
        Team["active/quests/cats/status"] = 20;
        ClearNotices();
        Phone.Tap("Quests");
        Shot("quests");
        Assert.Equal((true, false, 1), (Phone.Sees("Bells"), Phone.Sees("Cats"), LitHeadings()));

        Phone.Tap("Side quests");
        Assert.Equal((false, true, 0), (Phone.Sees("Bells"), Phone.Sees("Cats"), LitHeadings()));

        // The result is written before the status, so it is already there when the quest reaches
        // its end.
        Team["active/quests/cats/result"] = 30;
        Team["active/quests/cats/status"] = 30;
        Phone.Until(() => Team.QuestStatus("cats") == 1000);
        Shot("notice-quest-won");
        ClearNotices();
        // Cats was all that Side quests held, so the heading must go with it.
        Assert.False(Phone.Sees("Side quests"));
        Phone.Tap("Completed");
        // The quest has run on to 1000 by now, yet the list must still show the goal of its
        // outcome, 30.
        Phone.Until("Goal 30");
        Shot("quests-completed");

        // A goal that waits for 99 gold, which the test never gives, so that a quest stays at the
        // status it was put in.
        static Cloud.Tree Waiting(int status) => StatusGoal(status, until: TeamHolds("gold", 99));

        static int LitHeadings() =>
            Game.UI.GetUI_ByID(Q_QuestViewArgs.Id)!.ViewScreenInstance!.Node.FindAll<FKW_AlertWidget>().Count(dot => dot.IsShown);
    }

    [Theory]
    [InlineData("Quests", "Ref_9000_quests_empty")]
    [InlineData("Places", "Ref_9000_places_empty")]
    public void An_empty_list_says_so(string button, string text)
    {
        Begin(Plain().With("visible", false));
        // Both lists are emptied for either case: the quest by its status, the place by being
        // invisible.
        Team["active/quests/MAIN/status"] = 1000;
        Phone.Tap(button);
        Phone.Until(Loc.Text(text));
        Shot($"empty-{button}");

        // Nothing is listed that a hint could be about.
        Assert.False(Phone.Sees(Loc.Text("Ref_9000_places_hint")));
    }

    [Fact]
    public void The_poi_list_gives_away_nothing_hidden_and_opens_only_what_was_found()
    {
        var talk = ContentGroup(Dialogue("Hello"));
        Begin(new TestGame().Media("face.svg", Portrait)
            .Poi("warden", talk).With("image", "media/face.svg")
            .Poi("baker", talk)
            .Poi("stranger", talk).With("active", false)
            .Poi("thief", talk).With("visible", false)
            .Poi("mill", talk).With("type", "location").With("title", English("The old mill at the very end of Candlemakers' Lane")));
        Visit("warden");
        Phone.Continue("Hello");
        ClearNotices();

        Phone.Tap("Places");
        Shot("places");
        Assert.False(Phone.Sees("Finds"));
        Phone.Tap("People");
        Shot("places-people");
        // Neither the inactive stranger nor the invisible thief may be named. Intersect drops
        // duplicates, so a single "?????" here does not count the masked entries.
        Assert.Equal(["Baker", "?????", "Warden"], Phone.Texts.Intersect(["Warden", "Baker", "?????", "Stranger", "Thief"]));

        // Baker was never visited, so the tap must open nothing, whereas the visited warden leads
        // on to the full story, which takes the inspector's place.
        Phone.Tap("Baker");
        Assert.False(Game.UI.HasOpenUI_ID(Q_PoiInspectorMiniArgs.Id));
        Phone.Tap("Warden");
        Phone.Tap("Story so far");
        Assert.True(Game.UI.HasOpenUI_ID(Q_PoiDetailViewArgs.Id) && !Game.UI.HasOpenUI_ID(Q_PoiInspectorMiniArgs.Id));
    }
}
