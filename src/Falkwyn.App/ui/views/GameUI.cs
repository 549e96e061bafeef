namespace FKW.Common.UI;

/// <summary>The view manager of a game scene. Its views end with the scene.</summary>
public class GameUI(Node _uiInstance) : Component, IUI_Manager
{
    public IUI_InstanceHelper InstanceHelper => _uiInstance.Require<IUI_InstanceHelper>();

    public UI_LayerController LayerController { get; } = new();

    public void AddUI(UI_BaseArgs _newElement, bool _queue = false)
    {
        // Hooks that run while the scene is torn down may still ask for a view.
        if (!Node.IsDoomed)
        {
            LayerController.AddUI(_newElement, InstanceHelper, this, _queue);
        }
    }

    public void RemoveUI(UI_BaseArgs _oldElement) => LayerController.RemoveUI(_oldElement);

    public void ClearOwnersUIs(object? _owner) => LayerController.ClearOwnersUIs(_owner);

    public bool HasOpenUI() => LayerController.HasOpenUI();

    public bool HasOpenUI(object? _owner) => LayerController.HasOpenUI(_owner);

    public bool HasOpenUI_ID(string _typeID) => LayerController.HasOpenUI_ID(_typeID);

    public UI_BaseArgs? GetUI_ByID(string _typeID) => LayerController.GetUI_ByID(_typeID);

    public void MaskLayers(UI_LayerType[] layers, Node requester) => InstanceHelper.MaskLayers(layers, requester);

    public void ValidatePrefabs(string folder) { }

    protected override void OnDestroy() => LayerController.Abandon();
}
