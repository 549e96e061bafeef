namespace FKW.Common.UI;

/// <summary>Opens and closes views by their descriptors.</summary>
public interface IUI_Manager
{
    /// <summary>The layer decides whether the view waits its turn; <paramref name="_queue"/> has no effect.</summary>
    void AddUI(UI_BaseArgs _newElement, bool _queue = false);

    /// <summary>For the descriptor's own use; to close a view, call <see cref="UI_BaseArgs.Remove"/>.</summary>
    void RemoveUI(UI_BaseArgs _oldElement);

    void ClearOwnersUIs(object? _owner);

    bool HasOpenUI();

    bool HasOpenUI(object? _owner);

    void MaskLayers(UI_LayerType[] layers, Node requester);
}
