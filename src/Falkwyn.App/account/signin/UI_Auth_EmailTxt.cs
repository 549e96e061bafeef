/*
 * Copies the session's address into the label on its node, at start if the cloud service is
 * already up, otherwise when the service reports that it is.
 */
namespace FKW.Common.UI;

/// <summary>Shows the address of the account that was signed in when it appeared.</summary>
public sealed class UI_Auth_EmailTxt : Component
{
    public Label InputText => Node.Require<Label>();

    public void Configure() => InputText.Text = AppRoot.Session.User._email;

    protected override void OnEnable()
    {
        var service = Backend.Service;
        service.OnCloudServiceinitialised += OnCloudServiceinitialised;
        // Paired with each enabling, so enabling again does not leave two handlers.
        WhenDisabled(() => service.OnCloudServiceinitialised -= OnCloudServiceinitialised);
    }

    protected override void OnStart() => OnCloudServiceinitialised(Backend.Service.IsCloudService);

    /// <summary>
    /// On failure the label keeps its text.
    /// </summary>
    private void OnCloudServiceinitialised(bool success)
    {
        if (success)
        {
            Configure();
        }
    }
}
