/*
 * Checks what listeners and reads on phones are told as the database changes: first values, later
 * differences, order, queries, lost access, and times without a connection. Most tests have one
 * phone record what it hears while another phone or the server itself writes, and then compare the
 * whole record, so that a message too many fails as surely as one missing. Nothing is heard at the
 * moment of the call; settling the server is what lets requests and answers through, and where a
 * test settles decides what it proves.
 */
using System.Text.RegularExpressions;

namespace Falkwyn.Server.Tests;

public class ListenerTests : PlaygroundTest
{
    /// <summary>
    /// Seven writes give five values after the first null. The repeated 1 and the write to a/other
    /// leave a/b as it was; writing a/b/c replaces the number by an object; the update removes c
    /// and sets d in one commit, heard once; and an empty object counts as no value, so the last is
    /// null again.
    /// </summary>
    [Fact]
    public async Task A_listener_hears_a_first_value_and_then_each_commit_that_changes_its_node()
    {
        var heard = Ben.Record("a/b");
        Assert.Empty(heard);
        await Server.SettleAsync();

        _ = Ada.Database.SetAsync("a/b", 1);
        _ = Ada.Database.SetAsync("a/b", 1);
        _ = Ada.Database.SetAsync("a/other", 1);
        _ = Ada.Database.SetAsync("a/b/c", 2);
        _ = Ada.Database.SetAsync("a", Value("{'b':{'c':2,'d':3}}"));
        _ = Ada.Database.UpdateAsync(("a/b/c", Tree.Absent), ("a/b/d", 4));
        _ = Ada.Database.SetJsonAsync("a", Json("{'b':{'d':{}}}"));
        await Server.SettleAsync();

        Assert.Equal(["null", "1", Json("{'c':2}"), Json("{'c':2,'d':3}"), Json("{'d':4}"), "null"], heard);
    }

    [Fact]
    public async Task A_large_node_reaches_a_new_listener_and_each_of_its_changes_reaches_those_that_listen()
    {
        // Thirty texts of over 3,000 characters each, some 90,000 in all, with a quote, an accent
        // and an emoji in each.
        var value = Tree.Of(Enumerable.Range(0, 30).Select(index => ($"v{index}", (Tree)$"{index}\"é😀{new string('x', 3000)}")));
        await Ada.WriteAsync(("big", value));
        var heard = Ben.Record("big");
        await Server.SettleAsync();

        // Only one of the thirty values changes, yet the listener must hear the whole node with
        // that value replaced.
        await Ada.WriteAsync(("big/v7", value["v8"]));
        await Server.SettleAsync();

        Assert.Equal([value.ToJson(), value.With("v7", value["v8"]).ToJson()], heard);
    }

    [Fact]
    public async Task A_node_rewritten_whole_reaches_a_socket_as_its_new_value_once_and_a_phone_hears_each_value_that_changed()
    {
        static Tree Rows(int count, Func<int, int> value) => Tree.Of(Enumerable.Range(0, count).Select(row => ($"r{row}", (Tree)value(row))));
        var before = Rows(1_000, row => row);
        await Ada.WriteAsync(("rows", before));
        using var socket = await RawSocket.OpenAsync(Server, await Server.TokenAsync("ben"));
        // The second listener lies inside the first one's node, so a rewrite of rows concerns
        // both.
        await socket.SendAsync(RawSocket.Watch((1, "rows"), (2, "rows/r5")));
        Assert.Contains("\"watches\"", await socket.NextAsync(), StringComparison.Ordinal);
        List<string> added = [], changed = [];
        Ben.Database.OnChildAdded("rows", child => added.Add(child.Key));
        Ben.Database.OnChildChanged("rows", child => changed.Add($"{child.Key}={child.Json}"));
        var heard = Ben.Record("rows");
        await Server.SettleAsync();
        // Drops the thousand children replayed at the start, so that only the one added later is
        // left to compare.
        added.Clear();

        // Every value rewritten, one gone and one new: the node itself, once, though two of the socket's listeners see it. Then the
        // same node with one value changed: that value alone.
        var rewritten = Rows(999, row => row + 1).With("extra", 1);
        var oneChanged = rewritten.With("r7", 70);
        foreach (var (after, told) in new[] { (rewritten, "rows"), (oneChanged, "rows/r7") })
        {
            await Ada.WriteAsync(("rows", after));
            var message = await socket.NextAsync() ?? "";
            // Every path named in the message is collected, so a second mention of the node, or
            // one for rows/r5, would fail here.
            Assert.Equal([told], Regex.Matches(message, "\"path\":\"([^\"]*)\"").Select(match => match.Groups[1].Value));
            Assert.InRange(message.Length, 0, 2 * Math.Max(after.ToJson().Length, 100));
        }

        await Server.SettleAsync();
        Assert.Equal([before.ToJson(), rewritten.ToJson(), oneChanged.ToJson()], heard);
        Assert.Equal(["extra"], added);
        // The 999 changes of the first write may come in any order and are sorted. The last entry
        // belongs to the second write and is compared apart: r7 went from 7 to 8, and then to 70.
        Assert.Equal(
            [.. Enumerable.Range(0, 999).Select(row => $"r{row}={row + 1}").Order(StringComparer.Ordinal), "r7=70"],
            [.. changed[..^1].Order(StringComparer.Ordinal), changed[^1]]);
    }

