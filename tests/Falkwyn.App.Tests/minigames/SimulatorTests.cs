/*
 * Drives the desktop simulator, which lists the mini-games of a content file and runs them without
 * a server. Start opens it on a path, or on The Midway when the path is null. A row's button is
 * named after its poi and content group, as in "#play-well-1", and the same pair keys the results
 * in the shared MockDatabase. Tests tap through the real screens, or call Invoke methods on the
 * running game to reach an outcome quickly, and then compare the screen with the database.
 */
using Falkwyn.Desktop;
using FKW;

namespace Falkwyn.App.Tests;

public sealed class SimulatorTests : PhoneTest
{
    /// <summary>
    /// Groups 1, 2 and 4 get a row; the runaway and the plain dialogue do not. Group 2 asks for
    /// another type in style 4 but is launched as tap-it, and group 4 has no puzzle, so its launch
    /// fails with a message.
    /// </summary>
    private const string Pois = """
        {
          "well": {
            "title": { "en": "The Well" },
            "contentGroups": {
              "1": { "mg": { "type": "tap-it", "puzzle": { "lobbyType": "solo", "puzzleData": { "default": {}, "hard": {} } } } },
              "2": { "mg": { "type": "swipe-image", "puzzle": { "lobbyType": "group", "styleID": 4, "puzzleData": { "default": {} } } } },
              "3": { "mg": { "type": "map_runaway", "puzzle": { "lobbyType": "solo" } } },
              "4": { "mg": { "type": "tap-it" } },
              "5": { "d1": { "txt": { "en": "Hello" } } }
            }
          }
        }
        """;

    private static MockDatabase Mock => MockDatabase.Instance;

    /// <summary>
    /// Looked up at each use, and null once the game has been closed.
    /// </summary>
    private static FKW_MiniGameBase? Running => Scenes.Find<FKW_MiniGameBase>();

    [Fact]
    public void The_midway_opens_without_a_server_and_a_stall_can_be_won()
    {
        Start(null);
        Phone.Wait(4);
        Phone.Shot("minigames/simulator-list");
        Phone.ScrollTo("#play-tap-it-1");
        Phone.Tap("#play-tap-it-1");
        // A score below zero means that none is recorded yet. The time limit ends the loop if the
        // win never comes, and the wait below then reports it.
        while (Mock.GetParticipantScore("tap-it", "1", "developer") < 0 && Time.Seconds < 60)
        {
            Phone.Tap(Phone.Find("#tap").Centre);
        }

        Phone.Until("Score 1 · wrong 0");
        Phone.Shot("minigames/simulator-won");
        Phone.Tap("#close");
        Phone.Until("Mini-games");
        Assert.Null(Running);
    }

    [Fact]
    public void Once_the_code_is_right_its_submit_is_disabled()
    {
        Start(null);
        Phone.Wait(4);
        Phone.ScrollTo("#play-code-1");
        Phone.Tap("#play-code-1");
        Phone.Tap("#answer");
        Phone.Type("candle");
        Phone.Tap("Submit");

        Phone.Until("Success!");
        Phone.Shot("minigames/simulator-code-won");
        Assert.False(Run(() => Scenes.FindNode(node => node.Name == "context-0")!.Get<Button>()!.Interactable));
    }

    [Fact]
    public void A_won_quiz_s_submit_takes_no_more_taps_also_when_it_is_redrawn()
    {
        Start(null);
        Phone.Wait(4);
        Phone.ScrollTo("#play-multi-choice-1");
        Phone.Tap("#play-multi-choice-1");
        Phone.Until("#context-0");

        // Wins without answering, as only the state of the buttons afterwards matters here.
        Run(() => Running!.InvokeComplete(1));
        Phone.Until("Success!");
        // A change of leader makes the quiz draw its buttons again, and the new ones must be
        // disabled too.
        Run(() => Running!.LeaderChanged(true, "developer"));
        Phone.Step();

        Assert.All(
            Run(() => Scenes.FindAll<Button>().Where(button => button.Node.Name.StartsWith("context-", StringComparison.Ordinal))),
            button => Assert.False(button.Interactable, button.Node.Name));
    }

