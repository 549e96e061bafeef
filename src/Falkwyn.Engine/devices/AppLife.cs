namespace Falkwyn.Engine;

/// <summary>The app as the system sees it: its version, its folder, and whether it is on screen.</summary>
public sealed class AppLife(string version, string dataFolder)
{
    /// <summary>Raised with true when the app goes into the background, and with false when it returns.</summary>
    public event Action<bool>? BackgroundChanged;

    public string Version => version;

    /// <summary>The folder whose files outlive a run.</summary>
    public string DataFolder => dataFolder;

    public bool IsInBackground { get; private set; }

    /// <summary>The host closes the app after the frame in which this becomes true.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    public void SetBackground(bool inBackground)
    {
        if (inBackground != IsInBackground)
        {
            IsInBackground = inBackground;
            BackgroundChanged?.Invoke(inBackground);
        }
    }
}
