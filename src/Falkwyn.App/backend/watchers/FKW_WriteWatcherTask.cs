namespace FKW.Common.Util;

/// <summary>A write or a cloud call that has started and not yet ended.</summary>
public sealed class FKW_WriteWatcherTask(string uuid)
{
    private readonly DateTime _creationTime = Time.UtcNow;

    /// <summary>Raised for any task that outlives <see cref="FKW_WriteWatcher.TimeOut"/>.</summary>
    public static event Action OnWatcherExpired
    {
        add => WatcherEvents.Current.Expired += value;
        remove => WatcherEvents.Current.Expired -= value;
    }

    public string Uuid => uuid;

    /// <summary>In seconds of the calendar clock.</summary>
    public double GetAge => (Time.UtcNow - _creationTime).TotalSeconds;

    public float Age => (float)GetAge;
}
