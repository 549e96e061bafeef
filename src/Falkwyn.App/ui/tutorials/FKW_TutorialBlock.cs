namespace FKW.Common;

/// <summary>Where a tip's text stands: above its target, below it, or without one in the middle of the screen.</summary>
public enum TutorialOrientation
{
    Upper,
    Lower,
    Middle,
}

/// <summary>A tip's text for one orientation.</summary>
public sealed class FKW_TutorialBlock(
    Label _title, Label _copy, Label _counter, TutorialOrientation _orientation, Node contentRect, CanvasGroup ContentCanvas) : Component
{
    public Node ContentRect => contentRect;

    public void Initialise(string title, string copy, int index, int total) =>
        (_title.Text, _copy.Text, _counter.Text) = (title, copy, $"{index + 1}/{total}");

    public void SetByOrientation(TutorialOrientation orientation) => ContentCanvas.SetCanvasGroup(orientation == _orientation);
}
