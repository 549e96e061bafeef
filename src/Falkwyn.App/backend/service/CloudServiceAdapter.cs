/*
 * Brings up the cloud link's clients on the main thread, then follows the account client's state.
 * Each change goes through `FollowAuthState`, which compares the client's account with `_user`,
 * empties or fills the session's user and only then reports. Subscribers to `OnAuthStateChanged`
 * therefore run after the session has been updated. `_functions` and `_auth` stay null until
 * `StartServices` has found the link open.
 */
using Falkwyn.Cloud;

namespace FKW.Common;

/// <summary>Starts the cloud services, owns the other three adapters and keeps <see cref="VO_User"/> in step with the sign-in.</summary>
public sealed partial class CloudServiceAdapter : Component, ICloudServiceAdapter
{
    private AccountClient? _auth;
    /// <summary>
    /// The account that was last taken over. It tells a real change of account from a repeated
    /// notice about the same one.
    /// </summary>
    private CloudUser? _user;

    public event Action<bool>? OnCloudServiceinitialised;

    public event Action? OnAuthStateChanged;

    public bool IsCloudService { get; private set; }

    public bool IsAuthReported { get; private set; }

    /// <summary>
    /// This adapter and the two below are created and attached to the node at first use, then kept.
    /// </summary>
    public ICloudDatabaseAdapter DatabaseAdapter => field ??= Node.Add(new CloudDatabaseAdapter());

    public ICloudStorageAdapter StorageAdapter => field ??= Node.Add(new CloudStorageAdapter());

    public ICloudRemoteConfigAdapter RemoteConfigAdapter => field ??= Node.Add(new RemoteConfigAdapter());

    public void Initialise()
    {
        FKW_Logger.Log("Initilaising Cloud Services");
        IsCloudService = false;
        World.Current.MainThread.Post(StartServices);
    }

    /// <summary>
    /// Null resets the fields to signed out: both flags false, both texts empty.
    /// </summary>
    private static void FillUser(CloudUser? account)
    {
        var user = AppRoot.Session.User;
        user._authState = account is not null;
        user._varifiedState = account is { IsEmailVerified: true };
        user._email = account?.Email ?? "";
        user._uid = account?.Uid ?? "";
    }

    /// <summary>
    /// A failed reload is only logged, so `Adopt` goes on with whatever account the client still
    /// holds.
    /// </summary>
    private static async Task Reload(AccountClient auth)
    {
        if (await CloudTasks.Attempt(auth.ReloadAsync) is { } error)
        {
            FKW_Logger.Log($"Error updating user data, verification status cannot be determined: {error.Message}");
        }
    }

    private void StartServices()
    {
        // The server may well be down: that is for the settings fetch to find, which the player can retry.
        IsCloudService = CloudLink.IsOpen;
        if (IsCloudService)
        {
            FKW_Logger.Log($"Cloud services state: {IsCloudService}");
            DatabaseAdapter.Initialise();
            StorageAdapter.Initialise();
            RemoteConfigAdapter.Initialise();
            _functions = CloudLink.Client.Functions;
            _auth = CloudLink.Client.Accounts;
            // Removing the handler first keeps it attached once when `Initialise` runs again on
            // the same client.
            _auth.StateChanged -= AuthStateChanged;
            _auth.StateChanged += AuthStateChanged;
        }

        FKW_Logger.Log("OnCloud services loaded");
        // Raised with false as well, so that listeners learn that the link is closed.
        OnCloudServiceinitialised?.Invoke(IsCloudService);
    }

    private void AuthStateChanged() => FollowAuthState(_auth!).Forget();

    private async Task FollowAuthState(AccountClient auth)
    {
        FKW_Logger.Log("Auth state changed");
        if (auth.CurrentUser != _user)
        {
            // The old account is cleared before the new one is adopted. During the reload in
            // `Adopt` the session thus shows nobody, not the previous player, and the debug
            // permission does not carry over.
            if (_user is not null)
            {
                FillUser(null);
                AppRoot.Session.User.DebugPermission = false;
            }

            // Set before the await, so that a notice arriving during the reload is compared with
            // the new account.
            _user = auth.CurrentUser;
            if (_user is not null)
            {
                await Adopt(auth);
            }
        }

        FKW_Logger.Log("Auth state changed");
        ReportAuthState();
    }

    private void ReportAuthState()
    {
        // Set before the event, so that a handler that reads it sees true.
        IsAuthReported = true;
        OnAuthStateChanged?.Invoke();
    }

    private async Task Adopt(AccountClient auth)
    {
        FKW_Logger.Log("Auth state checking for verification state");
        await Reload(auth);
        // Read again after the await, because the reload can end with no account left.
        if (auth.CurrentUser is null)
        {
            FKW_Logger.LogError("_user is null, possible change to credentials detected. Log out");
            SignOut();
        }
        else
        {
            FillUser(auth.CurrentUser);
        }
    }
}
