namespace FKW.Common.UI;

/// <summary>A message that stays for the length of its animator's clip "Shown", or until it is tapped.</summary>
public abstract class UI_Toast<TArgs>(Animator _subAnimator) : UI_ViewInstance<TArgs>
    where TArgs : UI_BaseArgs
{
    /// <summary>Each kind of toast has its own.</summary>
    public static event Action? OnToastClicked;

    public override void OnDataSet()
    {
        base.OnDataSet();
        if (Data is { } data)
        {
            this.Guarded(() => Present(data), nameof(ConfigureUI));
        }
    }

    public void ToastClicked()
    {
        if (Data is { } data)
        {
            StopAllRoutines();
            data.Remove();
            OnToastClicked?.Invoke();
        }
    }

    protected abstract void ConfigureUI(TArgs data);

    private void Present(TArgs data)
    {
        ConfigureUI(data);
        _subAnimator.SetTrigger("show");
        if (_subAnimator.ClipLength("Shown") is { } seconds)
        {
            After(seconds, data.Remove);
        }
    }
}
