using System.Runtime.CompilerServices;

namespace FKW.Quest.UI;

/// <summary>A notice that gathers every change of its kind while it is open, and is paged through to its end or dismissed.</summary>
public abstract class Q_ChangeNotice<TArgs>(Q_PipPager pager, Button _nextButton, Button? _dismissBtn) : UI_ViewInstance<TArgs>
    where TArgs : UI_BaseArgs
{
    public override void OnDataSet()
    {
        base.OnDataSet();
        pager.OnSnapIndex += ConfigureButton;
        _nextButton.Clicked += Next;
        _dismissBtn?.Clicked += Dismiss;
        ConfigureButton();
    }

    // Not on dismissal itself: the card stays in sight while the notice fades.
    public override void RemoveImediate()
    {
        pager.ClearList();
        base.RemoveImediate();
    }

    /// <summary>Takes a change in, unless the notice is already fading: then the change has opened a notice of its own.</summary>
    protected void Gather(Action merge, [CallerMemberName] string handler = "")
    {
        if (Data is { IsRemoved: false })
        {
            this.Guarded(merge, handler);
            ConfigureButton();
        }
    }

    private void ConfigureButton() => _nextButton.Caption().Text = pager.GetNumberOfCellsRemaining() > 0 ? "Next" : "Dismiss";

    private void Dismiss() => Data?.Remove();

    private void Next()
    {
        if (pager.GetNumberOfCellsRemaining() > 0)
        {
            pager.MoveToNext();
            ConfigureButton();
        }
        else
        {
            Dismiss();
        }
    }
}
