using static FKW.Common.VO_GameCard;

namespace FKW.Common.DAT;

/// <summary>
/// Keeps one database node as a typed value for the whole app. Listeners take no arguments: they read <see cref="Data"/>.
/// The node's path depends on the selected game, and is worked out again whenever a listener subscribes.
/// </summary>
public abstract class DAT_Singleton<TSelf, TData> : SimpleSingleton<TSelf>
    where TSelf : DAT_Singleton<TSelf, TData>, new()
{
    /// <summary>A value, or a failed read, has arrived for the current subscription.</summary>
    public bool _hasFetched;

    /// <summary>Null while no node is followed.</summary>
    protected string? _dataPath;

    protected TData? _data;

    private readonly List<Action> _listeners = [];

    /// <summary>The last value; the default before the first one, and again once the last listener has left.</summary>
    public static TData? Data => Existing is { } binder ? binder._data : default;

    public int SubscriberCount => _listeners.Count;

    protected static SessionState Session => AppRoot.Session;

    protected sealed override string NodeName => $"{base.NodeName}__{Guid.NewGuid()}";

    /// <summary>Subscribes a listener until its owner is destroyed. It is not called for a value that has already arrived.</summary>
    public static void Follow(Component owner, Action listener)
    {
        Instance.Subscribe(listener, owner);
        owner.WhenDestroyed(() => Existing?.UnSubscribe(listener));
    }

    /// <summary>As <see cref="Follow"/>, for an enable hook: the listener leaves when its owner is disabled.</summary>
    public static void FollowWhileEnabled(Component owner, Action listener)
    {
        Instance.Subscribe(listener, owner);
        owner.WhenDisabled(() => Existing?.UnSubscribe(listener));
    }

    /// <summary>The listener is not called for a value that has already arrived, so callers refresh right after subscribing.</summary>
    public void Subscribe(Action listener, object? sender = null)
    {
        if (!_listeners.Contains(listener))
        {
            _listeners.Add(listener);
        }

        ValidateDataPath();
    }

    public void UnSubscribe(Action listener)
    {
        _listeners.Remove(listener);
        if (_listeners.Count == 0)
        {
            DataUnsubscription();
        }
    }

    public void ValidateDataPath()
    {
        var previous = _dataPath;
        GenDataPath();
        if (_dataPath != previous)
        {
            DataUnsubscription();
            DataSubscription();
        }
    }

    public virtual void PrintSubs() => FKW_Logger.Log($"{GetType().Name} Has {SubscriberCount} subscribers");

    protected override void OnEnable() => DataSubscription();

    protected override void OnDisable() => DataUnsubscription();

    protected override void OnDestroy() => DataUnsubscription();

    /// <summary>A pending or missing game keeps whatever path there was.</summary>
    protected virtual void GenDataPath()
    {
        if (Session.SelectedGame is not { } card)
        {
            RootAddress();
            return;
        }

        switch (SC_Game.Instance is null ? card.CurrentCardState : CardState.resumable)
        {
            case CardState.resumable or CardState.startable or CardState.startsSoon:
                TgsAddress();
                break;
            case CardState.none or CardState.teamReady or CardState.reviewable or CardState.expired:
                NonTgsAddress();
                break;
        }
    }

    protected virtual void DataSubscription()
    {
        GenDataPath();
        if (_dataPath is null)
        {
            DataUnsubscription();
        }
        else
        {
            Backend.Database.SubToObject<TData>(_dataPath, OnData, this);
        }
    }

    /// <summary>Sets the path while the team's game is live.</summary>
    protected virtual void TgsAddress() => _dataPath = null;

    /// <summary>Sets the path once the team's game is archived.</summary>
    protected virtual void NonTgsAddress() => _dataPath = null;

    /// <summary>Sets the path while no game is selected.</summary>
    protected virtual void RootAddress() => _dataPath = null;

    protected virtual void DataUnsubscription()
    {
        _data = default;
        _hasFetched = false;
        _dataPath = null;
        Backend.UnSubscribe(this);
    }

    protected virtual void OnData(bool ok, TData? value, string message, string key)
    {
        _data = value;
        Publish($"Data subscriber {GetType().Name} error");
    }

    /// <summary>For a binder with its own kind of subscription: the path to follow, or null after a warning.</summary>
    protected string? RequirePath()
    {
        GenDataPath();
        if (_dataPath is null)
        {
            FKW_Logger.LogWarning($"Unable to subcribe to {typeof(TData).Name} due to missing data address");
        }

        return _dataPath;
    }

    /// <summary>Calls every listener. One that throws is dropped, so that it cannot fail again on each value.</summary>
    protected void Publish(string failureContext)
    {
        _hasFetched = true;
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception error)
            {
                _listeners.Remove(listener);
                FKW_Logger.LogWarning($"{failureContext}: {error.Message}, removing subscriber");
            }
        }
    }
}
