/*
 * Checks the story-so-far view of a single place: its history cards, the summary of a challenge,
 * and the recording of the latest card. OpenAtChallenge starts a game whose well has a dialogue, a
 * challenge and another dialogue, puts the team at the challenge and opens the view. The tests
 * then write the place's step and the challenge's shared state under shared/map_pois/well/1/mg,
 * and the open view has to follow. Cards reads back the titles in the order of the list.
 */
using Falkwyn.Cloud;

namespace Falkwyn.App.Tests;

public sealed class PoiDetailTests : ScreenTest
{
    private const string Riddle = """{"q": {"txt": {"en": "What is beaten?"}, "imgs": "media/man.svg"}, "a": {"txt": {"en": "drum"}}}""";

    [Fact]
    public void The_history_grows_with_the_team_and_shows_a_challenge_only_once_it_is_over()
    {
        OpenAtChallenge("solo");
        Assert.Equal(["First"], Cards());
        Assert.False(Phone.Sees("#dialogue-picture") || Phone.Sees("Earlier") || Phone.Sees("A: "));

        // The answer waits for the result, also once the team is past the challenge.
        Team["shared/map_pois/well/1/mg/status"] = (int)MG_States.ACTIVE;
        Team["active/map_poi/well/state/step"] = 30;
        // The latest dialogue stands on top and the rest run backwards beneath it. At step 30 that
        // dialogue is still First, so it stands above the challenge that came after it; at step 40
        // Second takes the top and First drops to the end.
        Assert.Equal(["First", "Challenge: The drum"], Cards());
        Assert.True(Phone.Sees("Q: What is beaten?"));
        Assert.False(Phone.Sees("A: "));
        Shot("detail-challenge-playing");

        Team["shared/map_pois/well/1/mg/status"] = (int)MG_States.DONE;
        // The view is closed and opened again, so the answer is checked on cards built after the
        // result came in.
        Phone.Key("Escape");
        Phone.Tap("#marker-well");
        Phone.Tap("Story so far");
        Assert.Equal(["First", "Challenge: The drum"], Cards());
        Shot("detail-challenge");
        Assert.True(Phone.Sees("A: drum"));

        Team["active/map_poi/well/state/step"] = 40;
        Assert.Equal(["Second", "Challenge: The drum", "First"], Cards());
        Assert.True(Phone.Sees("#dialogue-picture"));
        Shot("detail");

        // In the second content group the cards of the first must stay, in the same order, below
        // the new one.
        Team["active/map_poi/well/state"] = Team.Poi("well").With("currentCgID", "2").With("step", 20);
        Assert.Equal(["Previously", "Second", "Challenge: The drum", "First"], Cards());
    }

    /// <summary>
    /// Each score is a player and 1 for a win or 0 for a loss. The team's share is the winners
    /// among all players: 2 of 4 is 50% and wins, 1 of 3 is 33% and loses. The player's own result
    /// stands before it and can differ. Until the challenge is done no result is told.
    /// </summary>
    [Theory]
    [InlineData("solo", MG_States.DONE, "solo=1", "Win 3 Points Win 100%")]
    [InlineData("solo", MG_States.DONE, "solo=0", "Lose 0 Points Lose 0%")]
    [InlineData("group", MG_States.DONE, "me=0 a=1 b=1 c=0", "Lose 0 Points Win 50%")]
    [InlineData("group", MG_States.DONE, "me=1 a=0 b=0", "Win 3 Points Lose 33%")]
    [InlineData("solo", MG_States.ACTIVE, "solo=0", "Still playing")]
    [InlineData("group", MG_States.LOBBY, "me=0", "Still playing")]
    public void A_summary_tells_the_player_s_result_from_the_team_s(string lobby, MG_States status, string scores, string expected)
    {
        OpenAtChallenge(lobby);
        // "me" is replaced by the id of this phone's member, so that the summary can tell the
        // player from the rest of the team; the other names are used as they are.
        var users = scores.Split(' ').Select(score => score.Split('=')).Select(score =>
            (score[0] == "me" ? Team.Member(Phone.Name) : score[0], Tree.Of(("participation", 10), ("score", score[1] == "1" ? 1 : 0))));
        Team["shared/map_pois/well/1/mg"] = Tree.Of(("status", (int)status), ("difficulty", "hard"), ("users", Tree.Of(users)));
        Team["active/map_poi/well/state/step"] = 30;
        Phone.Until("Difficulty: Hard");
        // The results are the summary's last two blocks; one that is left out of the layout is not
        // showing and must not be read.
        var shown = Scenes.Find<Q_CG_MgSummary>()!.Node.Children.TakeLast(2).Where(block => !block.IgnoreLayout);
        var labels = shown.SelectMany(block => block.FindAll<Label>()).Select(label => label.Text);
        Assert.Equal(expected, string.Join(' ', labels.Where(text => text is not ("You" or "Team"))));
    }

