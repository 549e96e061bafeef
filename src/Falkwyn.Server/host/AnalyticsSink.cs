/*
 * Checks a batch of events, turns each into a line of JSON with the sender's uid, and appends the
 * lines to the file of the server's current day. A batch is refused whole: names and parameters
 * are checked before the lock is taken, the sender's rate and the file's size within it, and
 * writing comes last.
 */
using System.Text.Json;
using Falkwyn.Cloud.Wire;

namespace Falkwyn.Server;

/// <summary>Appends the phones' usage events and error reports to one file of JSON lines a day, in the folder "analytics".</summary>
internal sealed class AnalyticsSink(ServerOptions options, Database database, TimeProvider clock)
{
    // Anyone may send events, signed in or not, so the disk they can fill is bounded.
    private const long MaxBytesADay = 256 * 1024 * 1024;

    private readonly Throttle _batches = new(clock, 600, TimeSpan.FromMinutes(1));
    private readonly Lock _lock = new();

    public void Accept(AnalyticsEvent?[] events, HttpRequest request)
    {
        // A null event or a null name fails the pattern and is refused like an empty one. A name
        // of 64 characters passes, one of 65 does not.
        if (events.Length > AnalyticsEvent.MaxBatch
            || events.Any(item => item?.Name is not { Length: > 0 and <= 64 } name || !WellFormed.IsText(name)))
        {
            throw new CloudException(CloudError.InvalidArgument, "The events are too many, or one has no usable name.");
        }

        var now = clock.GetUtcNow();
        var uid = Sessions.Find(database.Root, request.SessionId(), now);
        List<string> lines;
        try
        {
            lines = [.. events
                .Select(item => JsonSerializer.Serialize(new { item!.Name, item.At, uid, item.Parameters }, JsonSerializerOptions.Web))];
        }
        catch (JsonException error) when (error.InnerException is InvalidOperationException)
        {
            throw new CloudException(CloudError.InvalidArgument, "An event's parameters must be valid text.", error);
        }

        // One batch at a time, so that the size is read and the lines appended without another
        // batch coming between.
        lock (_lock)
        {
            var file = new FileInfo(Path.Combine(options.DataDirectory, "analytics", $"{now:yyyy-MM-dd}.jsonl"));
            // The length is the one before this batch, so the last batch accepted may carry the
            // file past the limit.
            if (!_batches.TryAttempt(request.Origin()) || file is { Exists: true, Length: > MaxBytesADay })
            {
                throw new CloudException(CloudError.ResourceExhausted, "Too many events.");
            }

            OwnerOnly.CreateFolder(file.DirectoryName!);
            using var writer = new StreamWriter(OwnerOnly.Open(file.FullName, FileMode.Append));
            lines.ForEach(writer.WriteLine);
        }
    }
}
