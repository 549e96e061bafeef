using System.Text;
using Falkwyn.Cloud.Wire;

namespace Falkwyn.Cloud;

/// <summary>Probes the server: once by itself at the start, and then when asked. Every probe ends with an event.</summary>
public sealed class Reachability
{
    private readonly Transport _transport;
    private readonly List<Action<ReachabilityStatus>> _handlers = [];

    internal Reachability(Transport transport)
    {
        _transport = transport;
        Probe();
    }

    /// <summary>A handler added after a probe has ended is told its outcome, so that nobody waits for an event that has passed.</summary>
    public event Action<ReachabilityStatus> StatusChanged
    {
        add
        {
            _handlers.Add(value);
            if (Status != ReachabilityStatus.PendingVerification)
            {
                Tell(value);
            }
        }

        remove => _handlers.Remove(value);
    }

    public ReachabilityStatus Status { get; private set; } = ReachabilityStatus.PendingVerification;

    /// <summary>Probes again, unless a probe is under way.</summary>
    public void Verify()
    {
        if (Status != ReachabilityStatus.PendingVerification)
        {
            Become(ReachabilityStatus.PendingVerification);
            Probe();
        }
    }

    private void Probe() => _transport.Send(
        Request.Get(Routes.Health) with { Timeout = TimeSpan.FromSeconds(10), Anonymous = true },
        (body, error) => Become(error?.Error switch
        {
            null => Encoding.UTF8.GetString(body) == Routes.HealthAnswer ? ReachabilityStatus.Verified : ReachabilityStatus.Mismatch,
            CloudError.Unavailable or CloudError.DeadlineExceeded => ReachabilityStatus.Offline,
            _ => ReachabilityStatus.Error,
        }));

    private void Become(ReachabilityStatus status)
    {
        Status = status;
        _handlers.ForEach(Tell);
    }

    private void Tell(Action<ReachabilityStatus> handler)
    {
        var status = Status;
        _transport.Post(() =>
        {
            if (_handlers.Contains(handler))
            {
                handler(status);
            }
        });
    }
}
