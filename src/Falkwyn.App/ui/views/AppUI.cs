/*
 * Opens and closes views through a layer controller that it owns, handing it the helper found on
 * the UI node. It also drives the curtain: SceneTransition sets the animator's flag, and a change
 * of the active scene clears it while this component is enabled.
 */
namespace FKW.Common;

/// <summary>The view manager of the whole run, and the curtain behind which scenes change.</summary>
public class AppUI(Node? uiInstance, Animator? curtain) : SimpleSingleton<AppUI>, IUI_Manager
{
    public const string CurtainParameter = "transition_show";

    /// <summary>An empty shell; the boot scene builds the real one.</summary>
    public AppUI() : this(null, null)
    {
    }

    public Node? UiInstance => uiInstance;

    public Animator? Animator => curtain;

    /// <summary>
    /// Looked up anew on each read. In the empty shell it is null, which makes ScreenCanvas null
    /// and ScreenSize zero.
    /// </summary>
    public IUI_InstanceHelper? InstanceHelper => uiInstance?.Get<IUI_InstanceHelper>();

    public UI_LayerController LayerController { get; } = new();

    public Canvas? ScreenCanvas => InstanceHelper?.ScreenCanvas;

    /// <summary>In pixels.</summary>
    public Vector2 ScreenSize => ScreenCanvas?.Node.WorldRect.Max ?? Vector2.Zero;

    public void AddUI(UI_BaseArgs _newElement, bool _queue = false) => LayerController.AddUI(_newElement, InstanceHelper, this, _queue);

    public void RemoveUI(UI_BaseArgs _oldElement) => LayerController.RemoveUI(_oldElement);

    public void ClearOwnersUIs(object? _owner) => LayerController.ClearOwnersUIs(_owner);

    public bool HasOpenUI() => LayerController.HasOpenUI();

    public bool HasOpenUI(object? _owner) => LayerController.HasOpenUI(_owner);

    public void MaskLayers(UI_LayerType[] layers, Node requester) => throw new NotImplementedException();

    /// <summary>
    /// Without an animator, as in the empty shell, this does nothing.
    /// </summary>
    public void SceneTransition(bool _state) => curtain?.SetBool(CurtainParameter, _state);

    protected override void OnEnable()
    {
        Scenes.ActiveChanged += LowerCurtain;
        // Undone on disable, so that enabling again does not stack a second handler.
        WhenDisabled(() => Scenes.ActiveChanged -= LowerCurtain);
    }

    protected override void OnDestroy() => LayerController.Abandon();

    private void LowerCurtain(Scene _) => SceneTransition(false);
}
