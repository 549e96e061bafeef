/*
 * Shows the camera and microphone rows only while that permission is both required and missing.
 * Initialise stores the requirements; enabling the node or a permission event then runs
 * ConfigureUI again, which works out each row afresh.
 */
namespace FKW.Common.UI;

/// <summary>The checklist of the permissions that a challenge needs and has not been granted.</summary>
public sealed class FKW_PermissionView(CollapsableLayout _camera, CollapsableLayout _mic, CollapsableLayout _gyros) : Component
{
    private string[]? _requirements;
    private bool _subscribed;

    public void Initialise(string[]? requirements)
    {
        _requirements = requirements;
        ConfigureUI();
        // Initialise may be called again with other requirements; a second subscription would run
        // ConfigureUI twice per event.
        if (!_subscribed)
        {
            _subscribed = true;
            Subscribe(DevicePermissions.Instance);
        }
    }

    /// <summary>
    /// Null requirements count as none, so OnEnable may run before Initialise and simply folds the
    /// rows.
    /// </summary>
    public bool IsRequired(string name) => _requirements?.Contains(name) ?? false;

    public void ConfigureUI() => this.Guarded(() =>
    {
        _camera.SetCollapsableDiv(IsRequired(DevicePermissions.Camera) && !DevicePermissions.Instance.CheckCamera());
        _mic.SetCollapsableDiv(IsRequired(DevicePermissions.Microphone) && !DevicePermissions.Instance.CheckMic());

        // The motion sensors need no permission.
        _gyros.SetCollapsableDiv(false);
    });

    protected override void OnEnable() => ConfigureUI();

    private void Subscribe(DevicePermissions permissions)
    {
        permissions.OnCameraPermission += OnPerms;
        permissions.OnMicPermission += OnPerms;
        permissions.OnAccPermission += OnPerms;
        permissions.OnChange += ConfigureUI;
        WhenDestroyed(() =>
        {
            permissions.OnCameraPermission -= OnPerms;
            permissions.OnMicPermission -= OnPerms;
            permissions.OnAccPermission -= OnPerms;
            permissions.OnChange -= ConfigureUI;
        });
    }

    /// <summary>
    /// The argument is ignored because ConfigureUI checks the permissions itself.
    /// </summary>
    private void OnPerms(bool granted) => ConfigureUI();
}
