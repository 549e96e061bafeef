using Falkwyn.Cloud;

namespace FKW.Common;

/// <summary>Checks that the server can be reached: once by itself, then whenever asked. Every check ends with an event.</summary>
public sealed class NetworkVerifier : Component
{
    public event Action<NetworkStatus>? StatusChanged;

    /// <summary>A caller that gives up waiting may set it. Every write raises <see cref="StatusChanged"/>.</summary>
    public NetworkStatus Status
    {
        get;
        set
        {
            field = value;
            StatusChanged?.Invoke(value);
        }
    } = NetworkStatus.PendingVerification;

    /// <summary>The status is pending when this returns, so that nobody takes the last answer for the new one.</summary>
    public void ForceReverification()
    {
        Status = NetworkStatus.PendingVerification;
        if (CloudLink.IsOpen)
        {
            CloudLink.Client.Reachability.Verify();
        }
        else
        {
            After(0, () => Status = NetworkStatus.Offline);
        }
    }

    protected override void OnCreate()
    {
        if (CloudLink.IsOpen)
        {
            CloudLink.Client.Reachability.StatusChanged += OnProbe;
        }
        else
        {
            ForceReverification();
        }
    }

    private void OnProbe(ReachabilityStatus found)
    {
        if (found != ReachabilityStatus.PendingVerification)
        {
            Status = found switch
            {
                ReachabilityStatus.Verified => NetworkStatus.Verified,
                ReachabilityStatus.Offline => NetworkStatus.Offline,
                ReachabilityStatus.Mismatch => NetworkStatus.Mismatch,
                _ => NetworkStatus.Error,
            };
        }
    }
}
