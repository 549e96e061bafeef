namespace FKW.Common.UI;

/// <summary>
/// The root of a view. It hands its descriptor to the bound widgets below it, and shows and hides through the bool "show" of the
/// node's animator; a node without an animator gets a plain fade.
/// </summary>
public abstract class UI_ViewInstance : Component
{
    private const float FadeSeconds = 0.15f;

    public string _uiID => _data?._uiID ?? "";

    public UI_BaseArgs? _data { get; private set; }

    /// <summary>Collected on first use, inactive ones included; widgets added later are not among them.</summary>
    public IUI_ComponentLifeCycle[] Components
    {
        get => field ??= [.. Node.FindAll<IUI_ComponentLifeCycle>(includeInactive: true)];
        set;
    }

    protected Animator _anim => Node.Require<Animator>();

    protected CanvasGroup _canGroup => Node.GetOrAdd<CanvasGroup>();

    public void SetData(UI_BaseArgs data)
    {
        _data = data;
        OnDataSet();
    }

    /// <summary>Runs once, before the first <see cref="Show"/>. An override calls this first.</summary>
    public virtual void OnDataSet()
    {
        foreach (var component in Components)
        {
            component.SetData(_data);
        }
    }

    public virtual void Show() => SetShown(true);

    public virtual void Hide() => SetShown(false);

    public virtual void RemoveImediate() => Node.Destroy();

    public virtual void SetComponentInteractable(bool _lock)
    {
        foreach (var component in Components)
        {
            component.SetInteractable(_lock);
        }
    }

    /// <summary>A fade for templates that want one outside their animator.</summary>
    public IEnumerator<Wait> Fade(bool show)
    {
        _canGroup.Interactable = _canGroup.BlocksPointer = true;
        for (var elapsed = 0f; elapsed < FadeSeconds; elapsed += Time.Delta)
        {
            _canGroup.Alpha = show ? elapsed / FadeSeconds : 1 - elapsed / FadeSeconds;
            yield return Wait.Frame;
        }

        _canGroup.SetCanvasGroup(show);
    }

    protected override void OnAttached()
    {
        if (Node.Get<Animator>() is null)
        {
            Node.ShownBy(out _);
        }
    }

    private void SetShown(bool shown)
    {
        if (Node.ActiveInHierarchy)
        {
            _anim.SetBool("show", shown);
        }
    }
}

/// <summary>A view with typed access to its descriptor.</summary>
public abstract class UI_ViewInstance<TArgs> : UI_ViewInstance
    where TArgs : UI_BaseArgs
{
    public TArgs? Data => _data as TArgs;
}