    // On a fresh profile nothing has granted the microphone, and the shout would be heard by nobody.
    [Fact]
    public void The_shout_asks_for_the_microphone_as_a_challenge_does_and_is_then_heard()
    {
        Start(null);
        Phone.Wait(4);
        Phone.ScrollTo("#play-microphone-1");
        Phone.Tap("#play-microphone-1");
        Phone.Until("Allow Falkwyn to record audio?");
        Phone.Shot("minigames/simulator-microphone-asked");
        Phone.Tap("Allow");
        Phone.Loud(1);

        // A full score can come only from the shout, so it shows that the microphone was opened
        // after the permission was given.
        Phone.Until(() => Mock.GetParticipantScore("microphone", "1", "developer") == 1, 10);
        Assert.True(Hardware.Permissions.IsGranted(Permission.Microphone));
    }

    [Fact]
    public void Lives_and_time_are_enforced_and_judged_in_one_challenge_after_another()
    {
        const string Limited = """
            { "mg": { "type": "tap-it",
              "puzzle": { "lobbyType": "solo", "attempts": 7, "timeout_s": 3, "puzzleData": { "default": {} } } } }
            """;
        Start(Saved($$"""{ "well": { "title": { "en": "The Well" }, "contentGroups": { "1": {{Limited}}, "2": {{Limited}} } } }"""));
        Phone.Tap("#play-well-1");
        Phone.Until("00:01");
        Phone.Shot("minigames/simulator-limits");
        // Nobody plays the first challenge, so the clock alone must end it.
        Phone.Until(() => Mock.GetSharedData("well", "1")!.status == 40, 3);
        Phone.Tap("#close");

        Phone.Tap("#play-well-2");
        // The second run must start from its own three seconds, not from the spent clock of the
        // first.
        Phone.Until("00:02", 1);
        // Seven letters use up the seven lives with about two seconds left, so here the lives end
        // the run and not the clock.
        Run(() => "abcdefg".ToList().ForEach(letter => Running!.InvokeLifeUsed($"{letter}")));
        Assert.Equal((40, 0), (Mock.GetSharedData("well", "2")!.status, Mock.GetParticipantScore("well", "2", "solo")));
    }

    [Theory]
    [InlineData(null, "pois.json")]
    [InlineData("{ \"well\": ", "cannot be read")]
    [InlineData("[1, 2]", "cannot be read")]
    [InlineData("", "holds no mini-games")]
    public void Content_that_cannot_be_used_is_explained(string? content, string explanation)
    {
        Phone.AllowError("Simulator failed to load POI Data");
        // For null the path names a file that is never written, and the explanation must mention
        // it. The other rows are saved first and fail, if at all, on their content.
        Start(content is null ? Path.Combine(Folder, "pois.json") : Saved(content));
        Phone.Until(() => Phone.Texts.Any(text => text.Contains(explanation)));
        Phone.Shot("minigames/simulator-problem");
    }

    [Fact]
    public void A_row_launches_its_difficulty_and_results_are_kept_under_the_lobby_s_user()
    {
        Start(Saved(Pois));
        Phone.Until("#play-well-4");
        Assert.Equal(3, Scenes.FindAll<MG_RowCell>().Count);
        Phone.Tap(Phone.FindAll("Hard").MaxBy(choice => choice.Y)!.Centre);
        Phone.Tap(Phone.FindAll("Hard").MaxBy(choice => choice.Y)!.Centre);
        Phone.Tap("#play-well-1");
        Assert.Equal("hard", Running!.PoiMetaObj._diff);
        Run(() => Running.InvokeLifeUsed("no"));
        Run(() => Running.InvokeLifeUsed("no"));
        Run(() => Running.InvokeFailed("Fail"));
        // The lobby type is solo, so results are kept under "solo"; The Midway's stalls above are
        // kept under "developer".
        Assert.Equal((2, 0f), (Mock.GetUserAttempts("well", "1", "solo"), Mock.GetParticipantScore("well", "1", "solo")));
        Assert.All(Mock.GetSharedData("well", "1")!.users!.Values, user => Assert.Equal(-1, user.vote));
        Phone.Tap("#close");

        Phone.Tap("#play-well-2");
        Assert.Equal(PuzzleTypes.TAP_IT, Running.TypeID);
        Run(() => Running.InvokeComplete(1));
        Run(() => Mock.SetPlayerCompletion("well", "2", "bystander", 0));
        Run(() => Mock.AddUserVote("well", "2", "team-mate", 1));
        // One player has finished and one stands at 0, which makes 1 of 2. The team-mate has only
        // voted and must not count, or the result would be a third.
        Assert.Equal(0.5f, Mock.CompletionPercentage("well", "2"));
        Phone.Tap("#close");

        // Has to be announced before the tap that causes it.
        Phone.ExpectError("Error Launching prox POI data");
        Phone.Tap("#play-well-4");
        Phone.Until("Error Launching: The challenge has no puzzle.");
    }

