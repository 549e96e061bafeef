namespace FKW.Quest.DAT;

/// <summary>The team's focus lock: the one POI whose content runs. While it is held no other POI can be found.</summary>
public sealed class QDAT_Focus : DAT_Singleton<QDAT_Focus, Q_VO_Focussed>
{
    /// <summary>A find that takes the lock has been sent and has not come back. Two POIs can be reached in the same instant.</summary>
    internal bool IsClaimed { get; set; }

    /// <summary>The lock is known to be free, which is more than that no holder is known.</summary>
    public bool IsFree => _hasFetched && !HasFocus() && !IsClaimed;

    public bool HasFocus() => !string.IsNullOrEmpty(_data?.poiId);

    public bool IsFocus(string key) => _data?.poiId == key;

    public void TakeFocus(string key)
    {
        FKW_Logger.Log($"POI {key} trying to write focus, HaseFocus = {HasFocus()}");
        if (HasFocus())
        {
            FKW_Logger.LogWarning($"POI {key} can't take focus due to POI {_data!.poiId}");
            return;
        }

        FKW_Logger.Log($"POI focus controller writing focus {key}");
        Backend.Database.SetField(Game.Paths.FocusedPoi, key, Writes.Logged("Error writing focus: "));
    }

    /// <summary>Frees the lock whoever holds it.</summary>
    public void ReleaseFocus(Action<bool, string>? callback)
    {
        FKW_Logger.Log($"Releasing Focus from {_data?.poiId}, HaseFocus = {HasFocus()} ");
        Backend.Database.SetField(Game.Paths.FocusedPoi, "", callback);
    }

    /// <summary>Frees the lock if this POI holds it, and announces that on the bus. A failure is logged after the prefix.</summary>
    public void ReleaseFrom(string key, string errorPrefix, Action<bool, string?>? callback = null)
    {
        if (IsFocus(key))
        {
            ReleaseFocus(Writes.Logged(errorPrefix, released =>
            {
                if (released && Game.Exists)
                {
                    Game.Bus.InvokeFocusLockRemoved(key);
                }
            }) + callback);
        }
    }

    protected override void OnData(bool ok, Q_VO_Focussed? value, string message, string key)
    {
        IsClaimed = false;
        base.OnData(ok, value, message, key);
    }

    protected override void TgsAddress() => _dataPath = Session.Team?.Focus;
}