    [Fact]
    public async Task A_long_text_reaches_a_listener_whole_with_every_character_that_needs_escaping()
    {
        // A character of two halves sits astride every 1024th place.
        string[] characters = ["😀", "\"", "\\", "\n", "\u0001", "é", "<"];
        // The seven strings take eight places, as the emoji takes two. After seven letters its
        // halves lie at 7 and 8, 15 and 16, and so on to 1023 and 1024; the text is long enough to
        // reach 2048 and 3072 as well.
        var text = "abcdefg" + string.Concat(Enumerable.Range(0, 3000).Select(index => characters[index % characters.Length]));
        var heard = Ben.Record("long");
        await Server.SettleAsync();

        await Ada.WriteAsync(("long", text), ("short", "\"é😀"));
        await Server.SettleAsync();

        Assert.Equal(((Tree)text).ToJson(), heard[^1]);
        Assert.Equal("\"é😀", (await Ben.ReadAsync("short")).Text);
    }

    [Fact]
    public async Task Child_listeners_replay_in_key_order_and_hear_deep_changes()
    {
        // Whole numbers come first by value, so 9 precedes 10, and then the other keys by
        // character code, so B precedes b.
        await Server.SetAsync("list", Value("{'b':1,'10':{'x':{'y':1}},'9':1,'B':1,'-1':1}"));
        List<string> added = [], changed = [];
        Ben.Database.OnChildAdded("list", child => added.Add(child.Key));
        var listening = Ben.Database.OnChildChanged("list", child => changed.Add($"{child.Key}={child.Json}"));
        await Server.SettleAsync();

        // A change two levels down is heard as the whole child 10. The new child a comes after the
        // replay, whatever its place in key order, and the removal of b is neither an addition nor
        // a change.
        await Ada.WriteAsync(("list/10/x/y", 2), ("list/a", 1), ("list/b", Tree.Absent));
        await Server.SettleAsync();
        _ = Ben.Database.SetAsync("list/9", 2);
        // Disposed before anything is delivered, so the write to list/9 just above must not be
        // heard.
        listening.Dispose();
        await Server.SettleAsync();

        Assert.Equal(["-1", "9", "10", "B", "b", "a"], added);
        Assert.Equal([Json("10={'x':{'y':2}}")], changed);
    }

    [Fact]
    public async Task Answers_come_in_the_order_of_the_requests_even_when_a_later_node_is_known()
    {
        Ada.Record("known");
        await Server.SettleAsync();
        var order = new List<string>();

        // This answer has to come from the server, while the phone already follows the other node.
        // The second callback must still wait for the first.
        Ada.Database.OnValue("unknown", _ => order.Add("first"));
        Ada.Database.OnValue("known", _ => order.Add("second"));
        await Server.SettleAsync();

        Assert.Equal(["first", "second"], order);
    }

