/*
 * Sends the server requests that a well-behaved client would not, over SignalR, HTTP and bare
 * sockets, and checks the answers, the stored tree and the log. Updates from a hub opened by
 * ConnectAsync go into one channel, which NextAsync reads in order, so a test must take each
 * answer before it can judge the next. The options add a log recorder and a password hasher that
 * can hold a sign-in until its client has gone. Barriers close some tests, to show that nothing
 * else was sent before them.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Text;
using System.Threading.Channels;
using Falkwyn.Cloud.Wire;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.Identity;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Options;

namespace Falkwyn.Server.Tests;

/// <summary>Speaks the wire protocol directly, past the checks that our own client makes first.</summary>
public class HostileClientTests : PlaygroundTest
{
    /// <summary>
    /// Shared by the hubs of a test, and an update does not tell which hub it came from. A test
    /// with several hubs therefore reads the answers of one before it opens the next.
    /// </summary>
    private readonly Channel<Update> _received = Channel.CreateUnbounded<Update>();
    private readonly LogRecorder _log = new();
    /// <summary>
    /// Completed by the hasher once it holds a request. Were the test to continue inside SetResult,
    /// it could wait for a log line on the very thread that has yet to fail the request.
    /// </summary>
    private readonly TaskCompletionSource _verifying = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>
    /// Adds to the playground's services instead of replacing them. The hasher is registered after
    /// those, and the last registration is the one that a single service resolves to. Information
    /// is the level of the lines about abandoned requests.
    /// </summary>
    protected override ServerOptions Options => Playground.Options with
    {
        LogLevel = LogLevel.Information,
        ConfigureServices = Playground.Options.ConfigureServices + (services => services
            .AddSingleton<ILoggerProvider>(_log)
            .AddHttpContextAccessor()
            .AddSingleton<IPasswordHasher<object>>(provider => new FailingHasher(
                provider.GetRequiredService<IHttpContextAccessor>(),
                provider.GetRequiredService<IOptions<PasswordHasherOptions>>(),
                _verifying))),
    };

    [Fact]
    public async Task Illegal_writes_are_refused_and_change_nothing()
    {
        // 25 keys of 200 characters, two digits and 198 letters each. Joined behind "a/" they make
        // a path of 2 + 5,000 + 24 = 5,026 characters.
        var deep = Enumerable.Range(10, 25).Select(key => $"{key}{new string('d', 198)}");
        // Each row is one write. Where a row has two patches, the first would be legal alone, so
        // the last check on "a" also shows that a refusal covers the whole write. The long text
        // exceeds the limit by its two quotes, and the deep path reaches the greatest depth before
        // its value adds one more level.
        Patch[][] updates =
        [
            [new("a", "{oops")],
            [new("a", "")],
            [new("a", "1e999")],
            [new("a", "\"\\ud800\"")],
            [new("a", Json("{'b/c':1}"))],
            [new("a", Json("{'':1}"))],
            [new("a", $"\"{new string('x', Realtime.MaxWriteLength)}\"")],
            [new("a", new string('[', 5000) + new string(']', 5000))],
            [new(string.Join('/', Enumerable.Repeat("a", TreePath.MaxDepth)), Json("{'b':1}"))],
            [new("a/../private/x", "1")],
            [new("a//b", "1")],
            [new("a\\b", "1")],
            [new("a", "1"), new("a/b", "1")],
            [new("a", "1"), new(null!, null!)],

            // Short, but each of its 300 values would take a row of 5,000 characters.
            [new($"a/{string.Join('/', deep)}", Json($"{{{string.Join(',', Enumerable.Range(0, 300).Select(key => $"'k{key}':1"))}}}"))],
            null!,
        ];
        await using var hub = await ConnectAsync(await Server.TokenAsync("ada"));

        foreach (var (index, patches) in updates.Index())
        {
            // Numbers start at 1, because a write numbered 0 is refused for its number, whatever
            // its patches hold.
            await hub.SendAsync(Realtime.Write, new WriteRequest("writer", index + 1, index + 1, patches));
            // The index is compared too, so that a failure tells which row caused it.
            Assert.Equal((index, "InvalidArgument"), (index, (await NextAsync()).Write?.Fault?.Error));
        }

        // The patch is legal here, and only the writer's id is not.
        await hub.SendAsync(Realtime.Write, new WriteRequest("../x", 1, 1, [new("a", "1")]));
        Assert.Equal("InvalidArgument", (await NextAsync()).Write?.Fault?.Error);
        Assert.False(Server.Root["a"].Exists);
    }

    [Fact]
    public async Task A_wide_write_costs_the_database_thread_about_what_its_rows_do()
    {
        // What the thread allocates tells what it did for the write, without a clock: reading the leaves there, or making a path
        // and a text of each row, costs several times what storing them does. The first write also makes the buffers that the
        // later ones use again.
        const int Leaves = 15_000;
        // Padding to five digits gives keys of equal length, k00000 to k14999.
        var wide = $"{{{string.Join(',', Enumerable.Range(0, Leaves).Select(leaf => $"\"k{leaf:d5}\":{leaf}"))}}}";
        await using var hub = await ConnectAsync(await Server.TokenAsync("ada"));
        var costs = new List<long>();
        for (var number = 1; number <= 3; number++)
        {
            // The counter belongs to the thread that reads it, so it is read inside a commit, on
            // the database thread. Awaiting the answer between the two readings puts the whole
            // write between them.
            var before = await Server.Database.CommitAsync(_ => GC.GetAllocatedBytesForCurrentThread());
            await hub.SendAsync(Realtime.Write, new WriteRequest("writer", number, number, [new($"wide/w{number}", wide)]));
            Assert.Null((await NextAsync()).Write?.Fault);
            costs.Add(await Server.Database.CommitAsync(_ => GC.GetAllocatedBytesForCurrentThread()) - before);
        }

        // 3 × 15,000 = 45,000 leaves must be there, or a low cost could come from a write that
        // stored too little.
        Assert.Equal(3 * Leaves, Server.Root["wide"].Children.Values.Sum(write => write.Children.Count));
        // Whole bytes per leaf, rounded down: a write that allocates 6,014,999 bytes comes to 400
        // and passes, one byte more gives 401 and fails.
        Assert.All(costs.Skip(1), cost => Assert.InRange(cost / Leaves, 0, 400));
    }

    [Fact]
    public async Task A_full_disk_refuses_writes_with_its_reason_keeps_the_connection_and_loses_nothing_once_there_is_room()
    {
        await using var hub = await ConnectAsync(await Server.TokenAsync("ada"));
        // Stored while there is room, to be looked for after the restart.
        await Ada.WriteAsync(("kept", 1));
        var large = Json($"'{new string('x', 200_000)}'");
        Server.Database.MaxPages = 1;

        // The file may still have room in its pages: one value written again and again fills the end of the journal.
        var filled = 0;
        // The number in front makes each text differ from the one before. The loop ends at the
        // first write that is refused for lack of room.
        while (filled < 1000 && await Stored(Ben.WriteAsync(("filler", $"{filled}{new string('f', 300)}"))))
        {
            filled++;
        }

        // A count of 1000 means that no write was refused, and the rest of the test would then not
        // run against a full disk.
        Assert.InRange(filled, 0, 999);

        // Three refusals in a row on the same hub show that one does not end the connection.
        for (var number = 1; number <= 3; number++)
        {
            await hub.SendAsync(Realtime.Write, new WriteRequest("writer", number, number, [new($"a{number}", large)]));
            var fault = (await NextAsync()).Write?.Fault;
            Assert.Equal(("Unavailable", true), (fault?.Error, fault?.Message.Contains("no room", StringComparison.Ordinal)));
        }

        // The same refusal must reach a user of the client library as a CloudError, and a sign-up
        // over HTTP as status 503.
        Assert.Equal(CloudError.Unavailable, await Ben.Refusal(Ben.Database.SetJsonAsync("b", large)));
        var signUp = new Credentials { Email = "cy@example.org", Password = TestServer.Password };
        using var refused = await Server.Http.PostAsJsonAsync(new Uri(Server.Address, Routes.SignUp), signUp);
        Assert.Equal(HttpStatusCode.ServiceUnavailable, refused.StatusCode);
        Assert.Contains("no room", await refused.Content.ReadAsStringAsync(), StringComparison.Ordinal);

        // Null lifts the limit, and the same hub goes on with its next number.
        Server.Database.MaxPages = null;
        await hub.SendAsync(Realtime.Write, new WriteRequest("writer", 4, 4, [new("a4", large)]));
        Assert.Null((await NextAsync()).Write?.Fault);
        await Ben.WriteAsync(("b", 2));
        Assert.Equal(HubConnectionState.Connected, hub.State);
        // After a restart the tree comes from the disk, so the values below are the stored ones.
        await Server.StopAsync();
        await Server.ResumeAsync();

        // Many writes were refused, but the log may hold only one error about the full disk.
        Assert.Single(_log.Errors, error => error.Contains("disk is full", StringComparison.Ordinal));
        var root = Server.Root;
        // "a1" was answered with a refusal, so it must not turn up later, while "a4" was accepted
        // and must.
        Assert.Equal((1, true, false, 2), (root["kept"].Number, root["a4"].Exists, root["a1"].Exists, root["b"].Number));

        // Only Unavailable counts as a full disk. Another error passes through and fails the test.
        static async Task<bool> Stored(Task write)
        {
            try
            {
                await write;
                return true;
            }
            catch (CloudException error) when (error.Error == CloudError.Unavailable)
            {
                return false;
            }
        }
    }

    [Fact]
    public async Task A_request_whose_own_text_is_not_valid_Unicode_is_answered_with_a_refusal()
    {
        // Here the message itself, not the JSON value that it carries, holds half a surrogate pair.
        using var socket = await RawSocket.OpenAsync(Server, await Server.TokenAsync("ada"));
        string[] writes =
        [
            """{"writer":"w","number":1,"oldest":1,"patches":[{"path":"a","json":"\ud800"}]}""",
            """{"writer":"w","number":2,"oldest":2,"patches":[{"path":"a\ud800","json":"1"}]}""",
        ];

        foreach (var write in writes)
        {
            // Type 1 is an invocation in SignalR's JSON protocol. The two dollar signs let single
            // braces stand for themselves.
            await socket.SendAsync($$"""{"type":1,"target":"Write","arguments":[{{write}}]}""");
            Assert.Contains("\"error\":\"InvalidArgument\"", await socket.NextAsync(), StringComparison.Ordinal);
        }

        await socket.SendAsync("""{"type":1,"target":"Watch","arguments":[[{"id":7,"path":"a\ud800"}]]}""");
        Assert.Contains("\"error\":\"InvalidArgument\"", await socket.NextAsync(), StringComparison.Ordinal);
        Assert.False(Server.Root["a"].Exists);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public async Task A_write_numbered_below_one_is_refused_and_stored_nowhere(long number)
    {
        await using var hub = await ConnectAsync(await Server.TokenAsync("ada"));

        await hub.SendAsync(Realtime.Write, new WriteRequest("writer", number, number, [new("a", "1")]));

        Assert.Equal("InvalidArgument", (await NextAsync()).Write?.Fault?.Error);
        Assert.False(Server.Root["a"].Exists);
    }

    [Fact]
    public async Task A_write_sent_again_after_many_other_writers_of_the_user_is_not_applied_twice()
    {
        await using var hub = await ConnectAsync(await Server.TokenAsync("ada"));
        // The text "a" marks this write; the repeat carries "b" under the same writer and number,
        // so applying it would show in the tree.
        await hub.SendAsync(Realtime.Write, new WriteRequest("last", 1, 1, [new("coin", Json("'a'"))]));
        Assert.Null((await NextAsync()).Write?.Fault);
        // Sets the first write apart in time from the 55 that follow, which makes it the oldest.
        Server.Clock.Advance(TimeSpan.FromSeconds(1));
        for (var writer = 0; writer < 55; writer++)
        {
            await hub.SendAsync(Realtime.Write, new WriteRequest($"other{writer}", 1, 1, [new($"x{writer}", "1")]));
            Assert.Null((await NextAsync()).Write?.Fault);
        }

        // The first writer, whose id sorts last, never heard its answer, and sends the write again.
        await hub.SendAsync(Realtime.Write, new WriteRequest("last", 1, 1, [new("coin", Json("'b'"))]));

        // The repeat is refused here, not confirmed. The coin count of 1 then shows that it had no
        // effect either.
        Assert.NotNull((await NextAsync()).Write?.Fault);
        Assert.Equal(("a", 1), (Server.Root["coin"].Text, Server.Root["coins"].Number));
    }

    [Fact]
    public async Task A_write_sent_again_on_a_later_session_is_answered_as_before_and_not_applied_again()
    {
        // The block closes this connection before the password changes, so the repeat has to come
        // over a new one.
        await using (var first = await ConnectAsync(await Server.TokenAsync("ada")))
        {
            await first.SendAsync(Realtime.Write, new WriteRequest("phone", 1, 1, [new("coin", Json("'a'"))]));
            Assert.Null((await NextAsync()).Write?.Fault);
        }

        // A new password, set through the mail's link, ends every session of the user.
        var reset = new Credentials { Email = TestServer.EmailOf("ada") };
        (await Server.Http.PostAsJsonAsync(new Uri(Server.Address, Routes.SendReset), reset)).EnsureSuccessStatusCode();
        var password = new FormUrlEncodedContent([new("password", TestServer.Password)]);
        (await Server.Http.PostAsync(Server.LastLinkTo("ada"), password)).EnsureSuccessStatusCode();
        Server.Clock.Advance(TimeSpan.FromHours(23));
        await using (var other = await ConnectAsync(await Server.TokenAsync("ada")))
        {
            // Overwrites the first value. If the repeat were applied, "a" would replace this "b".
            await other.SendAsync(Realtime.Write, new WriteRequest("other", 1, 1, [new("coin", Json("'b'"))]));
            Assert.Null((await NextAsync()).Write?.Fault);
        }

        await using var again = await ConnectAsync(await Server.TokenAsync("ada"));
        await again.SendAsync(Realtime.Write, new WriteRequest("phone", 1, 1, [new("coin", Json("'a'"))]));

        // No fault: the phone learns that its write succeeded, although nothing is written this
        // time.
        Assert.Null((await NextAsync()).Write?.Fault);
        Assert.Equal("b", Server.Root["coin"].Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_forged_or_expired_token_gets_nothing(bool forged)
    {
        // Each case has a single cause: the forged token was never issued but no time passes, and
        // the real one is 91 days old when it is used.
        var token = forged ? Secrets.NewToken() : await Server.TokenAsync("ada");
        Server.Clock.Advance(TimeSpan.FromDays(forged ? 0 : 91));
        await using var hub = await ConnectAsync(token);

        await hub.SendAsync(Realtime.Watch, new[] { new WatchRequest(1, "users") });
        await hub.SendAsync(Realtime.Write, new WriteRequest("writer", 1, 1, [new("a", "1")]));
        await hub.SendAsync(Realtime.Barrier, 1);

        // The watch, the write and the barrier are each answered with this. The barrier's own
        // number still follows, which shows that no data was sent in between.
        var signedOut = new Update { SignedOut = true };
        Assert.Equal([signedOut, signedOut, signedOut], [await NextAsync(), await NextAsync(), await NextAsync()]);
        Assert.Equal(1, (await NextAsync()).Barrier);
        Assert.False(Server.Root["a"].Exists);
    }

    [Fact]
    public async Task Text_that_is_not_valid_Unicode_is_refused_with_the_rule_of_its_field()
    {
        (string Route, string Body, string Error)[] cases =
        [
            (Routes.SignUp, "{'email':'c\\ud800y@example.org','password':'Lantern42'}", "InvalidEmail"),
            (Routes.SignUp, "{'email':'cy@example.org','password':'Lantern42\\udc00'}", "WeakPassword"),
            (Routes.SignIn, "{'email':'ada@example.org','password':'Lantern42\\ud800'}", "WeakPassword"),
            (Routes.SendReset, "{'email':'\\udfff@example.org'}", "InvalidEmail"),
            (Routes.Analytics, "[{'name':'open\\ud800','at':'2030-06-01T10:00:00Z','parameters':{}}]", "InvalidArgument"),
            (Routes.Analytics, "[{'name':'open','at':'2030-06-01T10:00:00Z','parameters':{'a':'\\ud800'}}]", "InvalidArgument"),
        ];

        foreach (var (route, body, error) in cases)
        {
            using var content = new StringContent(Json(body), System.Text.Encoding.UTF8, "application/json");
            using var answer = await Server.Http.PostAsync(new Uri(Server.Address, route), content);
            // Route and body are on both sides only so that a failure names its case.
            Assert.Equal((route, body, error), (route, body, (await answer.Content.ReadFromJsonAsync<Fault>())?.Error));
        }

        // Bad input is the client's doing, so it must not be logged as an error, and refused
        // events must not even create their folder.
        Assert.Empty(_log.Errors);
        Assert.False(Directory.Exists(Path.Combine(Server.DataDirectory, "analytics")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task An_upload_that_its_phone_abandons_half_way_is_logged_in_one_line_without_a_stack(bool cut)
    {
        // A bare socket, because the test has to stop in the middle of a body: 1,000 of the
        // 100,000 bytes announced are sent.
        using var phone = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await phone.ConnectAsync(IPAddress.Loopback, Server.Address.Port);
        var head = $"PUT /{Routes.Files}?path=photos/a.jpg HTTP/1.1\r\nHost: x\r\nAuthorization: Bearer {await Server.TokenAsync("ada")}\r\n" +
            "Content-Type: image/jpeg\r\nContent-Length: 100000\r\nExpect: 100-continue\r\n\r\n";
        await phone.SendAsync(Encoding.ASCII.GetBytes(head));

        // The server asks for the body only once it has begun to read it.
        var asked = new byte[64];
        // Returns with the interim answer 100, which proves that the upload is under way before it
        // is abandoned.
        var length = await phone.ReceiveAsync(asked);
        await phone.SendAsync(new byte[1000]);
        if (cut)
        {
            // With a linger time of zero, Close resets the connection. The other case ends only
            // the sending side in good order, so the server sees the body stop short.
            phone.LingerState = new LingerOption(true, 0);
            phone.Close();
        }
        else
        {
            phone.Shutdown(SocketShutdown.Send);
        }

        Assert.StartsWith("HTTP/1.1 100 Continue", Encoding.ASCII.GetString(asked, 0, length), StringComparison.Ordinal);
        // An error also ends the wait, so that a wrong log line fails the checks below at once
        // instead of after the whole limit.
        Assert.True(SpinWait.SpinUntil(
            () => !_log.Errors.IsEmpty || _log.Said.Any(line => line.Text.Contains("/files", StringComparison.Ordinal)),
            HangGuard.Limit));
        Assert.Empty(_log.Errors);
        Assert.Equal(
            (LogLevel.Information, "A PUT request to /files was abandoned: its client went away before the answer", false),
            Assert.Single(_log.Said, line => line.Text.Contains("/files", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The client is gone in both cases, and the password picks what the hasher throws. Only the
    /// cancellation may pass as an abandoned request; the other error must keep its level and its
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(FailingHasher.Cancelled, LogLevel.Information, "A POST request to /accounts/sign-in was abandoned: its client went away before the answer", false)]
    [InlineData(FailingHasher.Broken, LogLevel.Error, "A POST request to /accounts/sign-in failed", true)]
    public async Task A_request_whose_phone_has_gone_is_logged_as_abandoned_only_for_what_its_going_raised(
        string password, LogLevel level, string says, bool withStack)
    {
        using var phone = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await phone.ConnectAsync(IPAddress.Loopback, Server.Address.Port);
        // The body is plain ASCII, so its length in characters is also the Content-Length in
        // bytes.
        var body = Json($"{{'email':'ada@example.org','password':'{password}'}}");
        await phone.SendAsync(Encoding.ASCII.GetBytes(
            $"POST /{Routes.SignIn} HTTP/1.1\r\nHost: x\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\n\r\n{body}"));

        // The phone goes once the server is at work on its request, which fails only once it has gone.
        await _verifying.Task.WaitAsync(HangGuard.Limit);
        phone.LingerState = new LingerOption(true, 0);
        phone.Close();

        Assert.True(SpinWait.SpinUntil(() => _log.Said.Any(line => line.Text.Contains(Routes.SignIn, StringComparison.Ordinal)), HangGuard.Limit));
        Assert.Equal((level, says, withStack), Assert.Single(_log.Said, line => line.Text.Contains(Routes.SignIn, StringComparison.Ordinal)));
    }

    [Fact]
    public async Task A_phone_is_sent_nothing_of_nodes_that_it_does_not_watch()
    {
        await using var hub = await ConnectAsync(await Server.TokenAsync("ada"));
        await hub.SendAsync(Realtime.Watch, new[] { new WatchRequest(1, "teams/ours/score") });
        // Takes the first answer to the watch out of the channel, so that the next update read
        // comes from the writes.
        await NextAsync();

        // Written at a parent of the watched node, so the server has to cut out the one value that
        // was asked for.
        await Ben.WriteAsync(("teams", Value("{'ours':{'score':1,'plan':'x'},'theirs':{'score':2}}")));
        await Ben.WriteAsync(("teams/theirs/score", 3));
        // The barrier's answer directly after the single patch shows that neither "plan" nor the
        // other team's score was sent.
        await hub.SendAsync(Realtime.Barrier, 1);

        Assert.Equal([new Patch("teams/ours/score", "1")], (await NextAsync()).Patches);
        Assert.Equal(1, (await NextAsync()).Barrier);
    }

    /// <summary>
    /// Takes the oldest update not yet read. A missing one fails the test at the limit instead of
    /// hanging it.
    /// </summary>
    private Task<Update> NextAsync() => _received.Reader.ReadAsync().AsTask().WaitAsync(HangGuard.Limit);

    private async Task<HubConnection> ConnectAsync(string token)
    {
        // SignalR allows negotiation to be skipped only when WebSockets is the sole transport. The
        // handler is attached before the start, so that no early update is lost. The caller
        // disposes of the hub.
        var hub = new HubConnectionBuilder()
            .WithUrl(new Uri(Server.Address, Routes.Realtime), HttpTransportType.WebSockets, options =>
            {
                options.SkipNegotiation = true;
                options.AccessTokenProvider = () => Task.FromResult<string?>(token);
            })
            .Build();
        hub.On<Update>(Realtime.Receive, update => _received.Writer.TryWrite(update));
        await hub.StartAsync();
        return hub;
    }

    /// <summary>
    /// Checks passwords as the server does, except two, which it fails at once the request's client has gone: as a wait that the
    /// going cancelled, or with an error of its own.
    /// </summary>
    private sealed class FailingHasher(IHttpContextAccessor requests, IOptions<PasswordHasherOptions> options, TaskCompletionSource verifying)
        : IPasswordHasher<object>
    {
        public const string Cancelled = "Cancelled42";
        public const string Broken = "Broken4242";

        /// <summary>
        /// Made with the server's own options, so that other accounts and passwords work as usual.
        /// </summary>
        private readonly PasswordHasher<object> _hasher = new(options);

        public string HashPassword(object user, string password) => _hasher.HashPassword(user, password);

        public PasswordVerificationResult VerifyHashedPassword(object user, string hashedPassword, string providedPassword)
        {
            if (providedPassword is not (Cancelled or Broken))
            {
                return _hasher.VerifyHashedPassword(user, hashedPassword, providedPassword);
            }

            // The token is taken before the signal, as the test closes its socket as soon as the
            // signal is given. SetResult throws when called twice, so a test can send only one of
            // the two passwords once.
            var gone = requests.HttpContext!.RequestAborted;
            verifying.SetResult();
            // Blocks the request until the server has noticed that the client left, so the
            // exception below always comes after that.
            Assert.True(gone.WaitHandle.WaitOne(HangGuard.Limit));
            throw providedPassword == Cancelled
                ? new OperationCanceledException(gone)
                : new CryptographicException("The stored hash cannot be read.");
        }
    }

    /// <summary>Keeps what the server logs, and the text of every error apart.</summary>
    private sealed class LogRecorder : ILoggerProvider, ILogger
    {
        public ConcurrentQueue<string> Errors { get; } = [];

        /// <summary>Each message, and whether an exception came with it.</summary>
        public ConcurrentQueue<(LogLevel Level, string Text, bool HasException)> Said { get; } = [];

        /// <summary>
        /// One recorder serves all categories, so the queues hold the server's messages together.
        /// </summary>
        public ILogger CreateLogger(string categoryName) => this;

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

        public void Log<TState>(
            LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            // Errors go into both queues, and into this one first.
            Said.Enqueue((logLevel, formatter(state, exception), exception is not null));
            if (logLevel >= LogLevel.Error)
            {
                Errors.Enqueue(formatter(state, exception));
            }
        }

        /// <summary>
        /// Holds nothing to release, and the queues stay readable after the server has stopped, as
        /// the full disk test needs.
        /// </summary>
        public void Dispose()
        {
        }
    }
}
