/*
 * Opens the consent dialog from the menu and keeps the warning mark in step with
 * UI_Marketing.UploadFailed, rechecking when the upload state is stored or user data arrives.
 */
namespace FKW.Common.UI;

/// <summary>Opens the consent dialog, and wears a mark while the last choice has not reached the server.</summary>
public sealed class UI_Btn_Marketing(Node _warnIcon) : UI_MenuEntry
{
    public void ConfigureUI()
    {
        if (UI_Marketing.UploadFailed && ServerHoldsChoice())
        {
            // This raises OnMarketingPrefs and so re-enters ConfigureUI; the inner call finds
            // UploadFailed false and stops there.
            UI_Marketing.SetLocalMarketingPrefsState(1);
        }

        _warnIcon.SetActive(UI_Marketing.UploadFailed);
    }

    protected override void OnClick()
    {
        AppUI.Instance.AddUI(new UI_MarketingArgs(this, "Ref_0628_marketing_manual_reason"));
        Complete();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UI_Marketing.OnMarketingPrefs += ConfigureUI;
        // The event is static and would otherwise keep calling a destroyed button.
        WhenDestroyed(() => UI_Marketing.OnMarketingPrefs -= ConfigureUI);
        DAT_User.Follow(this, ConfigureUI);
    }

    protected override void OnStart() => ConfigureUI();

    /// <summary>
    /// With no stored choice, any server value counts as held; otherwise they must agree, so a
    /// stored 0 matches only a consent of false.
    /// </summary>
    private static bool ServerHoldsChoice() =>
        DAT_User.Data?.marketing is { email: var consent }
        && (!Device.Preferences.HasKey(UI_Marketing._emailMarketingID)
            || consent == (Device.Preferences.GetInt(UI_Marketing._emailMarketingID) == 1));
}