    [Fact]
    public async Task A_change_between_a_read_and_a_subscription_is_not_lost()
    {
        await Server.SetAsync("items", Value("{'gold':1,'rope':1}"));
        await Ben.ReadAsync("items");
        // Nobody on Ben's phone listens at this point, so he still knows gold as 1.
        await Ada.WriteAsync(("items/gold", 2));
        await Server.AdvanceAsync(TimeSpan.FromSeconds(1));

        var changed = new List<string>();
        // The listener is measured against what the read returned: gold went from 1 to 2 and is
        // told as a change, while rope stayed the same and is not.
        Ben.Database.OnChildChanged("items", child => changed.Add($"{child.Key}={child.Json}"));
        await Server.SettleAsync();

        Assert.Equal(["gold=2"], changed);
    }

    [Fact]
    public async Task Queries_order_bound_and_filter_children()
    {
        await Server.SetAsync(
            "teams", Value("{'a':{'t':{'s':30}},'b':{'t':{'s':0.5}},'c':{'t':{'s':4}},'d':{'seen':false},'e':{'t':{'s':99}}}"));
        // Of the scores 30, 0.5, 4 and 99, the bound leaves out b, and d has none; the two lowest
        // left are c with 4 and a with 30. Once e drops to 1, which the bound includes, it comes
        // first and a falls out.
        var board = Ben.Record(new Query("teams") { OrderBy = "t/s", StartAt = 1, LimitToFirst = 2 });
        var unseen = new List<string>();
        // A child without the value does not match false, so only d is there at first. It leaves
        // when it is seen, and b joins when its flag is written.
        Ben.Database.OnChildAdded(new Query("teams") { OrderBy = "seen", EqualTo = false }, child => unseen.Add(child.Key));
        await Server.SettleAsync();

        await Ada.WriteAsync(("teams/b/seen", false), ("teams/d/seen", true));
        await Ada.WriteAsync(("teams/e/t/s", 1));
        await Server.SettleAsync();

        Assert.Equal([Json("{'c':{'t':{'s':4}},'a':{'t':{'s':30}}}"), Json("{'e':{'t':{'s':1}},'c':{'t':{'s':4}}}")], board);
        Assert.Equal(["d", "b"], unseen);
    }

    [Fact]
    public async Task A_listener_that_loses_access_is_told_so_and_hears_no_more()
    {
        await Server.SetAsync("clubs/x", Tree.Of((Ben.Uid, true), ("news", "old")));
        var member = Ben.Record("clubs/x/news");
        var stranger = Ada.Record("clubs/x/news");
        await Server.SettleAsync();

        // One commit takes away Ben's membership and changes the news. He must be judged by the
        // new state, or he would hear the secret before the refusal.
        await Server.SetAsync("clubs/x", Tree.Of(("news", "secret")));
        await Server.SetAsync("clubs/x/news", "more");
        await Server.SettleAsync();

        Assert.Equal([Json("'old'"), "PermissionDenied"], member);
        Assert.Equal(["PermissionDenied"], stranger);
    }

    /// <summary>
    /// The root is tried too, since whoever could read or write it would reach the private branch
    /// through it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("private")]
    [InlineData("private/accounts")]
    public async Task No_rule_can_open_the_private_branch(string path)
    {
        Assert.Equal(CloudError.PermissionDenied, await Ada.Refusal(Ada.Database.ReadAsync(path)));
        Assert.Equal(CloudError.PermissionDenied, await Ada.Refusal(Ada.Database.SetAsync(path, Tree.Absent)));
    }

