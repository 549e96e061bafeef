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
    public void ClosePages()
    {
        if (_pageCollection == FKW_PageCollections.OUTRO)
        {
            AppRoot.Instance.SceneLoader.LoadScene(SceneIDs.preGame);
            return;
        }

        this.EndIntro();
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
