using System.Globalization;

namespace FKW.Common.UI;

/// <summary>Asks a player who has never chosen for their consent to marketing.</summary>
public sealed class CON_MarketingChoices : Component
{
    public const string MarketingDelayKey = "fkw_marketing_asked_date";

    private static readonly TimeSpan Delay = TimeSpan.FromHours(24);

    public bool _ask { get; init; }

    /// <summary>Asks at most once a day.</summary>
    public bool _useDelay { get; init; }

    public void OnUserData()
    {
        if (DAT_User.Data is { marketing: null } && _ask && (!_useDelay || DelayPast()))
        {
            AppUI.Instance.AddUI(new UI_MarketingArgs(this, "Ref_0627_marketing_auto_reason"));
        }
    }

    /// <summary>Answering true starts the next delay. A stored date that cannot be read counts as none.</summary>
    public bool DelayPast()
    {
        var stored = Device.Preferences.GetString(MarketingDelayKey);
        if (DateTime.TryParse(stored, CultureInfo.CurrentCulture, out var asked) && Time.UtcNow - asked <= Delay)
        {
            return false;
        }

        Device.Preferences.SetString(MarketingDelayKey, Time.UtcNow.ToString(CultureInfo.CurrentCulture));
        Device.Preferences.Save();
        return true;
    }

    protected override void OnCreate() => DAT_User.Follow(this, OnUserData);

    // Its question belongs to the scene that asked it: a player signed out meanwhile could not answer it.
    protected override void OnDestroy() => AppUI.Existing?.ClearOwnersUIs(this);
}
