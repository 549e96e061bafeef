namespace FKW.Quest.UI;

/// <summary>Asks the system for a game's missing permissions, one after another.</summary>
public sealed class PermissionRequests(Component owner, float pauseSeconds)
{
    private bool _asking;

    /// <summary>The permissions not granted, as a player is told them; empty when all are.</summary>
    public static string Missing(string[] required) => string.Join(", ", DevicePermissions.Instance.PrunePerms(required));

    public static UI_NotificationWarnArgs Warning(object owner, string missing) =>
        new(owner, Loc.Text("Ref_1060_perms"), Loc.Text("Ref_1062_perms_warn", missing));

    /// <summary>
    /// Ends with one of the callbacks, at once if nothing is missing. A call during an earlier one's requests is ignored.
    /// </summary>
    public void Ask(string[] required, Action? granted = null, Action<string>? refused = null)
    {
        if (!_asking)
        {
            owner.StartRoutine(PermissionLoop(required, granted, refused));
        }
    }

    private IEnumerator<Wait> PermissionLoop(string[] required, Action? granted, Action<string>? refused)
    {
        _asking = true;
        FKW_Logger.Log("Permission loop");
        var outstanding = DevicePermissions.Instance.PrunePerms(required);
        foreach (var (index, permission) in outstanding.Index())
        {
            var (left, answered) = (outstanding.Count - index, false);
            FKW_Logger.Log($"_oustandingPerms count: {left}");
            FKW_Logger.Log($"_oustandingPerms target: {permission}");
            DevicePermissions.Instance.RequestPermCallback(permission, () => answered = true);
            yield return Wait.Until(() => answered);
            FKW_Logger.Log($"Permission callback, _oustandingPerms count: {left}");
            FKW_Logger.Log($"Post removing last index, _oustandingPerms count: {left - 1}");
            yield return Wait.Seconds(pauseSeconds);
        }

        _asking = false;
        if (Missing(required) is { Length: > 0 } missing)
        {
            refused?.Invoke(missing);
        }
        else
        {
            granted?.Invoke();
        }
    }
}
