using Falkwyn.Cloud.Wire;

namespace Falkwyn.Cloud;

/// <summary>Sends usage events and error reports in its own time. A bounded number wait for the network; the rest are dropped.</summary>
public sealed class AnalyticsClient
{
    private const int MaxWaiting = 200;
    private const int MaxReportLength = 2000;

    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(30);

    private readonly Transport _transport;
    private readonly List<AnalyticsEvent> _waiting = [];
    private bool _busy;
    private ITimer? _retry;

    internal AnalyticsClient(Transport transport) => _transport = transport;

    /// <summary>Parameter values are texts and numbers.</summary>
    public void LogEvent(string name, params IEnumerable<(string Name, object? Value)> parameters)
    {
        if (_waiting.Count < MaxWaiting)
        {
            var values = parameters.GroupBy(parameter => parameter.Name).ToDictionary(group => group.Key, group => group.Last().Value);
            _waiting.Add(new AnalyticsEvent(name, _transport.Clock.GetUtcNow(), values));
        }

        if (!_busy)
        {
            Flush();
        }
    }

    public void ReportException(string message) =>
        LogEvent(AnalyticsEvent.ExceptionName, ("message", message[..Math.Min(message.Length, MaxReportLength)]));

    private void Flush()
    {
        _retry?.Dispose();
        var batch = _waiting.Take(AnalyticsEvent.MaxBatch).ToList();
        _busy = batch.Count > 0;
        if (!_busy)
        {
            return;
        }

        _transport.Send(Request.Post(Routes.Analytics, batch), (_, error) =>
        {
            // Only a request that never arrived is worth sending again. A value that JSON cannot hold never arrives either.
            if (error is { Error: CloudError.Unavailable or CloudError.DeadlineExceeded, InnerException: not ArgumentException })
            {
                _retry = _transport.PostAfter(RetryDelay, Flush);
                return;
            }

            _waiting.RemoveRange(0, batch.Count);
            Flush();
        });
    }
}
