/*
 * Checks the review page of a game before, during and after play: briefing, countdown, summary,
 * time log, leaderboard and screenshot. The tests write the team's live record through Team, or
 * finished results through Archive, and then open the page with OpenReview, whose callback can
 * adjust the card first. Result and Adjustments build the record trees, and Minutes reads the
 * listed time changes back from the screen. What is written while the page is open has to appear
 * on it without reopening.
 */
using Falkwyn.Cloud;

namespace Falkwyn.App.Tests;

public sealed class ReviewPageTests : ReviewTest
{
    [Fact]
    public void Before_the_game_the_page_briefs_the_team_and_counts_down_to_a_later_start()
    {
        OpenReview();
        AssertSees("The Fixture", "Otters", "1/6", "Before you set off");
        Assert.False(Phone.Sees("Summary"));
        Phone.Shot("review-startable");
        Phone.Tap("Leaderboard");
        Phone.Until("No team has finished yet.");
        // The team has no place yet, as nobody has finished.
        Assert.Equal("?", Phone.Find("#own-place").Text);
        Phone.Shot("review-no-teams");

        Phone.Key("Escape");
        Assert.Null(AppRoot.Session.SelectedGame);

        // 155.5 minutes are 2 hours and 35.5 minutes; the spare half minute keeps the display at
        // 35 while the page opens.
        OpenReview(card => card._gameMetaData!.start_dt = $"{Clock.GetUtcNow().AddMinutes(155.5):O}");
        AssertSees("02", "35");
        Phone.Shot("review-starts-soon");
    }

    [Fact]
    public void Nobody_is_invited_to_a_game_that_has_ended_while_its_page_was_open()
    {
        var watch = new List<GameStateWrapper>();
        // Watches the card's game status, so that the change written below can reach the open
        // page.
        OpenReview(card => Run(() => watch.AddUniqueSub(new GameStateWrapper(card))));
        AssertSees("+ Team Member");

        Team["game_status"] = "fail";
        Phone.Until("Team Members");
    }

    [Fact]
    public void Inside_a_game_the_page_follows_the_team_and_closing_it_keeps_the_selection()
    {
        Team.Enter(Phone);
        Team.Start(Phone);
        Team["active/timer/applied"] = Adjustments(5, -2.5, 0);
        Phone.Wait(0.3f);
        Phone.TapMenu("Team and leaderboard");
        Phone.Until("Game Details");
        Team["active/results/poi_found"] = 7;
        Phone.Until("7");
        Phone.Wait(0.3f);
        Phone.Shot("review-in-game");

        Phone.Tap("Time log");
        Phone.Until("Every change");
        // Three changes were written, but the one of 0 minutes is not listed.
        Assert.Equal(["-2.5 min", "+ 5 min"], Minutes());
        Phone.Shot("review-time-log");

        Phone.Tap("Back to the game");
        Phone.UntilGone("Otters");
        // Closing the page outside a game clears the selection; here the game is still running and
        // needs it.
        Assert.NotNull(AppRoot.Session.SelectedGame);
    }

    [Fact]
    public void The_summary_keeps_the_last_fifty_of_each_kind_and_hides_what_the_game_does_not_count()
    {
        Team["game_status"] = "active";
        Team["active/results/tokens_found"] = Tree.Absent;
        Team["active/timer/offset_m"] = -30;
        // Sixty bonuses, from -1 to -60, and a single penalty of 3 minutes, so that only the
        // bonuses exceed the limit of fifty.
        Team["active/timer/applied"] = Adjustments([.. Enumerable.Range(1, 60).Select(minutes => (double)-minutes), 3]);
        OpenReview();

        AssertSees("-0:30:00", "Quests won");
        Assert.True(Phone.Sees("Time bonuses (last 50)"));
        Assert.False(Phone.Sees("Gold"));
        // The ten oldest, -1 to -10, are left out, so the list begins at -11.
        Assert.Equal("-11 min", Minutes()[0]);
        Phone.Shot("review-resumable");
        Phone.ScrollTo("+ 3 min", Phone.Find("-11 min").Centre);
        Assert.Contains("-60 min", Minutes());
        Assert.False(Phone.Sees("Time penalties (last 50)"));

        Phone.Tap("Time log");
        // The full log still holds a bonus that the summary dropped.
        Phone.Until("-1 min");
    }

