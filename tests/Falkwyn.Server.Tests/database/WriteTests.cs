/*
 * Drives writes from simulated phones into a test server and checks three things: what listeners
 * hear, what the stored tree holds, and how the task of each write ends. A test usually cuts or
 * slows a phone's network, starts writes without awaiting them, and then settles or advances the
 * server so that traffic moves on simulated time. The order matters, since an assertion about a
 * pending write holds only until the network is back. The coins counter rises when a change of
 * coin is applied, so it reveals a write that was applied twice or not at all.
 */
using Falkwyn.Cloud.Wire;
using Microsoft.Data.Sqlite;

namespace Falkwyn.Server.Tests;

public class WriteTests : PlaygroundTest
{
    /// <summary>
    /// SetAsync alone raises no event: the new value reaches the listener in the next Frame, even
    /// with the network off. When the server confirms the same value later, nothing more is heard.
    /// </summary>
    [Fact]
    public async Task A_phone_sees_its_own_write_by_the_next_frame_and_only_once()
    {
        var heard = Ada.Record("gold");
        await Server.SettleAsync();
        Ada.Network = NetworkQuality.Off;

        var write = Ada.Database.SetAsync("gold", 5);
        Assert.Equal(["null"], heard);
        Ada.Frame();
        Assert.Equal(["null", "5"], heard);
        // Time offline does not make a write fail; its task stays pending until the server has
        // answered.
        await Server.AdvanceAsync(TimeSpan.FromMinutes(10));
        Assert.False(write.IsCompleted);

        Ada.Network = NetworkQuality.On;
        await Ada.Await(write);
        Assert.Equal(["null", "5"], heard);
        Assert.Equal(5, Server.Root["gold"].Number);
    }

    [Fact]
    public async Task A_refused_update_changes_nothing_and_is_rolled_back_before_it_fails()
    {
        await Server.SetAsync("a/free", 1);
        // Declared before the listener because the first event arrives while there is no write
        // yet; the callback then records false.
        Task? write = null;
        var heard = new List<(double?, bool)>();
        Ada.Database.OnValue("a/free", value => heard.Add((value.Value.Number, write?.IsCompleted == true)));
        await Server.SettleAsync();

        write = Ada.Database.UpdateAsync(("a/free", 2), ("a/coin", 1), ("a/locked", 2));

        Assert.Equal(CloudError.PermissionDenied, await Ada.Refusal(write));
        // Ada hears 1 from the server, 2 as her own write shown early, and 1 again on rollback.
        // The last false proves that the value was restored before the task failed, so code that
        // catches the failure already sees the old value.
        Assert.Equal([(1, false), (2, false), (1, false)], heard);
        Assert.Equal(Value("{'free':1}"), Server.Root["a"]);
        // One refused path refuses all three, so no count of coins may be left behind either.
        Assert.False(Server.Root["coins"].Exists);
    }

