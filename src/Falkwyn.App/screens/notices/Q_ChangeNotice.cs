using System.Runtime.CompilerServices;

namespace FKW.Quest.UI;

/// <summary>A notice that gathers every change of its kind while it is open, and is paged through to its end or dismissed.</summary>
public abstract class Q_ChangeNotice<TArgs>(Q_PipPager pager, Button _nextButton, Button? _dismissBtn) : UI_ViewInstance<TArgs>
    where TArgs : UI_BaseArgs
{
    // A notice that is covered by another is hidden, and closing it then destroys its nodes at once.
    private bool IsOpen => Data is { IsRemoved: false } && !Node.IsDoomed;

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

    /// <summary>
    /// Takes a change in, unless the notice is already fading or its nodes are gone: then the change has opened a notice of its own.
    /// A change may close the notice, which then has no button left to caption.
    /// </summary>
    protected void Gather(Action merge, [CallerMemberName] string handler = "")
    {
        if (IsOpen)
        {
            this.Guarded(merge, handler);
            if (IsOpen)
            {
                ConfigureButton();
            }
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
