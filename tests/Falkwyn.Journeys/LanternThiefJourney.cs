/*
 * Plays The Lantern Thief with two phones, once to a win and once to a forfeit. The first journey
 * goes through sign-up, team and map by hand and lets the story helper play the rest; the second
 * enters the game scene directly and picks out the scenes that it needs. The story object drives
 * both phones, while the team object reads and sets the server's state that the assertions look
 * at.
 */
using Falkwyn.Server;

namespace Falkwyn.Journeys;

public sealed class LanternThiefJourney : Journey
{
    [Fact]
    public void Two_phones_play_from_signing_up_to_the_leaderboard()
    {
        var (ann, bob) = (NewPhone("ann").SignUp(), NewPhone("bob").SignUp());
        var team = new TestTeam(this, LanternThief.Id, ann.CreateTeam());
        var story = new LanternThief(team, ann, bob) { Album = "lantern-thief" };
        // The team must exist before this, as its code comes from ann's CreateTeam.
        bob.JoinTeam(team.Tgs);
        ann.OpenMap();
        bob.OpenMap();
        ann.StartGame();
        story.Reach(ann, "Quests");
        ann.ChooseFromMenu("Replay the intro");
        ann.Wait(2);
        story.Picture(ann, "intro cover");
        ann.Tap("Begin");
        ann.Until("The town needs detectives");
        ann.Wait(4);
        story.Picture(ann, "intro story");
        ann.ReadIntro();

        story.PlayAll();
        story.Finish();

        Assert.Equal("win", team["game_status"].Text);
        // The sequence is compared in order, so a time adjustment that is missing, doubled or out
        // of place fails here.
        Assert.Equal([1, 10, -3, -10.5], team["active/timer/applied"].Children.Values.Select(entry => entry["value_m"].Number));
        Assert.All(team["active/quests"].Children.Values, quest => Assert.Equal(30, quest["result"].Number));
        ann.Wait(1);
        story.Picture(ann, "review");
        bob.Tap("Leaderboard");
        bob.Until("#own-place");
        bob.Wait(1);
        story.Picture(bob, "leaderboard");
        Assert.Equal("1:", bob.Find("#own-place").Text);
    }

    [Fact]
    public void A_team_that_names_the_wrong_thief_plays_on_and_may_still_forfeit()
    {
        var team = new TestTeam(this, LanternThief.Id);
        var (ann, bob) = (NewPlayer(team, "ann"), NewPlayer(team, "bob"));
        var story = new LanternThief(team, ann, bob);
        team.Start(ann);
        // Set directly in the team's data, so that the walk can go to the constable without the
        // steps before him.
        team["active/map_poi/constable/state/active"] = true;
        story.Walk("constable");
        story.Read("Well, detectives?");
        // Both wrong picks are submitted in turn, and the challenge is expected to end lost.
        story.Challenge("Name the Thief", () => Array.ForEach(["#pick-sweep", "#pick-mayor"], story.Submit), won: false);
        story.Read("Stop, thief!");
        story.Challenge("Follow That Bird", ann.ForfeitChallenge, won: false);
        story.Walk("oak");
        story.Read("A fair swap");
        story.Choose("Tempt the Jackdaw", "#pick-wrapper");
        story.Read("The key, slightly bent");

        story.Reach(ann, "Quests");
        ann.ChooseFromMenu("Forfeit the game");
        ann.Tap("I'm sure");
        // Forfeiting asks twice with the same button text. Without this wait the second tap could
        // hit the first question again.
        ann.Until("cannot be resumed");
        ann.Tap("I'm sure");

        story.Reach(bob, "Game over");
        bob.Until("#quest_outro", 20);
        bob.Wait(4);
        bob.Shot("forfeit-outro");
        Assert.Equal("fail", team["game_status"].Text);

        // There is one outro for every ending, so it may not name the thief that this team never caught.
        string outro = GameFolder.Load(Path.Combine(ContentFolder.Games, LanternThief.Id)).Game.At("outro/outro_t/en").Text!;
        // The first 40 characters of the first line are enough to recognise the outro on screen.
        // The slice throws if that line is ever shorter than 40.
        Assert.Contains(bob.Texts, text => text.StartsWith(outro.Split('\n')[0][..40], StringComparison.Ordinal));
        Assert.DoesNotContain("Tolliver", outro, StringComparison.Ordinal);
        ann.ReadOutro();
    }
}
