/*
 * Runs the cloud database adapter against the test server, as a signed-in member of the team that
 * the constructor sets up. Calls answer through callbacks; Answer and Await turn these into return
 * values, while subscriptions collect into lists as frames are stepped. Stored reads the server's
 * own copy, so a test can tell what was written from what was merely reported. The later tests
 * cover the connection state, which FKW_ConnectionWatcher derives and which also depends on calls
 * still pending in FKW_WriteWatcher.
 */
using Falkwyn.Cloud;

namespace Falkwyn.App.Tests;

public class DatabaseTests : BackendTest
{
    public DatabaseTests() => LeadTeam();

    private static ICloudDatabaseAdapter Database => Backend.Database;

    /// <summary>
    /// The same absence is reported in three ways: a string subscription fails with an empty
    /// message and the node's key, an int subscription succeeds with 0, and a single read succeeds
    /// with null.
    /// </summary>
    [Fact]
    public void An_absent_node_fails_a_subscription_but_not_a_read_and_is_zero_for_a_number()
    {
        List<object> heard = [];

        Database.SubToObject<string>(Team.Photo, (ok, value, message, key) => heard.Add((ok, value, message, key)), this);
        Database.SubToObject<int>(Team.PhotoCounter, (ok, value, _, _) => heard.Add((ok, value)), this);
        Await(() => Database.GetObjectAsync<VO_PausedState>(Team.Pause, (ok, value, _) => heard.Add((ok, value is null))));

        Assert.Equal([(false, (string?)null, "", "photo"), (true, 0), (true, true)], heard);
    }

    /// <summary>
    /// Team.Leader holds text, so reading it as a VO_Timer cannot work. A subscription reports that
    /// with an empty message, whereas a single read wraps the reason in Ref_0532. Refusals carry
    /// the permission text either way, wrapped in Ref_0520 for a subscription.
    /// </summary>
    [Fact]
    public void Refused_and_unreadable_nodes_are_answered_as_failures()
    {
        var refused = Answer(done => Database.SubToObject<string>("users/other", (ok, _, message, _) => done(ok, message), this));
        var unreadable = Answer(done => Database.SubToObject<VO_Timer>(Team.Leader, (ok, _, message, _) => done(ok, message), this));
        var unreadableOnce = Answer(done => Database.GetObject<VO_Timer>(Team.Leader, (ok, _, message) => done(ok, message)));
        var refusedOnce = Answer(done => Database.GetObject<string>("users/other", (ok, _, message) => done(ok, message)));

        Assert.False(refused.Ok);
        Assert.Equal(Loc.Text("Ref_0520_database_error", Loc.Text("Ref_0512_cloud_permission_denied")), refused.Message);
        Assert.Equal((false, ""), unreadable);
        Assert.Equal((false, Loc.Text("Ref_0532_error_data_fetch", Loc.Text("Ref_9000_error_unreadable"))), unreadableOnce);
        Assert.Equal((false, Loc.Text("Ref_0532_error_data_fetch", Loc.Text("Ref_0512_cloud_permission_denied"))), refusedOnce);
    }

    [Fact]
    public void Child_subscriptions_deliver_their_own_children_until_their_owner_leaves()
    {
        List<string> heard = [];
        // A second owner, so that UnSubscribe(this) can be shown to leave other owners'
        // subscriptions running.
        var other = new object();
        Put(Team.TimeAdjustment("a"), new { value_m = 1, seen = true });
        Put(Team.TimeAdjustment("b"), new { value_m = 2, seen = false });
        Database.SubToBoolQuery<VO_Timer>(Team.TimeAdjustments, "seen", false, (_, _, _, key) => heard.Add($"unseen {key}"), this);
        Database.SubToChildAdded<VO_Timer>(Team.TimeAdjustments, (_, _, _, key) => heard.Add($"added {key}"), this);
        Database.SubToChildChanged<VO_Timer>(Team.TimeAdjustments, (_, timer, _, key) => heard.Add($"{key} is {timer!.value_m}"), other);
        Phone.Step(2);

        Database.UnSubscribe(this);
        // Child c would match both the query and the added subscription, but their owner has left.
        // It is an addition, so the changed subscription stays silent as well and hears only the
        // new value of a.
        Put(Team.TimeAdjustment("c"), new { value_m = 3, seen = false });
        Put($"{Team.TimeAdjustment("a")}/value_m", 7);
        Phone.Step(2);

        Assert.Equal(["unseen b", "added a", "added b", "a is 7"], heard);
    }

    [Fact]
    public void An_update_is_stored_whole_or_not_at_all()
    {
        var score = $"{Team.ChallengeUser("well", "0", User._uid)}/score";

        // The score alone would be accepted, as the second update shows. Paired with a refused
        // change of leader it must not be stored either.
        Assert.False(Update(new() { [score] = 1f, [Team.Leader] = "usurper" }).Ok);
        Assert.False(Stored(score).Exists);

        Assert.Equal((true, "No message"), Update(new() { [score] = 1f, [Team.FocusedPoi] = "well" }));
        Assert.Equal((1, "well"), (Stored(score).Number, Stored(Team.FocusedPoi).Text));
    }

    [Fact]
    public void A_write_is_announced_when_it_is_handed_over_and_ends_even_if_its_callback_throws()
    {
        List<string> events = [];
        Phone.ExpectError("broken");
        Database.OnWriteTaskStarted += id => events.Add(id);
        Database.OnWriteTaskCompleted += (id, ok) => events.Add($"{id} {ok}");

        Run(() => Database.SetField(Team.FocusedPoi, "well", (_, _) => throw new IOException("broken")));
        // Read before a frame is stepped: the start must be announced during the call itself, and
        // the completion must not have come yet.
        var id = Assert.Single(events);
        Phone.Step(3);

        // The completion reports True although the callback threw, because the flag tells whether
        // the write succeeded and not how its callback fared.
        Assert.Equal([id, $"{id} True"], events);
    }

