/*
 * Books games straight into the test's database, opens the games list of the running app shell,
 * and checks what the list and the review page behind it show. Book writes the records that a card
 * needs, and OpenList opens the page and waits for a text that proves the cards have arrived.
 * Several tests then move the clock, slow or cut the network, or change records while a page is
 * open. The states themselves depend on the minutes to the start, the team and its status.
 */
using Falkwyn.Cloud;

namespace Falkwyn.App.Tests;

public class GamesListTests : BackendTest
{
    private const int Day = 24 * 60;

    public GamesListTests()
    {
        Run(FKW.FalkwynApp.StartShell);
        SignUp();
    }

    [Fact]
    public void Cards_are_grouped_by_state_and_sorted_by_start()
    {
        // Only the first word, Crystals, becomes the id, which is what Rows reports. The long name
        // makes the title wrap.
        Book("Crystals of Dunmere and the Long Winter Night", -30);
        Book("Running", -60, "active");
        Book("Formed", -10, "none");
        Book("Soon", 90, "none");
        Book("Far", 3 * Day);
        Book("Near", 5 * 60);
        Book("Done", -9 * Day, "win", review: true);
        Book("Unplayed", -9 * Day);
        Book("Hidden", 3 * Day, "none");
        Book("Withdrawn", 0, live: false);
        // Removes the game but leaves its pointer and leaderboard entry, so the card is listed
        // only once the user has DebugPermission.
        Put(DbPaths.Game("Withdrawn"), null);
        Book("Statusless", 0, "none");
        // The team remains, but without a status. Neither this game nor the pointer to an unknown
        // one may appear in the list.
        Put(DbPaths.Team("Statusless").GameStatus, null);
        Put(DbPaths.GamePointer(User._uid, "unknown"), new { g_id = "unknown" });
        var list = OpenList("Running");
        Phone.Shot("games-states");

        // A title of two lines still leaves a gap above the card's button.
        var (date, caption) = (Phone.Find("1 Jun 2030 - 09:30"), Phone.Find("Create team").Centre);
        var button = Phone.FindAll("#card-button").Single(item => item.Y < caption.Y && caption.Y < item.Y + item.Height);
        // Y is the lower edge and grows upwards, so this measures from the top of the button to
        // the foot of the date, with half a unit of tolerance.
        Assert.InRange(date.Y - (button.Y + button.Height), Kit.SmallGap * Display.Phone.Scale - 0.5f, float.MaxValue);
        // Headings and ids in one sequence. Within a group the earlier start comes first: Near, in
        // five hours, precedes Far, in three days.
        string[] expected =
        [
            "In progress", "Running", "Ready to play", "Formed", "Starting soon", "Soon", "Ready for a team", "Crystals",
            "Coming up", "Near", "Far", "Finished", "Done", "Past games", "Unplayed",
        ];
        Assert.Equal(expected, Rows(list));

        Run(() => User.DebugPermission = true);
        Assert.Equal([.. expected, "No longer available", "Withdrawn"], Rows(list));
        Phone.ScrollTo("#test-game");
        Phone.Wait(1);
        Phone.Shot("games-states-end");
    }

    [Fact]
    public void A_card_follows_the_clock_and_its_team_game_and_goes_with_its_booking()
    {
        // One minute more than the four hours at which a card without a team becomes ready for
        // one, so the single minute below is enough to change it.
        Book("Later", 241);
        Book("Formed", -10, "none");
        OpenList("Begins in >4HOURS");

        Clock.Advance(TimeSpan.FromMinutes(1));
        Put(DbPaths.Team("Formed").GameStatus, "active");
        // Both changes have to show within 5.1 seconds, without the list being opened again.
        Phone.Until(() => Phone.Sees("Create team") && Phone.Sees("Resume"), 5.1f);

        Put($"{DbPaths.User(User._uid)}/games", null);
        Phone.Until("Your games go here");
        Phone.Shot("games-empty");
    }

    [Fact]
    public void A_pending_card_near_its_start_asks_for_one_sort_in_each_redraw()
    {
        Book("Endless", 59);
        Put($"{DbPaths.LeaderboardMeta("Endless")}/end_dt", "some day");
        var requests = 0;
        void Count() => requests++;
        // Subscribed before the list opens, so that requests made while it is being built count as
        // well.
        UI_GameCardButton.OnCardSortRequired += Count;

        OpenList("Begins in >58MINS");
        Phone.Wait(10);

        // The event is static, so the handler is removed before the assertion, whose failure would
        // otherwise leave it attached for later tests.
        UI_GameCardButton.OnCardSortRequired -= Count;
        Assert.Equal(2, requests);
    }

    [Fact]
    public void A_game_without_a_season_or_an_English_name_is_still_listed()
    {
        Book("Bare", 0);
        // Book stores the metadata in two places; only the leaderboard's copy is made incomplete
        // here.
        Put($"{DbPaths.LeaderboardMeta("Bare")}/season", null);
        Put($"{DbPaths.LeaderboardMeta("Bare")}/city_dname", new { fr = "Chandelle" });

        OpenList("Create team");

        Assert.Single(Phone.FindAll("#game-card"));
    }

