using System.Globalization;

namespace FKW.Common.Util;

/// <summary>Shows the safety notice to a player who has not seen it for more than five days.</summary>
public sealed class FKW_Disclaimer : Component
{
    public const string DislaimerKey = "fkw_disclaimer_popup";

    private static readonly TimeSpan Interval = TimeSpan.FromDays(5);

    public void ShowDisclaimer()
    {
        Device.Preferences.SetString(DislaimerKey, Time.UtcNow.ToString("O", CultureInfo.InvariantCulture));
        Device.Preferences.Save();
        AppUI.Instance.AddUI(new UI_NotificationArgs(this, Loc.Text("Ref_0024_disclaimer_title"), Loc.Text("Ref_0025_disclaimer_body")));
    }

    protected override void OnStart()
    {
        var due = true;
        if (Device.Preferences.GetString(DislaimerKey) is { Length: > 0 } stored)
        {
            ErrorGuard.Run("Failure to parse disclaimer UTC date", () =>
                due = Time.UtcNow - DateTime.Parse(stored, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal) > Interval);
        }

        if (due)
        {
            ShowDisclaimer();
        }
    }

    // The notice belongs to the games list: a player signed out meanwhile sees the sign-in form alone.
    protected override void OnDestroy() => AppUI.Existing?.ClearOwnersUIs(this);
}