    /// <summary>
    /// The counter goes from absent to 1, then the rule finds 1 and lets 5 in. The second rule also
    /// wants 1 but finds 5, so 9 is rejected and 5 remains. The team name is text and cannot be
    /// incremented.
    /// </summary>
    [Fact]
    public void A_transaction_is_ok_only_when_it_was_committed()
    {
        Assert.Equal((true, "Value added"), Answer(done => Database.Transaction_Int_Incrementor(Team.PhotoCounter, done)));
        // The rule gets the stored number as a long; a pattern with a plain int 1 would not match
        // it.
        Assert.Equal((true, "Value added"), Replace(5, current => current is 1L));
        Assert.Equal((false, "Value not added based on rule"), Replace(9, current => current is 1L));
        Assert.False(Answer(done => Database.Transaction_Int_Incrementor(Team.TeamName, done)).Ok);
        Assert.False(Answer(done => Database.Transaction_Int_Incrementor(Team.PoisFound, done)).Ok);
        Assert.Equal(5, Stored(Team.PhotoCounter).Number);

        (bool, string) Replace(int value, TransactionDelagate rule) =>
            Answer(done => Database.TransactionUpdateField(Team.PhotoCounter, value, null, rule, (ok, message, _) => done(ok, message)));
    }

    /// <summary>
    /// The start sets the status to active and marks the tutorial's point as found. A repeated
    /// start is answered with Ref_0967.
    /// </summary>
    [Fact]
    public void A_game_starts_once_with_its_tutorial_found()
    {
        Assert.Equal((true, ""), Answer(done => Database.StartGame(Tgs, "gate", done)));
        Assert.Equal(("active", true), (Stored(Team.GameStatus).Text, Stored(Team.PoiState("gate"))["found"].Bool));

        Assert.Equal(Loc.Text("Ref_0967_start_failure"), Answer(done => Database.StartGame(Tgs, "gate", done)).Message);
    }

    [Fact]
    public void The_connection_follows_the_app_into_the_background_and_back()
    {
        List<bool> heard = [];
        Database.OnConnection += heard.Add;

        Phone.Background(true);
        // Waiting for this event before returning to the foreground keeps the two changes apart;
        // otherwise they could overlap.
        Phone.Until(() => heard.Count == 1);
        Phone.Background(false);
        Phone.Until(() => heard.Count == 2);

        Assert.Equal([false, true], heard);
    }

    [Fact]
    public void A_lost_network_shows_as_offline_until_it_is_verified_again_and_a_held_write_then_lands()
    {
        var watcher = Run(() => FKW_ConnectionWatcher.Instance);
        Run(watcher.ForceCheck);
        // Reaching OK first makes sure that the later OFFLINE comes from the network being cut and
        // not from the start.
        Phone.Until(() => Backend.Config.IsConfigFetched && watcher.ConState == FKW_ConnectionState.OK);

        Phone.Network(NetworkQuality.Off);
        // Made while offline and without a callback, so only the server's copy can show at the end
        // that it was kept and sent.
        Run(() => Database.SetField(Team.FocusedPoi, "well", null));
        Phone.Wait(20);
        Assert.Equal(FKW_ConnectionState.OFFLINE, watcher.ConState);

        Phone.Network(NetworkQuality.On);
        Phone.Until(() => watcher.ConState == FKW_ConnectionState.OK, 20);
        Assert.Equal("well", Stored(Team.FocusedPoi).Text);
    }

    [Fact]
    public void An_unanswered_call_warns_after_five_seconds_and_counts_as_offline_after_ten()
    {
        var watcher = Run(() => FKW_ConnectionWatcher.Instance);
        Phone.Wait(2);
        Dictionary<FKW_ConnectionState, float> firstSeen = [];
        var began = Time.Seconds;
        // TryAdd keeps the first time a state is seen, so repeated announcements do not shift the
        // measured seconds.
        FKW_ConnectionWatcher.OnConnectionState += state => firstSeen.TryAdd(state, Time.Seconds - began);

        Backend.Service.InvokeFunctionEvent("answered");
        Backend.Service.InvokeFunctionEvent("stalled");
        // Ending with false still counts as an answer, so just "stalled" remains pending and runs
        // into the limits.
        Backend.Service.InvokeEndFunctionEvent("answered", false);
        Assert.Equal(1, FKW_WriteWatcher.Instance.Pending);
        Phone.Until(() => watcher.ConState == FKW_ConnectionState.OFFLINE, 12);

        // The upper bounds leave 1.1 seconds of slack after the limits of five and ten seconds.
        Assert.InRange(firstSeen[FKW_ConnectionState.WARNING], 5, 6.1f);
        Assert.InRange(firstSeen[FKW_ConnectionState.OFFLINE], 10, 11.1f);
        // Once the stalled call has counted as offline it is no longer pending, though it was
        // never ended.
        Assert.Equal(0, FKW_WriteWatcher.Instance.Pending);
    }

    /// <summary>
    /// Reduces the update's callback to its success flag and message, so that results can be
    /// compared as tuples.
    /// </summary>
    private (bool Ok, string Message) Update(Dictionary<string, object?> values) =>
        Answer(done => Database.UpdateMultipleFields(values, (ok, message, _) => done(ok, message)));
}
