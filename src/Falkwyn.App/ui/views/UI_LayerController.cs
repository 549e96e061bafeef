namespace FKW.Common.Util;

/// <summary>One manager's open descriptors. A layer is a stack (newest on top), a queue (one at a time) or unordered.</summary>
public sealed class UI_LayerController
{
    private readonly List<UI_BaseArgs> _pageStack = [];
    private readonly List<UI_BaseArgs> _viewStack = [];
    private readonly List<UI_BaseArgs> _dialougeStack = [];
    private readonly List<UI_BaseArgs> _notificationStack = [];
    private readonly List<UI_BaseArgs> _toastQueue = [];
    private readonly List<UI_BaseArgs> _tutQueue = [];
    private readonly List<UI_BaseArgs> _tootipQueue = [];
    private readonly List<UI_BaseArgs> _nonQueue = [];
    private readonly List<UI_BaseArgs> _narrativeStack = [];

    // The layers whose descriptors have owners.
    private readonly List<UI_BaseArgs>[] _owned;

    public UI_LayerController() =>
        _owned = [_pageStack, _viewStack, _dialougeStack, _notificationStack, _tootipQueue, _tutQueue, _narrativeStack];

    /// <summary>
    /// Whether the front page is in view: no view, dialogue or narrative covers it. Notices only lie over it for a moment, and the
    /// queued layers above them.
    /// </summary>
    public bool IsPageInFront => _viewStack.Count == 0 && _dialougeStack.Count == 0 && _narrativeStack.Count == 0;

    private List<UI_BaseArgs>[] Stacks => [_pageStack, _viewStack, _dialougeStack, _notificationStack, _narrativeStack];

    public void AddUI(UI_BaseArgs _newElement, IUI_InstanceHelper? _factory, IUI_Manager _parent, bool _queue)
    {
        _newElement._viewFactory = _factory;
        _newElement._Manager = _parent;
        if (ListOf(_newElement._uiLayerType) is not { } list)
        {
            return;
        }

        if (list == _nonQueue)
        {
            list.Add(_newElement);
            _newElement.Show();
            return;
        }

        RemoveWhere(list, _ => _newElement._forceClear);
        RemoveWhere(list, open => _newElement._forceSingle && open._uiID == _newElement._uiID);
        if (Stacks.Contains(list))
        {
            list.ToList().ForEach(covered => covered.Hide());
        }

        list.Add(_newElement);
        ShowCurrent(list);
    }

    public void RemoveUI(UI_BaseArgs _oldElement)
    {
        if (ListOf(_oldElement._uiLayerType) is { } list)
        {
            list.Remove(_oldElement);
            ShowCurrent(list);
        }
    }

    /// <summary>Spares toasts and map markers. Without an owner it removes everything else.</summary>
    public void ClearOwnersUIs(object? _owner)
    {
        foreach (var list in _owned)
        {
            RemoveWhere(list, open => _owner is null || Equals(open._owner, _owner));
        }
    }

    /// <summary>Whether a view or a dialogue is open; the other layers do not count.</summary>
    public bool HasOpenUI() => _viewStack.Count > 0 || _dialougeStack.Count > 0;

    /// <summary>Asked by every quest on every tick, so it allocates nothing.</summary>
    public bool HasOpenUI(object? owner)
    {
        if (owner is null)
        {
            return false;
        }

        foreach (var list in _owned)
        {
            foreach (var open in list)
            {
                if (Equals(open._owner, owner))
                {
                    return true;
                }
            }
        }

        return false;
    }

    public bool HasOpenUI_ID(string _typeID) => GetUI_ByID(_typeID) is not null;

    public UI_BaseArgs? GetUI_ByID(string _typeID) => Stacks.SelectMany(list => list).FirstOrDefault(open => open._uiID == _typeID);

    /// <summary>For a manager whose views are being destroyed with it: no descriptor answers the back key or builds a view again.</summary>
    public void Abandon()
    {
        foreach (var list in _owned.Append(_toastQueue).Append(_nonQueue))
        {
            list.ForEach(open => open.Abandon());
            list.Clear();
        }
    }

    private static void RemoveWhere(List<UI_BaseArgs> list, Predicate<UI_BaseArgs> match) =>
        list.FindAll(match).ForEach(open => open.Remove());

    private void ShowCurrent(List<UI_BaseArgs> list)
    {
        if (list.Count > 0 && list != _nonQueue)
        {
            (Stacks.Contains(list) ? list[^1] : list[0]).Show();
        }
    }

    private List<UI_BaseArgs>? ListOf(UI_LayerType layer) => layer switch
    {
        UI_LayerType.page => _pageStack,
        UI_LayerType.view => _viewStack,
        UI_LayerType.dialouge => _dialougeStack,
        UI_LayerType.notification => _notificationStack,
        UI_LayerType.toast => _toastQueue,
        UI_LayerType.poiTooltip or UI_LayerType.player => _nonQueue,
        UI_LayerType.tooltip => _tootipQueue,
        UI_LayerType.narrative => _narrativeStack,
        UI_LayerType.tutorial => _tutQueue,
        _ => null,
    };
}
