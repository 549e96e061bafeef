namespace FKW.Common.UI;

/// <summary>Shows the page that the pager controls below it ask for.</summary>
public class FKW_CanvasCollectionManager(CanvasGroup _parentCanvasG, float _transitionDur) : Component
{
    private int _lastIndex = -1;

    /// <summary>Raised with the wanted index, before the pages are told.</summary>
    public event Action<int>? Turning;

    /// <summary>Raised after the pages have been told.</summary>
    public event Action<int>? Turned;

    private List<FKW_CanvasFader> _pages => field ??= Node.FindAll<FKW_CanvasFader>(includeInactive: true);

    public virtual void OnIndexButton(int _index)
    {
        if (_index == _lastIndex)
        {
            return;
        }

        _lastIndex = _index;
        Turning?.Invoke(_index);
        _pages.ForEach(page => page.Show(_index == page.PageIndex, _transitionDur, _index));
        Turned?.Invoke(_index);
    }

    public virtual void SetVisibility(bool _vis) => _parentCanvasG.SetCanvasGroup(_vis);

    protected override void OnStart()
    {
        foreach (var button in Node.FindAll<I_CanvasPagerButton>(includeInactive: true))
        {
            button.OnNarractiveIndex += OnIndexButton;
            WhenDestroyed(() => button.OnNarractiveIndex -= OnIndexButton);
        }
    }
}
