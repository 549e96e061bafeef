namespace FKW.Quest;

/// <summary>An opening page: a picture of what was on the screen, which burns away over page 1.</summary>
public sealed class Q_DissolveCanvasEffect(int pageIndex, Dissolve? dissolve, ScreenshotAndApplyTexture screenshotAndApplyTexture)
    : FKW_CanvasFader(pageIndex), I_CanvasPagerButton
{
    public event Action<int>? OnNarractiveIndex;

    protected override void OnStart()
    {
        StartRoutine(HideFade(0));
        screenshotAndApplyTexture.TakeScreenshot();
        StartRoutine(Open());
    }

    private IEnumerator<Wait> Open()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.PhysicsStep;
        StartRoutine(ShowFade(0));
        dissolve?.Trigger();
        OnNarractiveIndex?.Invoke(1);
    }
}