    [Fact]
    public void A_state_bound_game_redraws_for_its_own_poi_until_it_is_destroyed()
    {
        Start(Saved(Pois));
        Phone.Until("#play-well-4");
        var (game, poi) = (new Watcher(), Mock.SimPois["well"]);
        var challenge = poi.Data.contentGroups!["1"].mg!;
        Show(() => Group().With(game));
        Run(() => game.InitialiseMG(new MG_Meta("well", "1", "default", 0, challenge, null, null, 1, null, null, true, "")));

        // Another poi's status must not reach the game: the list below holds only the change to
        // its own.
        Run(() => Mock.SetStatus("elsewhere", "1", 40));
        Run(() => Mock.SetStatus("well", "1", 30));
        Assert.Equal([("1", 30)], game.Drawn);

        Run(() => poi.UpdateState(new Q_VO_PoiState { currentCgID = "2" }));
        // Group 5 has no mini-game, so unlike the move to group 2 it must not cause a drawing.
        Run(() => poi.UpdateState(new Q_VO_PoiState { currentCgID = "5" }));
        Run(game.Node.Destroy);
        Phone.Step();
        // Comes after the node is destroyed; a game that was still subscribed would add a third
        // entry.
        Run(() => Mock.SetStatus("well", "2", 40));
        Assert.Equal([("1", 30), ("2", 30)], game.Drawn);
    }

    [Theory]
    [InlineData("solo")]
    [InlineData("group")]
    public void A_run_ends_with_its_clock_and_a_replay_starts_with_a_fresh_header_and_a_running_clock(string lobby)
    {
        var limited = $$"""
            { "mg": { "type": "tap-it", "puzzle": { "lobbyType": "{{lobby}}", "attempts": 3, "timeout_s": 4, "puzzleData": { "default": {} } } } }
            """;
        Start(Saved($$"""{ "well": { "title": { "en": "The Well" }, "contentGroups": { "1": {{limited}} } } }"""));
        for (var run = 1; run <= 2; run++)
        {
            Phone.Tap("#play-well-1");
            Phone.Until("00:03", 2);
            // On the second run this shows that the score and the failure of the first have been
            // cleared.
            Assert.True(Phone.Sees("Score – · wrong 0") && !Phone.Sees("Failed"));
            Phone.Until("Failed", 6);
            Phone.Shot($"minigames/simulator-time-up-{run}");
            // Running out of time scores 0 but counts no wrong answer, and the game must stop
            // taking part.
            Assert.True(Phone.Sees("00:00") && Phone.Sees("Score 0 · wrong 0") && !Running!.GameActive);
            Phone.Tap("#close");
            Phone.Until("Mini-games");
        }
    }

    /// <summary>
    /// The file is read inside the callback, so a failure to read it arises where the simulator can
    /// catch and explain it, not in the test.
    /// </summary>
    private void Start(string? path) =>
        Run(() => FalkwynApp.StartSimulator(() => OfflineGame.ReadPois(path)));

    /// <summary>
    /// Uses one fixed file name, so a second call in the same folder replaces the first content.
    /// </summary>
    private string Saved(string content)
    {
        var path = Path.Combine(Folder, "content.json");
        File.WriteAllText(path, content);
        return path;
    }

    /// <summary>
    /// Notes the group and status at each drawing, so a test can see which state changes reached
    /// the game and in what order.
    /// </summary>
    private sealed class Watcher : FKW_StateBoundMiniGame<Q_VO_MG_PuzzleData>
    {
        public List<(string Group, int Status)> Drawn { get; } = [];

        protected override string _typeID => "watcher";

        /// <summary>
        /// Hands the stored data back unread, so any puzzle will do for this game.
        /// </summary>
        protected override Q_VO_MG_PuzzleData ReadDiff(Q_VO_MG_PuzzleData stored, string key) => stored;

        protected override void ConfigureUI() => Drawn.Add((PoiMetaObj._cgKey, MG_Shared!.status));
    }
}
