/*
 * Supplies view managers with views by type and layer; a lookup may yield null, which callers must
 * handle.
 */
namespace FKW.Common.UI;

/// <summary>Makes views from their templates.</summary>
public interface IUI_InstanceHelper
{
    Canvas ScreenCanvas { get; }

    UI_ViewInstance? GetInterfacePrefab(string _type, UI_LayerType _uiLayerType);

    void ValidatePrefabs(List<UI_Prefab> prefabs);

    void MaskLayers(UI_LayerType[] layers, Node requester);
}
