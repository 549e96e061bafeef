/*
 * Plays one demo game from its first dialogue to its last page, as a fixed list of places to walk
 * to and of dialogues and challenges to expect there. Walk, Read, Challenge and Choose come from
 * the base class, which waits until a named title or button stays in the leader's reach and gives
 * up after some 200 looks, so the strings here have to follow the game's content. PlayAll runs the
 * chapters in order and stops at the last dialogue; the outro is left to Finish.
 */
namespace Falkwyn.Testing;

/// <summary>"The Lantern Thief", chapter by chapter. Each chapter needs those before it, except the two errands.</summary>
public sealed class LanternThief(TestTeam team, params TestPhone[] phones) : PlayThrough(team, phones)
{
    public const string Id = "lantern-thief";

    /// <summary>From the started game to its final page, leaving nothing out.</summary>
    public void PlayAll()
    {
        MeetTheLamplighter();
        SearchThePost();
        QuestionTheSuspects();
        NameTheThief();
        CatchTheJackdaw();
        FindTheHoard();
        ReturnTheBook();
        ClimbTheBelfry();
        LightTheTown();
    }

    public void MeetTheLamplighter()
    {
        Walk("lamplighter");
        Read("Gone!", ("Did you see the thief?", "Only a shadow"));
    }

    public void SearchThePost()
    {
        Walk("post");
        Read("The scene of the crime");
        Challenge("Search by Torchlight");
        Read("Three clues");
    }

    public void QuestionTheSuspects()
    {
        Walk("mayor");
        Read("An outrage", ("May we hear the speech?", "Ratepayers"));
        Walk("baker");
        Read("Four hundred buns");
        Challenge("The Cold Oven");
        Read("Not her colour");
        Walk("sweep");
        Read("It’s always the sweep", ("What did you see from the roofs?", "A glow in the belfry"));
        Challenge("Pip’s Marble");
        Read("One good turn");
        Walk("ringer");
        Read("Nothing to hide");
        Challenge("Five Across");
        Read("One small favour");
    }

    public void NameTheThief()
    {
        Walk("constable");
        Read("Well, detectives?");
        Choose("Name the Thief", "#pick-ringer");
    }

    public void CatchTheJackdaw()
    {
        // No walk comes first: the chase starts from the screen on which NameTheThief ends.
        Read("Stop, thief!");
        var (latitude, longitude) = Team.PlaceOf("oak");
        // Walking to the oak replaces the challenge type's own player for the leader; members who
        // joined and still see the challenge are then played by hand.
        Challenge("Follow That Bird", () => Leader.Walk(latitude, longitude));
        Read("A fair swap");
        Choose("Tempt the Jackdaw", "#pick-wrapper");
        Read("The key, slightly bent");
    }

    /// <summary>An errand: the hidden POI.</summary>
    public void FindTheHoard()
    {
        Walk("hoard");
        Read("So that’s where it all went");
    }

    /// <summary>An errand, unlocked from afar for a time penalty.</summary>
    public void ReturnTheBook()
    {
        Move("unlock library", "Places");
        Open("library");
        Press(Leader, "Unlock for a time penalty");
        Press(Leader, "I'm sure");
        Read("Nine days overdue");
        Challenge("Mend the Plate");
        Read("Left between the pages");
    }

    public void ClimbTheBelfry()
    {
        Walk("belfry");
        Read("A light at the top");
        Challenge("The Belfry Door");
        // With no notes the list is empty, and Read then skips "Ask a question" altogether.
        Read("Three eggs", Team.Quantity("notes") > 0 ? [("Your notes say to turn the eggs.", "Oh, my stars")] : []);

        // Building happens in the items menu, away from the belfry. "Built!" is awaited before
        // Escape closes the menu, and the belfry is then opened again to carry on its story.
        Move("build lamp", "Items");
        Leader.Tap("Items");
        Reach(Leader, "Recipes");
        Picture(Leader, "items");
        Leader.Tap("Recipes");
        Reach(Leader, "Build");
        Picture(Leader, "recipes");
        Leader.Tap("Build");
        Reach(Leader, "Built!");
        Leader.Key("Escape");
        Open("belfry");
        Press(Leader, "Continue here");
        Read("Tap, tap, crack");
    }

    public void LightTheTown()
    {
        Walk("square");
        Read("Up she goes");
        Challenge("The Lamplighter’s Round");
        Read("Let there be buns");
    }
}
