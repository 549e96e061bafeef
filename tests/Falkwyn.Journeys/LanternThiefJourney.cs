namespace Falkwyn.Journeys;

public sealed class LanternThiefJourney : Journey
{
    [Fact]
    public void Two_phones_play_from_signing_up_to_the_leaderboard()
    {
        var (ann, bob) = (NewPhone("ann").SignUp(), NewPhone("bob").SignUp());
        var team = new TestTeam(this, LanternThief.Id, ann.CreateTeam());
        var story = new LanternThief(team, ann, bob) { Album = "lantern-thief" };
        bob.JoinTeam(team.Tgs);
        ann.OpenMap();
        bob.OpenMap();
        story.WatchIntro(ann, "Start game");
        ann.StartGame();
        story.WatchIntro(bob, "Quests");

        story.PlayAll();
        story.Finish();

        Assert.Equal("win", team["game_status"].Text);
        ann.Wait(1);
        story.Picture(ann, "review");
        bob.Tap("Leaderboard");
        bob.Until("#own-place");
        bob.Wait(1);
        story.Picture(bob, "leaderboard");
        Assert.Equal("1:", bob.Find("#own-place").Text);
    }
}
