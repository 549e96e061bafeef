namespace FKW.Common.Util;

/// <summary>The app's album in the phone's gallery.</summary>
public static class PhotoAlbum
{
    public const string Name = "Falkwyn Wendrigo";

    private static readonly Color ToastColour = new(0.97f, 0.01f, 0.48f, 1);

    /// <summary>
    /// Names the picture by a prefix and the local time, down to the millisecond, and answers whether the gallery took it. The
    /// gallery keeps a picture of the same name beside the new one.
    /// </summary>
    public static bool Save(byte[] png, string prefix)
    {
        var now = Time.LocalNow;
        var name = prefix + string.Join('-', now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second, now.Millisecond);
        if (Device.Gallery.Save(png, Name, name) is null)
        {
            FKW_Logger.LogError("Team photo was not stored to native image gallery");
            return false;
        }

        FKW_Logger.Log("Team photo was stored to native image gallery");
        return true;
    }

    /// <summary>Saves a screenshot or an AR photo, and tells the player how that went, below the camera's controls.</summary>
    public static void SaveWithToast(byte[] png, object owner) => Report(Save(png, "Falkwyn_AR_"), owner);

    public static void Report(bool saved, object owner)
    {
        var text = saved ? "Photo saved to gallery" : "Photo failed! check permissions";
        AppUI.Instance.AddUI(new UI_ToastSingleArgs(owner, text, null, ToastColour, low: true));
    }
}