    [Fact]
    public void A_walk_that_outlives_the_list_opens_no_review_page()
    {
        Book("Formed", -10, "none");
        AppRoot.Session.SelectedGame = new VO_GameCard(null, new VO_GamePointer { g_id = "Formed" });
        Phone.Network(NetworkQuality.Slow);
        Run(() => AppUI.Instance.AddUI(new UI_PreGameListArgs(this)));
        var controller = Scenes.Find<CON_GamesList>()!;
        var beforeTheWalk = controller.GameCards;
        var watched = false;
        void Note(string tgs, GameStatus status) => watched = true;
        GameStateWrapper.OnGameStatusChanged += Note;
        // A different collection shows that the walk has got as far as replacing the cards, while
        // the slow network still delays the rest of it.
        Phone.Until(() => controller.GameCards != beforeTheWalk);

        Run(() => controller.Node.SetActive(false));
        // Gives the slow requests time to finish. With a shorter wait the test could pass just
        // because nothing had arrived yet.
        Phone.Wait(15);

        GameStateWrapper.OnGameStatusChanged -= Note;
        Assert.False(watched || AppUI.Instance.LayerController.HasOpenUI_ID(UI_PreGameReviewArgs.Id));
    }

    [Fact]
    public void A_map_that_cannot_open_says_so_and_leaves_the_page_usable()
    {
        Book("Formed", -10, "none");
        OpenList("Play");
        Phone.Tap("Play");
        // Slowed only now, so that the read lasts long enough to look at the button in the middle
        // of it.
        Phone.Network(NetworkQuality.Slow);
        Phone.Tap("Open map");
        var button = Scenes.Find<UI_BtnOpenMap>()!;
        Run(button.ConfigureUI);
        Assert.False(button.Button.Interactable, "a status report must not unlock it during the read");

        Phone.Until("Game unavailable");
        Phone.Tap("Dismiss");
        Assert.True(button.Button.Interactable);
        Phone.Tap("#close-review");
        Assert.Null(AppRoot.Session.SelectedGame);
    }

    [Fact]
    public void A_map_asked_for_offline_does_not_open_once_the_player_has_picked_another_game()
    {
        Book("Formed", -10, "none");
        Book("Other", -20, "none");
        // Gives the first game a season to open, unlike in the test above, where the lack of one
        // ends in the failure dialog.
        Put(DbPaths.Team("Formed").Meta, new VO_GtsMeta { season = new() { gt_uid = "quest", seasUID = "tallowby_2023" } });
        OpenList("Play");
        Phone.Tap(Phone.FindAll("Play")[0].Centre);
        var asked = AppRoot.Session.SelectedGame;
        // Cut before the tap, so that the request is still waiting when the player moves on to the
        // other game.
        Phone.Network(NetworkQuality.Off);
        Phone.Tap("Open map");
        Phone.Key("Escape");
        Phone.Until("Other");
        Phone.Tap(Phone.FindAll("Play")[^1].Centre);
        // Makes sure that the first and the last Play button belonged to different cards;
        // otherwise the rest would prove nothing.
        Assert.NotSame(asked, AppRoot.Session.SelectedGame);

        Phone.Network(NetworkQuality.On);
        // Time for the old request to complete, after which it must neither open the game, nor
        // lock the button, nor report a failure.
        Phone.Wait(5);

        Assert.Null(Scenes.Find<SC_Game>());
        Assert.True(Scenes.Find<UI_BtnOpenMap>()!.Button.Interactable);
        Assert.DoesNotContain("Game unavailable", Phone.Texts);
    }

    [Fact]
    public void The_countdown_runs_until_the_start()
    {
        Book("Soon", 3 * 60 + 10, "none");
        OpenList("Get ready");
        Phone.Tap("Get ready");
        // The 190 minutes have lost a few moments by now, so they read as 03 and 09 instead of 03
        // and 10. Intersect drops duplicates, so a count of 3 means that all three texts are
        // there.
        Phone.Until(() => Phone.Texts.Intersect(["00", "03", "09"]).Count() == 3);
        Assert.False(Scenes.Find<UI_BtnOpenMap>()!.Button.Interactable);

        Clock.Advance(TimeSpan.FromHours(4));
        Phone.Until(() => !Phone.Texts.Contains("03"), 10.1f);
    }

    /// <summary>
    /// The list's data mixes headings, which are strings, with cards, which are turned into their
    /// game ids.
    /// </summary>
    private static IEnumerable<string> Rows(UI_GamesList list) =>
        list.Data.Select(row => row as string ?? ((VO_GameCard)row)._userData!.g_id!);

    private UI_GamesList OpenList(string awaited)
    {
        Run(() => AppUI.Instance.AddUI(new UI_PreGameListArgs(this)));
        Phone.Until(awaited);
        Phone.Wait(0.3f);
        return Scenes.Find<UI_GamesList>()!;
    }

    /// <summary>Books a game whose id is the first word of its name; with a status it has a team, whose key is that id too.</summary>
    private void Book(string name, int startsInMinutes, string? status = null, bool review = false, bool live = true)
    {
        // The game ends eight hours after this start, so one booked at -30 is still running, and
        // one at -9 days is long over.
        var (id, start) = (name.Split(' ')[0], Clock.GetUtcNow().AddMinutes(startsInMinutes));
        var meta = new VO_GameMeta
        {
            live = live,
            start_dt = $"{start:O}",
            end_dt = $"{start.AddHours(8):O}",
            city_dname = new() { ["en"] = "Tallowby" },
            season = new() { seas_dname = new() { ["en"] = name }, img = "missing" },
        };
        var team = status is null ? null : id;
        Put(DbPaths.Game(id), meta);
        Put(DbPaths.LeaderboardMeta(id), meta);
        Put(DbPaths.GamePointer(User._uid, id), new VO_GamePointer { g_id = id, team_id = team, tgs = team, review = review });
        if (team is not null)
        {
            Put(DbPaths.Team(team).Members, new Dictionary<string, bool> { [User._uid] = true });
            // For a game under review the status goes to the archive, and the team's own record
            // gets none.
            Put(review ? DbPaths.Archive(id, team).GameStatus : DbPaths.Team(team).GameStatus, status);
        }
    }
}
