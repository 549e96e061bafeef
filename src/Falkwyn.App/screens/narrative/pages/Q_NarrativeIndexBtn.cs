/*
 * Turns a click on its button into a request for one fixed page, which the collection's
 * OnIndexButton answers.
 */
namespace FKW.Quest.UI;

/// <summary>Turns to a page.</summary>
public sealed class Q_NarrativeIndexBtn(int _targetIndex) : UI_Button, I_CanvasPagerButton
{
    public event Action<int>? OnNarractiveIndex;

    protected override void OnStart() => Button.Clicked += () => OnNarractiveIndex?.Invoke(_targetIndex);
}
