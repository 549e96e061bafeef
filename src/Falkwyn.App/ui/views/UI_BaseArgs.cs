namespace FKW.Common.UI;

/// <summary>The descriptor of one view: what to open, on which layer and for whom. It owns the view, and is used once.</summary>
public abstract class UI_BaseArgs(
    object? owner,
    string id,
    UI_LayerType layer,
    bool forceSingle = false,
    bool priority = false,
    bool forceClear = false,
    bool backEnabled = false) : IUI_ViewArgs, IUI_ViewControl
{
    private const float FadeOutSeconds = 0.25f;

    private UI_ViewInstance? _viewScreenInstance;
    private bool _shown;

    /// <summary>Raised once, as soon as the view begins to close.</summary>
    public event Action? Removed;

    public string _uiID => id;

    public UI_LayerType _uiLayerType => layer;

    public string _prefabType => id;

    public object? _owner { get; set; } = owner;

    /// <summary>Opening it closes the open views of the same id.</summary>
    public bool _forceSingle => forceSingle;

    public bool _priority => priority;

    /// <summary>Opening it closes everything on its layer.</summary>
    public bool _forceClear => forceClear;

    public bool _backEnabled => backEnabled;

    public IUI_Manager? _Manager { get; set; }

    public IUI_InstanceHelper? _viewFactory { get; set; }

    public bool IsRemoved { get; private set; }

    /// <summary>The view, made on first use; never made for a descriptor that was not added or has been removed.</summary>
    public UI_ViewInstance? ViewScreenInstance
    {
        get
        {
            if (!_viewScreenInstance.IsAlive() && !IsRemoved)
            {
                _viewScreenInstance = _viewFactory?.GetInterfacePrefab(_prefabType, _uiLayerType);
                _viewScreenInstance?.SetData(this);
            }

            return _viewScreenInstance.OrNull();
        }
    }

    public virtual void Show()
    {
        if (ViewScreenInstance is not { } view)
        {
            // Without a template it would sit in its layer unseen and keep the views beneath it covered.
            Remove();
            return;
        }

        // A view may close itself when it gets its data, and again when it is shown.
        if (!IsRemoved)
        {
            AppRoot.OnBackAction -= OnBackAction;
            AppRoot.OnBackAction += OnBackAction;
            _shown = true;
            view.Show();
        }
    }

    public virtual void Hide()
    {
        _viewScreenInstance.OrNull()?.Hide();
        _shown = false;
    }

    /// <summary>Leaves its layer at once; a view that was showing fades before it is destroyed.</summary>
    public virtual void Remove()
    {
        if (IsRemoved)
        {
            return;
        }

        if (_Manager is not { } manager)
        {
            FKW_Logger.LogWarning($"UI {GetType().Name} not able to remove itself from parent data manager");
            return;
        }

        Abandon();
        ErrorGuard.Run($"Error removing UI {GetType().Name}", () =>
        {
            CloseView();
            manager.RemoveUI(this);
            Removed?.Invoke();
        });
    }

    public virtual void OnBackAction()
    {
        if (_backEnabled)
        {
            Remove();
        }
    }

    internal void Abandon()
    {
        IsRemoved = true;
        AppRoot.OnBackAction -= OnBackAction;
    }

    private void CloseView()
    {
        if (_viewScreenInstance.OrNull() is not { } view)
        {
            return;
        }

        if (_shown)
        {
            Tweens.After(view, FadeOutSeconds, view.RemoveImediate);
            view.Hide();
        }
        else
        {
            view.RemoveImediate();
        }
    }
}
