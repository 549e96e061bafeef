namespace FKW.Common.UI;

/// <summary>Which narrative a stack of pages tells.</summary>
public enum FKW_PageCollections
{
    INTRO,
    OUTRO,
}

/// <summary>Ends a narrative when its bottom page has closed.</summary>
public sealed class FKW_PageController(FKW_PageCollections _pageCollection) : UI_Base
{
    /// <summary>Followed by a team game's key, the preference that says its intro has been read.</summary>
    public const string IntroSeenKey = "intro_seen_";

    public void ClosePages()
    {
        if (_pageCollection == FKW_PageCollections.OUTRO)
        {
            AppRoot.Instance.SceneLoader.LoadScene(SceneIDs.preGame);
            return;
        }

        Device.Preferences.SetString(IntroSeenKey + AppRoot.Session.Tgs, "seen");
        Device.Preferences.Save();
        ViewInstance?.Remove();
    }

    protected override void OnCreate() => FKW_Page.OnPageTurned += OnPageTurned;

    protected override void OnDestroy() => FKW_Page.OnPageTurned -= OnPageTurned;

    private void OnPageTurned(int index, bool closed)
    {
        if (index == 0 && closed)
        {
            ClosePages();
        }
    }
}