    [Fact]
    public async Task After_a_restart_of_the_server_listeners_hear_only_the_difference()
    {
        // A list with a null, an empty list and an accented letter has to compare as equal after
        // the reconnection, or its listener would hear it twice.
        await Ada.WriteAsync(("same", Value("{'0':[1,null,{'a':'ü'}],'10':[]}")), ("moved", 1));
        var (same, moved, connected) = (Ben.Record("same"), Ben.Record("moved"), Ben.Record(DatabaseClient.ConnectedPath));
        await Server.SettleAsync();

        await Server.StopAsync();
        await Server.SettleAsync();
        // Made while the server is down, so it has to wait on the phone and go out once the
        // connection is back.
        var write = Ada.Database.SetAsync("moved", 2);
        await Server.ResumeAsync();
        await Server.AdvanceAsync(TimeSpan.FromSeconds(5));

        await Ada.Await(write);
        Assert.Equal([Json("{'0':[1,null,{'a':'ü'}],'10':[]}")], same);
        Assert.Equal(["1", "2"], moved);
        Assert.Equal(["true", "false", "true"], connected);
    }

    [Fact]
    public async Task Offline_a_followed_node_is_served_from_memory_and_any_other_waits()
    {
        await Server.SetAsync("team", Value("{'score':3}"));
        Ada.Record("team");
        await Server.SettleAsync();

        Ada.Database.GoOffline();
        var elsewhere = Ada.Database.ReadAsync("elsewhere");
        // Only team is followed, but its value holds the score, so the part can be answered
        // without the server.
        Assert.Equal(3, (await Ada.ReadAsync("team/score")).Number);
        Assert.False(elsewhere.IsCompleted);

        Ada.Database.GoOnline();
        Assert.Null((await Ada.Await(elsewhere)).Json);
    }

    // As the games list is left for a game, and the network then fails; another user's sign-in forgets it.
    [Fact]
    public async Task Offline_a_node_that_was_sent_whole_since_the_sign_in_is_served_as_it_was_last_known()
    {
        await Server.SetAsync("team", Value("{'score':3,'name':'Otters'}"));
        var listener = Ada.Database.OnValue("team", _ => { });
        await Server.SettleAsync();
        listener.Dispose();
        await Server.SettleAsync();
        // Written after the listener is gone and the server has settled, so Ada's phone is not
        // told and still knows 3.
        await Server.SetAsync("team/score", 4);
        await Server.SettleAsync();

        Ada.Database.GoOffline();
        var part = Ada.Database.ReadAsync("team/name");
        var elsewhere = Ada.Database.ReadAsync("elsewhere");
        Assert.Equal((3, "Otters"), ((await Ada.ReadAsync("team/score")).Number, (await Ada.Await(part)).Value.Text));
        Assert.False(elsewhere.IsCompleted);

        Ada.Database.GoOnline();
        await Server.SettleAsync();
        // Online again, the read must bring the server's 4 and not the remembered 3.
        Assert.Equal(4, (await Ada.ReadAsync("team/score")).Number);
    }

    [Fact]
    public async Task A_callback_that_throws_costs_the_others_nothing()
    {
        var heard = Ada.Record("a");
        Ada.Database.OnChildAdded("a", _ => throw new InvalidOperationException());
        await Server.SettleAsync();

        var write = Ada.Database.SetAsync("a/b", 1);
        var later = Ada.Database.SetAsync("a/b", 2);
        // The first write adds the child b and so sets off the throwing callback. The second only
        // changes b, which is why the frames that follow do not throw.
        Assert.Throws<InvalidOperationException>(() => Ada.Frame());

        await Ada.Await(Task.WhenAll(write, later));
        Assert.Equal(["null", Json("{'b':1}"), Json("{'b':2}")], heard);
    }

    [Fact]
    public async Task Listeners_hear_what_the_back_office_writes_from_outside()
    {
        var heard = Ben.Record("news");
        await Server.SettleAsync();

        // A second database on the same folder, whose commits do not pass through the running
        // server.
        using var outside = new Database(Server.DataDirectory, Server.Clock);
        await outside.CommitAsync(work => work.Set("news", 1));
        // Nothing is settled after the commit from outside, yet Ben must hear 1 by itself before
        // this 2.
        await Ada.WriteAsync(("news", 2));
        // Adds to what it reads, so the final 3 also shows that the outside database saw the
        // server's own commit.
        await outside.CommitAsync(work => work.Set("news", work.Get("news").Number!.Value + 1));
        await Server.SettleAsync();

        Assert.Equal(["null", "1", "2", "3"], heard);
    }
}
