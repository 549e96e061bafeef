/*
 * Finds a view's template by id, builds it under its layer's parent node and returns the
 * UI_ViewInstance on its root; UI_BaseArgs asks for it on first use.
 */
namespace FKW.Common.UI;

/// <summary>The view factory on a manager's canvas: it builds each view under the parent of its layer.</summary>
public sealed class UI_AppUiMap(FKW_UI_Map _uiMap, IReadOnlyDictionary<UI_LayerType, Node> parents) : Component, IUI_InstanceHelper
{
    public Canvas ScreenCanvas => Node.Require<Canvas>();

    public UI_ViewInstance? GetInterfacePrefab(string _type, UI_LayerType _uiLayerType)
    {
        // With duplicate ids, the first row wins.
        if (Array.Find(_uiMap._Prefabs, row => row._prefabID == _type) is not { } prefab)
        {
            FKW_Logger.LogError($"There is no view \"{_type}\" in the view map of {Node.Path}");
            return null;
        }

        // A layer without a parent gives null unlogged; the descriptor's Show then removes it.
        return parents.TryGetValue(_uiLayerType, out var parent)
            ? parent.Add(prefab._prefab().Named(_type)).Require<UI_ViewInstance>()
            : null;
    }

    public void ValidatePrefabs(List<UI_Prefab> prefabs) { }

    public void MaskLayers(UI_LayerType[] layers, Node requester) { }
}
