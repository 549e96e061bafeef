using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Headers;
using System.Text.Json;
using Falkwyn.Cloud.Wire;

namespace Falkwyn.Cloud;

/// <summary>What the parts of the client share: the main thread, the clock, the data folder, the token and HTTP.</summary>
internal sealed class Transport(CloudOptions options) : IDisposable
{
    private const int MaxAnswerBytes = 4 * 1024 * 1024;

    private readonly HttpClient _http = new(
        new SocketsHttpHandler { UseProxy = !options.Server.IsLoopback, Expect100ContinueTimeout = TimeSpan.FromSeconds(15) })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly ConcurrentDictionary<Task, bool> _running = [];

    // What Save was given and is not on disk yet, by file. One writer at a time puts the newest content of each on disk.
    private readonly Dictionary<string, byte[]> _unsaved = [];
    private readonly Lock _saving = new();
    private Task _saver = Task.CompletedTask;
    private long _requests;
    private volatile bool _disposed;

    public Uri Server { get; } = new(options.Server.AbsoluteUri.TrimEnd('/') + "/");

    public TimeProvider Clock => options.Clock;

    public Random Random => options.Random;

    public TimeSpan LongestSilence => options.RealTimeGuard ?? options.LongestSilence;

    public SimulatedNetwork Network { get; } = new(options.Clock);

    public Task ServerStarted => options.ServerStarted;

    public string? Token { get; set; }

    public bool IsIdle => _running.Keys.All(task => task.IsCompleted);

    public Task WhenIdleAsync() => Task.WhenAll(_running.Keys);

    public void Post(Action action) => options.MainThread.Post(
        _ =>
        {
            if (!_disposed)
            {
                action();
            }
        },
        null);

    /// <summary>Posts the action after the delay, unless the timer is disposed first.</summary>
    public ITimer PostAfter(TimeSpan delay, Action action) => Clock.CreateTimer(_ => Post(action), null, delay, Timeout.InfiniteTimeSpan);

    /// <summary>Sends a request, and completes on the main thread with what <paramref name="accept"/> makes of the answer there.</summary>
    public Task<T> SendAsync<T>(Request request, Func<byte[], T> accept, Action<CloudException>? failed = null)
    {
        var done = new TaskCompletionSource<T>();
        Send(request, (body, error) =>
        {
            T result = default!;
            try
            {
                result = error is null ? accept(body) : result;
            }
            catch (Exception cause) when (cause is JsonException or IOException or UnauthorizedAccessException)
            {
                error = new CloudException(CloudError.Internal, $"The server's answer could not be used: {cause.Message}", cause);
            }

            if (error is null)
            {
                done.SetResult(result);
                return;
            }

            failed?.Invoke(error);
            done.SetException(error);
        });
        return done.Task;
    }

    /// <summary>Sends a request, and calls back on the main thread with the answer's body or with an error.</summary>
    public void Send(Request request, Action<byte[], CloudException?> answered)
    {
        var (token, number) = (request.Anonymous ? null : Token, Interlocked.Increment(ref _requests));

        // The time that a slow network holds the request and its answer counts against the request's time-out, as a real one's would.
        var due = Clock.GetUtcNow() + request.Timeout;
        Network.Carry(() =>
        {
            var exchange = Task.Run(async () =>
            {
                await ServerStarted.ConfigureAwait(false);
                var left = due - Clock.GetUtcNow();
                var (body, error) = Network.IsOff ? ([], NoNetwork())
                    : left <= TimeSpan.Zero ? ([], TooLate())
                    : await ExchangeAsync(request with { Timeout = left }, token);
                Network.Carry(() =>
                {
                    var outcome = Network.IsOff ? NoNetwork() : Clock.GetUtcNow() >= due ? TooLate() : error;
                    Network.Arrive(SimulatedNetwork.Arrival.Answer, number, () => Post(() => answered(body, outcome)));
                });
            });
            _running[exchange] = true;
            exchange.ContinueWith(task => _running.TryRemove(task, out _), TaskScheduler.Default);
        });
    }

    public static T Decode<T>(byte[] json) =>
        JsonSerializer.Deserialize<T>(json, JsonSerializerOptions.Web) ?? throw new JsonException("It is empty.");

    /// <summary>What <see cref="Save"/> kept under the name; nothing if that is missing or damaged.</summary>
    public T? Load<T>(string name)
        where T : class
    {
        try
        {
            if (FileFor(name) is not { } file)
            {
                return null;
            }

            lock (_saving)
            {
                if (_unsaved.TryGetValue(file, out var content))
                {
                    return Decode<T>(content);
                }
            }

            return File.Exists(file) ? Decode<T>(File.ReadAllBytes(file)) : null;
        }
        catch (Exception error) when (error is JsonException or IOException)
        {
            return null;
        }
    }