    [Fact]
    public void The_leaderboard_puts_verified_teams_first_and_marks_the_own_one()
    {
        Archive("a", Result("<b>Badgers</b>", 1800));
        // The fastest time of all, but unverified, so it must come last and without a time.
        Archive("b", Result("Cheats", 1200, verified: false));
        Archive("c", Result("The Extraordinarily Slow Walkers", 95000));
        Archive("d", Result("Night Owls 🦉🌙", 4100));
        Archive(TeamId, Result("Otters", 3725).With("game_status", "win").With("members", Team["active/members"])
            .With("results", Tree.Of(("poi_found", 12), ("quests_won", 3), ("tokens_found", 40)))
            .With("timer/offset_m", 2.5).With("timer/applied", Adjustments(5, -2.5)));
        OpenReview(card => card._userData!.review = true);
        AssertSees("1:02:05", "0:02:30", "12", "40", "Gold");
        Assert.False(Phone.Sees("#edit-photo") || Phone.Sees("Open map"));
        Phone.Shot("review-finished");

        Phone.Tap("Leaderboard");
        Phone.Until("2:");
        // Sorted by the text of the place, which works as long as the places have one digit.
        var rows = Scenes.FindAll<UI_LeaderRowController>().Select(row => row.Node.FindAll<Label>()).OrderBy(row => row[0].Text).ToList();
        // 1800, 3725, 4100 and 95000 seconds. The hours run on past a day: 95000 seconds are
        // 26:23:20.
        Assert.Equal(
            ["1 0:30:00", "2 1:02:05", "3 1:08:20", "4 26:23:20", "5 Unverified"], rows.Select(row => $"{row[0].Text} {row[2].Text}"));
        Assert.Equal(["Otters"], rows.Where(row => row[1].Color == Palette.Gold).Select(row => row[1].Text));
        // Markup in a team's name is shown as typed, not applied.
        AssertSees("<b>Badgers</b>");
        Phone.Shot("review-leaderboard");
    }

    [Fact]
    public void A_team_whose_bonuses_outweigh_its_game_is_shown_the_least_time_of_the_leaderboard()
    {
        // The bonuses take total_dur_s below zero, while comp_dur_s stays at the 1 second that the
        // page has to show.
        Archive(TeamId, Result("Otters", 1).With("timer/total_dur_s", -200).With("results/poi_found", 1));
        OpenReview(card => card._userData!.review = true);
        AssertSees("0:00:01");
    }

    /// <summary>
    /// The last case passes no tabs: with neither results nor a leaderboard the page shows neither
    /// of them.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Our game")]
    [InlineData(false, false, "Leaderboard")]
    [InlineData(false, true)]
    public void A_clone_has_no_leaderboard_and_a_team_without_results_no_details(bool hasResults, bool isClone, params string[] tabs)
    {
        Archive(TeamId, hasResults ? Result("Otters", 60).With("results/poi_found", 1) : Tree.Absent);
        OpenReview(card =>
        {
            // Two days past the end, so that the game counts as expired.
            card._gameMetaData!.end_dt = $"{Clock.GetUtcNow().AddDays(-2):O}";
            card._gameMetaData.evergreen = new VO_Evergreen { isClone = isClone };
        });
        Assert.Equal(tabs, Phone.Texts.Where(text => text is "Our game" or "Leaderboard"));
        Phone.Shot($"review-expired-{hasResults}-{isClone}");
    }

    [Fact]
    public void A_screenshot_goes_to_the_gallery_without_the_controls_which_then_return()
    {
        OpenReview();
        // A point on the button, but 300 to the left of its caption, where only the button's own
        // colour is expected.
        var button = Phone.Find("Open map").Centre - new Vector2(300, 0);
        Phone.Tap("#screenshot");
        Phone.Until("Photo saved to gallery");
        Phone.Wait(0.5f);

        var file = Assert.Single(Gallery);
        Assert.Matches(@"Falkwyn Wendrigo.Falkwyn_AR_2030-6-1-\d+-\d+-\d+-\d+\.png$", file);
        // The same point differs in the saved photo, where the button was hidden, and has its
        // colour again on the live screen.
        Assert.NotEqual((Color32)Palette.Primary, Texture.Decode(File.ReadAllBytes(file))!.GetPixel32((int)button.X, (int)button.Y));
        Assert.Equal((Color32)Palette.Primary, Run(() => Capture.Screen()).GetPixel32((int)button.X, (int)button.Y));
        Phone.Shot("review-screenshot");
    }

    /// <summary>
    /// Both durations are the same unless a test overrides one by With.
    /// </summary>
    private static Tree Result(string name, double seconds, bool verified = true) =>
        Tree.Of(("team_dname", name), ("verified", verified), ("timer", Tree.Of(("comp_dur_s", seconds), ("total_dur_s", seconds))));

    /// <summary>The first has no stamp, like one that the leader has just written.</summary>
    private Tree Adjustments(params double[] minutes) => Tree.Of(minutes.Select((value, index) =>
        ($"k{index:00}", Tree.Of(("value_m", value), ("seen", true), ("utc", index == 0 ? Tree.Absent : Clock.GetUtcNow())))));

    private List<string> Minutes() => [.. Phone.Texts.Where(text => text.EndsWith(" min", StringComparison.Ordinal))];
}
