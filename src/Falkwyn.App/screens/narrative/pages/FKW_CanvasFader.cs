namespace FKW.Common.UI;

/// <summary>A page of a collection. A page after the wanted one stays shown, so later pages lie beneath earlier ones.</summary>
public abstract class FKW_CanvasFader(int _pageIndex) : UI_Base
{
    // Where the page is or is heading, so that a fade that is cut short can be ended there.
    private bool _shown = true;

    public int PageIndex => _pageIndex;

    public bool _startOpaque { get; init; } = true;

    private CanvasGroup _canvasGroup => Node.GetOrAdd<CanvasGroup>();

    public virtual void Show(bool show, float duration, int targetIndex)
    {
        StopAllRoutines();
        _canvasGroup.SetCanvasGroup(_shown);
        if (show != _shown)
        {
            StartRoutine(show || _pageIndex >= targetIndex ? ShowFade(duration) : HideFade(duration));
        }

        if (show && targetIndex == _pageIndex)
        {
            OnShown();
        }
    }

    public IEnumerator<Wait> ShowFade(float duration) => Fade(true, duration);

    public IEnumerator<Wait> HideFade(float duration) => Fade(false, duration);

    protected virtual void OnShown() { }

    protected override void OnStart() => _canvasGroup.SetCanvasGroup(_shown = _startOpaque);

    private IEnumerator<Wait> Fade(bool show, float duration)
    {
        _shown = show;
        yield return Wait.Over(duration, share => _canvasGroup.Alpha = show ? share : 1 - share);
        _canvasGroup.SetCanvasGroup(show);
    }
}