    [Fact]
    public void A_summary_s_question_and_picture_follow_the_difficulty_that_was_played()
    {
        OpenAtChallenge("solo");
        // Easy has neither question nor picture, default has both. Playing easy first means that
        // the parts hidden for it must come back when the difficulty changes.
        foreach (var (difficulty, step, isAsked) in new[] { ("easy", 30, false), ("default", 40, true) })
        {
            Team["shared/map_pois/well/1/mg"] = Tree.Of(("status", 1000), ("difficulty", difficulty)).With("users/solo/score", 1);
            Team["active/map_poi/well/state/step"] = step;
            Phone.Wait(0.3f);
            var picture = Scenes.Find<Q_MG_Question>()!.Node.Find<AsyncImageLoader>()!.Node.Parent!;
            Assert.Equal((isAsked, isAsked, isAsked), (Phone.Sees("Q: What is beaten?"), IsAnswered(), !picture.IgnoreLayout));
        }

        static bool IsAnswered() => !Scenes.Find<Q_MG_Answer>()!.Node.IgnoreLayout;
    }

    [Fact]
    public void The_latest_card_falls_silent_when_its_next_dialogue_has_no_recording()
    {
        OpenAtChallenge("solo");
        Phone.Tap("#play");
        Assert.True(FKW_AudioSource.Instance.AudioS.IsPlaying);

        // At step 40 the latest card is Second, which has no recording, so the one still playing
        // from First must stop.
        Team["active/map_poi/well/state/step"] = 40;
        Phone.Until("Second");
        Assert.False(FKW_AudioSource.Instance.AudioS.IsPlaying);
    }

    private void OpenAtChallenge(string lobby)
    {
        var challenge = Challenge("code", Riddle, lobby).With("puzzle/tutorial/title", English("The drum"));
        // Easy is made from the default puzzle with its question emptied and its picture removed;
        // the rest, the answer included, stays the same.
        challenge = challenge.With("puzzle/puzzleData/easy", challenge["puzzle"]["puzzleData"]["default"].With("q/txt", English(""))
            .With("q/imgs", Tree.Absent));
        var first = Dialogue("Beat the drum.").With("title", English("First")).With("audio", English("media/voice.wav"));
        var second = Dialogue("Well drummed. Take the lantern.").With("title", English("Second")).With("imgs", "media/man.svg");
        Begin(new TestGame().Media("man.svg", Portrait).Media("voice.wav", Synth.Melody("C4 E4 G4 C5", 1).ToClip().ToWav())
            .Poi("well", ContentGroup(first, challenge, second), ContentGroup(Dialogue("Bye")))
            .At(0, 40));
        // At step 20 the first dialogue is over and the challenge is not, so the view opens with
        // First as its one card.
        Team["active/map_poi/well/state"] = Team.Poi("well").With("found", true).With("status", 20).With("step", 20);
        Phone.Tap("#marker-well");
        Phone.Tap("Story so far");
    }

    /// <summary>
    /// Starts from a history button and reads its siblings, so at least one such card must exist.
    /// Cards out of the layout are skipped, and a card's first label is taken as its title.
    /// </summary>
    private IEnumerable<string> Cards()
    {
        Phone.Wait(0.5f);
        return Scenes.Find<Q_CG_HistoryBTN>()!.Node.Parent!.Children
            .Where(card => !card.IgnoreLayout && (card.Get<Q_CG_HistoryBTN>() ?? (object?)card.Get<Q_CG_MgSummary>()) is not null)
            .Select(card => card.Find<Label>()!.Text);
    }
}
