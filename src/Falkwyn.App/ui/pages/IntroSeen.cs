namespace FKW.Common.UI;

/// <summary>This phone's note that it has shown the selected team game's intro.</summary>
public static class IntroSeen
{
    /// <summary>Followed by a team game's key.</summary>
    public const string Prefix = "intro_seen_";

    public static bool IsStored => Device.Preferences.HasKey(Key);

    private static string Key => Prefix + AppRoot.Session.Tgs;

    public static void Store()
    {
        Device.Preferences.SetString(Key, "seen");
        Device.Preferences.Save();
    }

    /// <summary>Stores the note, and closes the view that holds the widget.</summary>
    public static void EndIntro(this UI_Base closer)
    {
        Store();
        closer.ViewInstance?.Remove();
    }
}