    /// <summary>
    /// Keeps the value under the name. It is taken as it is now, and goes to disk on another thread, since waiting for the disk to
    /// confirm it would hold the frame up; a later save of the same name that comes first replaces it.
    /// </summary>
    public void Save(string name, object? value)
    {
        if (FileFor(name) is not { } file)
        {
            return;
        }

        var content = JsonSerializer.SerializeToUtf8Bytes(value, JsonSerializerOptions.Web);
        lock (_saving)
        {
            var writing = _unsaved.Count > 0;
            _unsaved[file] = content;
            if (!writing)
            {
                _saver = Task.Run(SaveAll);
                _running[_saver] = true;
                _saver.ContinueWith(task => _running.TryRemove(task, out _), TaskScheduler.Default);
            }
        }
    }

    /// <summary>
    /// Waits for what <see cref="Save"/> was given to be on disk, for a moment at most (see <see cref="CloudOptions.RealTimeGuard"/>),
    /// and lets go of the network.
    /// </summary>
    public void Dispose()
    {
        _disposed = true;
        _http.Dispose();
        Task saver;
        lock (_saving)
        {
            saver = _saver;
        }

        saver.Wait(options.RealTimeGuard ?? TimeSpan.FromSeconds(2));
    }

    private void SaveAll()
    {
        while (true)
        {
            KeyValuePair<string, byte[]> next;
            lock (_saving)
            {
                if (_unsaved.Count == 0)
                {
                    return;
                }

                next = _unsaved.First();
            }

            try
            {
                AtomicFile.Write(next.Key, next.Value, ownerOnly: true);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A full or locked disk costs only what a restart would find: the client goes on from memory.
            }

            lock (_saving)
            {
                if (_unsaved.TryGetValue(next.Key, out var newest) && ReferenceEquals(newest, next.Value))
                {
                    _unsaved.Remove(next.Key);
                }
            }
        }
    }

    private static CloudException NoNetwork(Exception? cause = null) =>
        new(CloudError.Unavailable, "The server cannot be reached. Check your connection and try again.", cause) { NotReached = true };

    private static CloudException TooLate(Exception? cause = null) =>
        new(CloudError.DeadlineExceeded, "The server took too long to answer.", cause);

    private string? FileFor(string name) => options.DataDirectory is { } directory ? Path.Combine(directory, $"cloud-{name}.json") : null;

    private async Task<(byte[] Body, CloudException? Error)> ExchangeAsync(Request request, string? token)
    {
        // Real time on purpose: sockets do not follow an injected clock. The injected clock's deadline is checked on the answer.
        using var deadline = new CancellationTokenSource(options.RealTimeGuard ?? request.Timeout);
        try
        {
            using var message = new HttpRequestMessage(request.Method, new Uri(Server, request.Route)) { Content = request.Content };
            message.Headers.Authorization = token is null ? null : new AuthenticationHeaderValue("Bearer", token);

            // An upload asks first. Refused half way, it would see a broken connection and not the reason.
            message.Headers.ExpectContinue = request.Method == HttpMethod.Put;
            using var response = await _http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            await response.Content.LoadIntoBufferAsync(response.IsSuccessStatusCode ? request.MaxBytes : MaxAnswerBytes, deadline.Token);
            var body = await response.Content.ReadAsByteArrayAsync(deadline.Token);
            return response.IsSuccessStatusCode ? (body, null) : ([], Refusal(response, body));
        }
        catch (HttpRequestException error) when (error.HttpRequestError == HttpRequestError.ConfigurationLimitExceeded)
        {
            return ([], new CloudException(CloudError.OutOfRange, "The download is larger than allowed.", error));
        }
        catch (OperationCanceledException error) when (deadline.IsCancellationRequested)
        {
            return ([], TooLate(error));
        }
        catch (Exception error)
        {
            return ([], NoNetwork(error));
        }
    }

    private static CloudException Refusal(HttpResponseMessage response, byte[] body) =>
        response.Content.Headers.ContentType?.MediaType == "application/json" && Decode<Fault>(body) is { Message: not null } fault
            ? fault.ToException()
            : new CloudException(
                response.StatusCode == HttpStatusCode.NotFound ? CloudError.NotFound : CloudError.Unknown,
                $"The server answered with status {(int)response.StatusCode}.");
}
