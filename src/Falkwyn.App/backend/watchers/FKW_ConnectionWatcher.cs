/*
 * Evaluates the state on a timer in `OnUpdate` and raises it through `WatcherEvents`. An expired
 * write task, a lost database connection or an offline status sets `_requiredCheck`. While that is
 * set, `OnUpdate` asks the network verifier from time to time, and `OnNetworkStatus` clears it
 * when the answer is `Verified`.
 */
namespace FKW.Common.Util;

/// <summary>
/// Turns pending writes and the connection into one signal, once a second. After anything that casts doubt on the network the
/// signal is offline, and only a verified network ends that.
/// </summary>
public sealed class FKW_ConnectionWatcher : SimpleSingleton<FKW_ConnectionWatcher>
{
    private const float TickDuration = 1;
    private const float LiveCheckThreshold = 15;

    /// <summary>
    /// The standing doubt. A restored database connection does not clear it.
    /// </summary>
    private bool _requiredCheck;
    private float _stateTick;
    /// <summary>
    /// Counts on while there is no doubt, so the first doubt after a quiet 15 seconds is checked at
    /// the next evaluation. Further checks are more than 15 seconds apart.
    /// </summary>
    private float _liveCheckCounter;

    /// <summary>Raised at every evaluation, changed or not.</summary>
    public static event Action<FKW_ConnectionState> OnConnectionState
    {
        add => WatcherEvents.Current.ConnectionState += value;
        remove => WatcherEvents.Current.ConnectionState -= value;
    }

    public FKW_ConnectionState ConState { get; private set; }

    /// <summary>The verifier has been asked and has not answered yet.</summary>
    public bool CheckingConnection { get; private set; }

    public void ForceCheck() => _requiredCheck = true;

    protected override void OnStart()
    {
        EvaluateSoon();
        // Kept in locals so that the cleanup detaches from the same objects that were attached to.
        var (database, verifier) = (Backend.Database, AppRoot.Instance.NetworkVerifyer);
        FKW_WriteWatcherTask.OnWatcherExpired += Doubt;
        database.OnConnection += OnConnection;
        verifier.StatusChanged += OnNetworkStatus;
        WhenDestroyed(() =>
        {
            FKW_WriteWatcherTask.OnWatcherExpired -= Doubt;
            database.OnConnection -= OnConnection;
            verifier.StatusChanged -= OnNetworkStatus;
        });
    }

    protected override void OnUpdate()
    {
        _stateTick += Time.Delta;
        _liveCheckCounter += Time.Delta;
        // The comparison lets an exact 1 wait, so after `EvaluateSoon` the next update with any
        // time passed evaluates.
        if (_stateTick <= TickDuration)
        {
            return;
        }

        _stateTick = 0;
        var writes = FKW_WriteWatcher.Instance;
        // Doubt outranks the rest. Without it, a `TimeOut` of 10 gives a `WarnTime` of 5, so a
        // write 6 seconds old gives `WARNING` even while the database is connected.
        ConState = _requiredCheck ? FKW_ConnectionState.OFFLINE
            : writes.GetOldest() > writes.WarnTime || !Backend.Database.ConState ? FKW_ConnectionState.WARNING
            : FKW_ConnectionState.OK;
        this.Guarded(() => WatcherEvents.Current.ConnectionState?.Invoke(ConState));
        if (_requiredCheck && _liveCheckCounter > LiveCheckThreshold)
        {
            _liveCheckCounter = 0;
            ActiveCheck();
        }
    }

    private void ActiveCheck()
    {
        if (!CheckingConnection)
        {
            // Set before the call, because the verifier raises its pending status inside it, and
            // `OnNetworkStatus` keeps the flag only if it is already set.
            CheckingConnection = true;
            AppRoot.Instance.NetworkVerifyer.ForceReverification();
        }
    }

    private void EvaluateSoon() => _stateTick = TickDuration;

    private void Doubt()
    {
        ForceCheck();
        EvaluateSoon();
    }

    private void OnConnection(bool connected)
    {
        // The database's own state decides here, not the argument.
        if (!Backend.Database.ConState)
        {
            Doubt();
        }
    }

    private void OnNetworkStatus(NetworkStatus status)
    {
        // A pending status leaves the flag as it was; any other answer clears it.
        CheckingConnection &= status == NetworkStatus.PendingVerification;
        // `Error` and `Mismatch` match neither branch: an existing doubt stays and is checked
        // again later, but they raise no new one.
        if (status == NetworkStatus.Offline)
        {
            ForceCheck();
        }
        else if (status == NetworkStatus.Verified)
        {
            _requiredCheck = false;
            EvaluateSoon();
            FKW_Logger.Log("The network is verified");
        }
    }
}
