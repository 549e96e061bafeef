namespace FKW.Common;

/// <summary>The dot of one page of a horizontal list; its highlight grows as that page comes into view.</summary>
public sealed class Q_ScrollerPips(Node _overPip) : Component
{
    private int _index;

    public void Initialise(int index, UI_BaseScroller? scroller)
    {
        _index = index;
        if (scroller is not null)
        {
            scroller.OnIndex += OnIndex;
            WhenDestroyed(() => scroller.OnIndex -= OnIndex);
            OnIndex(scroller._index);
        }
    }

    private void OnIndex(float index) => _overPip.LocalScale = new Vector2(Math.Max(0, 1 - Math.Abs(index - _index)));
}