    /// <summary>
    /// The cases come at a/b/locked from each side: a parent that adds another locked value, a
    /// deletion of the whole branch, a parent replaced by a plain number, and a write below the
    /// locked value itself. Each must leave the stored 1 as it was.
    /// </summary>
    [Theory]
    [InlineData("a", "{'b':{'locked':1},'c':{'locked':2}}")]
    [InlineData("a", "null")]
    [InlineData("a/b", "7")]
    [InlineData("a/b/locked/below", "7")]
    public async Task A_forbidden_value_cannot_be_reached_from_above_or_below(string path, string json)
    {
        await Server.SetAsync("a/b/locked", 1);

        Assert.Equal(CloudError.PermissionDenied, await Ada.Refusal(Ada.Database.SetJsonAsync(path, Json(json))));
        Assert.Equal(Value("{'b':{'locked':1}}"), Server.Root["a"]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Writes_whose_answers_were_lost_are_applied_once_and_answered_truly(bool serverRestarts)
    {
        Ada.Network = NetworkQuality.Slow;
        var accepted = Ada.Database.SetAsync("coin", "ada");
        var refused = Ada.Database.SetAsync("clubs/x/coin", "ada");
        var last = Ada.Database.SetAsync("done", true);
        // One delay brings the writes to the server but not the answers back to the phone. Cutting
        // the network now loses those answers, so the phone has to send the writes again.
        await Server.AdvanceAsync(SimulatedNetwork.SlowDelay);
        Assert.True(Server.Root["done"].Bool);
        Ada.Network = NetworkQuality.Off;

        // Applied again, the first write would now undo Ben's, and the second would be let through.
        await Ben.WriteAsync(("coin", "ben"));
        await Server.SetAsync(TreePath.Parse("clubs/x") / Ada.Uid, true);
        Assert.False(accepted.IsCompleted);
        if (serverRestarts)
        {
            // With a restart, the server can know the earlier answers only from what it has
            // stored.
            await Server.StopAsync();
            await Server.ResumeAsync();
        }

        Ada.Network = NetworkQuality.On;

        await Ada.Await(Task.WhenAll(accepted, last));
        Assert.Equal(CloudError.PermissionDenied, await Ada.Refusal(refused));
        // Ada's first write made the count 1 and Ben's made it 2. A repeat of Ada's would have put
        // her name back.
        Assert.Equal(("ben", 2), (Server.Root["coin"].Text, Server.Root["coins"].Number));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Writes_that_a_killed_app_left_unanswered_are_sent_once_in_order_by_the_next_run_and_shown_meanwhile(bool reached)
    {
        var phone = await SignedInAsync(Server.NewPhone("ada"));
        // On a slow network the writes arrive but their answers do not; with the network off
        // nothing arrives. The next run cannot tell these cases apart and must come out right in
        // both.
        phone.Network = reached ? NetworkQuality.Slow : NetworkQuality.Off;
        Task[] writes = [phone.Database.SetAsync("a/x", 1), phone.Database.SetAsync("a/x", 2), phone.Database.SetAsync("coin", "ada")];
        await Server.AdvanceAsync(SimulatedNetwork.SlowDelay);
        Assert.Equal(reached, Server.Root["coin"].Exists);
        Assert.DoesNotContain(writes, write => write.IsCompleted);
        phone.Dispose();
        await Ben.WriteAsync(("coin", "ben"));

        // Applied again, a write that had arrived would undo Ben's.
        var again = Server.NewPhone("ada");
        var heard = again.Record("a");
        await Server.SettleAsync();
        // Both writes to a/x are shown in order as one state, so the listener never hears 1 or an
        // empty value first.
        Assert.Equal([Json("{'x':2}")], heard);
        // If the writes had arrived, Ada's coin came first and Ben's stands; if not, Ben's came
        // first and Ada's stands. Either way coin changed twice.
        Assert.Equal((reached ? "ben" : "ada", 2), (Server.Root["coin"].Text, Server.Root["coins"].Number));

        again.Dispose();
        await Ben.WriteAsync(("coin", "ben again"));
        // A third run must have nothing left to send: Ben's new write makes the count 3, and it
        // stays there.
        Server.NewPhone("ada").Record("a");
        await Server.SettleAsync();
        Assert.Equal(("ben again", 3), (Server.Root["coin"].Text, Server.Root["coins"].Number));
    }

    [Fact]
    public async Task A_long_value_written_again_and_again_leaves_the_file_no_larger_than_a_few_copies_of_it()
    {
        // 200 writes of some 250 KB each: 50 MB, had the file kept each of them.
        var filler = new string('x', Realtime.MaxWriteLength - 1000);
        for (var index = 0; index < 200; index++)
        {
            await Ada.WriteAsync(("big", $"{index}{filler}"));
        }

        using var file = new SqliteConnection($"Data Source={Path.Combine(Server.DataDirectory, "falkwyn.db")};Pooling=False");
        file.Open();
        using var journal = new SqliteCommand("SELECT coalesce(sum(length(changes)), 0) FROM journal", file);
        // The sum covers the changes still kept in the journal, and coalesce turns the null of an
        // empty table into 0. The limit lies well below the 50 MB written, so old entries have to
        // be dropped along the way.
        Assert.InRange((long)journal.ExecuteScalar()!, 0, 33 * 1024 * 1024);

        // What follows the file from outside, and what starts from it, still find the last value.
        await Ada.WriteAsync(("small", 1));
        using var outside = new Database(Server.DataDirectory, Server.Clock);
        Assert.Equal($"199{filler}", outside.Root["big"].Text);
        await Server.StopAsync();
        await Server.ResumeAsync();
        Assert.Equal(($"199{filler}", 1), (Server.Root["big"].Text, Server.Root["small"].Number));
    }

    [Fact]
    public async Task A_write_that_the_disk_refuses_is_shown_to_nobody_and_is_sent_again_in_its_place()
    {
        var heard = Ben.Record("a");
        await Server.SettleAsync();
        using var file = new SqliteConnection($"Data Source={Path.Combine(Server.DataDirectory, "falkwyn.db")};Pooling=False");
        file.Open();
        // The trigger fails only the value "first". The second write could be stored by itself, so
        // its staying pending shows that it does not overtake the one before it.
        Execute("CREATE TRIGGER full BEFORE INSERT ON nodes WHEN new.json = '\"first\"' BEGIN SELECT RAISE(FAIL, 'disk full'); END");

        Task[] writes = [Ada.Database.SetAsync("a", "first"), Ada.Database.SetAsync("a", "second")];
        await Server.SettleAsync();
        Assert.DoesNotContain(writes, write => write.IsCompleted);
        Assert.Equal(["null"], heard);

        Execute("DROP TRIGGER full");
        // Advancing the clock gives the phone time to try again now that the disk accepts the
        // value.
        await Server.AdvanceAsync(TimeSpan.FromSeconds(5));
        await Ada.Await(Task.WhenAll(writes));
        Assert.Equal(["null", Json("'first'"), Json("'second'")], heard);

        void Execute(string sql)
        {
            using var command = new SqliteCommand(sql, file);
            command.ExecuteNonQuery();
        }
    }

    [Fact]
    public async Task Competing_transactions_all_count_and_one_can_give_up()
    {
        var phones = new[] { Ada, Ben, Ada, Ben, Ada };
        // The transactions start together, so several may compute from the same old count and have
        // to run again with a newer one. A missing count is taken as 0, and five increments must
        // end at 5.
        var increments = phones.Select(phone => phone.Database.TransactAsync("count", count => (count.Number ?? 0) + 1)).ToList();
        await Server.SettleAsync();

        Assert.All(await Ada.Await(Task.WhenAll(increments)), Assert.True);
        // Returning null gives up the transaction: the result is false and the count stays.
        Assert.False(await Ada.Await(Ada.Database.TransactAsync("count", _ => null)));
        Assert.Equal(5, Server.Root["count"].Number);
    }

    [Fact]
    public async Task The_next_user_of_a_phone_inherits_neither_writes_nor_data()
    {
        await Server.SetAsync("clubs/x", Tree.Of((Ada.Uid, true)));
        Ada.Record("clubs/x");
        await Server.SettleAsync();
        // Going offline keeps Ada's write queued while Ben signs in. Her write is then cancelled
        // instead of being sent under his name, and his read is judged by his own rights, although
        // this phone had already received the data for her.
        Ada.Database.GoOffline();
        var write = Ada.Database.SetAsync("coin", 1);

        await Ada.Await(Ada.Accounts.SignInAsync(TestServer.EmailOf("ben"), TestServer.Password));
        var read = Ada.Database.ReadAsync("clubs/x");
        Ada.Database.GoOnline();

        Assert.Equal(CloudError.Cancelled, await Ada.Refusal(write));
        Assert.Equal(CloudError.PermissionDenied, await Ada.Refusal(read));
        Assert.False(Server.Root["coin"].Exists);
    }

    [Theory]
    [InlineData("ada", false)]
    [InlineData("ada", true)]
    [InlineData("ben", false)]
    public async Task Writes_left_unsent_when_the_session_was_ended_elsewhere_go_out_once_the_same_user_signs_in_again(
        string next, bool restarted)
    {
        var phone = await SignedInAsync(Server.NewPhone("ada"));
        var dropped = new List<int>();
        phone.Database.WritesDropped += dropped.Add;
        phone.Network = NetworkQuality.Off;
        var write = phone.Database.SetAsync("coin", "ada");
        // Ada's other phone changes the password, which ends this phone's session once it is back
        // online. The write is neither sent nor failed at that point, because the same user may
        // still return.
        await Ada.Await(Ada.Accounts.ReauthenticateAsync(TestServer.Password));
        await Ada.Await(Ada.Accounts.ChangePasswordAsync("Another42"));
        phone.Network = NetworkQuality.On;
        await Server.SettleAsync();
        Assert.Null(phone.Accounts.CurrentUser);
        Assert.False(write.IsCompleted);

        if (restarted)
        {
            phone.Dispose();
            phone = Server.NewPhone("ada");
        }

        await phone.Await(phone.Accounts.SignInAsync(TestServer.EmailOf(next), next == "ada" ? "Another42" : TestServer.Password));
        await Server.SettleAsync();

        Assert.Equal(next == "ada" ? "ada" : null, Server.Root["coin"].Text);
        // Another user's sign-in drops the waiting write and reports how many were lost, here 1.
        Assert.Equal(next == "ada" ? [] : [1], dropped);
        // After a restart the task belongs to the disposed phone, so only the stored value can be
        // checked.
        if (!restarted)
        {
            await (next == "ada" ? phone.Await(write) : Assert.ThrowsAsync<CloudException>(() => phone.Await(write)));
        }
    }

    [Fact]
    public void Push_keys_sort_by_time_even_while_the_clock_stands_still()
    {
        var keys = Enumerable.Range(0, 5000).Select(_ => Ada.Database.NewPushKey()).ToList();
        Server.Clock.Advance(TimeSpan.FromSeconds(1));
        keys.Add(Ben.Database.NewPushKey());

        // Distinct removes any repeated key and Order sorts the rest, so equality proves that the
        // keys are unique and already in order. Ben's key, made one second later on another phone,
        // must come last.
        Assert.Equal(keys, keys.Distinct().Order(KeyOrder.Instance));
    }

    private static async Task<TestPhone> SignedInAsync(TestPhone phone)
    {
        await phone.Await(phone.Accounts.SignInAsync(TestServer.EmailOf("ada"), TestServer.Password));
        return phone;
    }
}
