namespace FKW.Common.Util;

/// <summary>
/// The one place where runtime permissions are tested and asked for. Of the requirements that a mini-game can declare, only
/// <see cref="Camera"/> and <see cref="Microphone"/> need one.
/// </summary>
public sealed class DevicePermissions : SimpleSingleton<DevicePermissions>
{
    public const string Camera = "Camera";
    public const string Microphone = "Microphone";
    public const string Accelerometer = "Accelerometer";
    public const string GPS = "GPS";

    private const float PollSeconds = 5;

    public event Action<bool>? OnCameraPermission;

    public event Action<bool>? OnMicPermission;

    /// <summary>Raised after each answer to <see cref="RequestPermCallback"/>.</summary>
    public event Action? OnChange;

    // These three are never asked for, so there is never an answer to tell.
    public event Action<bool>? OnLocationPermission { add { } remove { } }

    public event Action<bool>? OnStoragePermission { add { } remove { } }

    public event Action<bool>? OnAccPermission { add { } remove { } }

    public bool CheckCamera() => Device.Permissions.IsGranted(Permission.Camera);

    public bool CheckMic() => Device.Permissions.IsGranted(Permission.Microphone);

    public bool CheckStorage() => Device.Permissions.IsGranted(Permission.Storage);

    public bool CheckLocation() =>
        Device.Permissions.IsGranted(Permission.FineLocation) && Device.Permissions.IsGranted(Permission.CoarseLocation);

    /// <summary>Answers through <see cref="OnCameraPermission"/>. Every request but the first ever gives its reason first.</summary>
    public void CameraCheck(string reasonText)
    {
        if (CheckCamera())
        {
            OnCameraPermission?.Invoke(true);
        }
        else if (!CheckIfRequested("camera_requested"))
        {
            GetCamera();
        }
        else
        {
            AppUI.Instance.AddUI(new UI_DecisionDialogueArgs(
                this, Loc.Text("Ref_0701_camera_perm"), reasonText, Loc.Text("Ref_0002_accept"), Loc.Text("Ref_0414_cancel"),
                GetCamera, () => OnCameraPermission?.Invoke(false)));
        }
    }

    /// <summary>Always agrees: the map asks for the location itself.</summary>
    public void LocationCheck(string reasonText, Action<bool> callback) => callback(true);

    public bool VerifyPermsArray(IEnumerable<string>? requirements) => PrunePerms(requirements).Count == 0;

    /// <summary>The requirements that are still outstanding, in the order given.</summary>
    public List<string> PrunePerms(IEnumerable<string>? requirements) =>
        [.. (requirements ?? []).Where(name => PermissionFor(name) is { } permission && !Device.Permissions.IsGranted(permission))];

    public string GetNextPerm(IEnumerable<string>? requirements) => PrunePerms(requirements).FirstOrDefault("");

    /// <summary>Calls back whatever the answer, and at once when there is nothing to ask for. The caller tests the grant again.</summary>
    public void RequestPermCallback(string requirement, Action callback)
    {
        if (PermissionFor(requirement) is not { } permission)
        {
            callback();
            return;
        }

        FKW_Logger.Log($"Android permission call, asking for :{permission}");
        Device.Permissions.Request(permission, _ =>
        {
            OnChange?.Invoke();
            callback();
        });
    }

    public void GetCamera() => StartRoutine(Poll(Permission.Camera, granted => OnCameraPermission?.Invoke(granted)));

    public void GetMicrophone() => StartRoutine(Poll(Permission.Microphone, granted => OnMicPermission?.Invoke(granted)));

    /// <summary>False the first time that a key is asked about, and true ever after.</summary>
    public bool CheckIfRequested(string key)
    {
        if (Device.Preferences.GetInt(key) != 0)
        {
            return true;
        }

        Device.Preferences.SetInt(key, 1);
        Device.Preferences.Save();
        return false;
    }

    private static string? PermissionFor(string requirement) => requirement switch
    {
        Camera => Permission.Camera,
        Microphone => Permission.Microphone,
        _ => null,
    };

    private static IEnumerator<Wait> Poll(string permission, Action<bool> callback)
    {
        // A phone suspends the app behind its prompt; here frames go on, and the player's thinking must not use up the time.
        var answered = false;
        Device.Permissions.Request(permission, _ => answered = true);
        yield return Wait.Until(() => answered);
        for (var waited = 0f; waited <= PollSeconds; waited += Time.FrameDelta)
        {
            if (Device.Permissions.IsGranted(permission))
            {
                yield return Wait.PhysicsStep;
                callback(true);
                yield break;
            }

            yield return Wait.Frame;
        }

        callback(false);
    }
}
