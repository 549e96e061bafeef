namespace FKW.Quest;

/// <summary>The controller of the AR scene, which lies over the game scene while the game goes on beneath it.</summary>
public sealed class SC_AR(Node _uiParent, Node _branding, Node _objParent, ArSession _arSession, ArPlanes _arPlaneMan)
    : VolatileSingleton<SC_AR>
{
    public const string CameraTag = "AR_Camera";

    public static SpaceCamera? Camera => Instance?.Node.FindNode(node => node.Tag == CameraTag)?.Get<SpaceCamera>();

    /// <summary>What placed objects are put under.</summary>
    public Node AR_Parent => _objParent;

    public void CloseAR() => ErrorGuard.Run("Error closing AR view", () =>
    {
        _arSession.Reset();
        Q_AR_Manager.Instance?.UnloadArScene();
    });

    public void SetPlanes(bool state)
    {
        FKW_Logger.Log($"Setting AR plnes {state}");
        _arPlaneMan.Enabled = state;
        foreach (var plane in _arPlaneMan.Tracked)
        {
            plane.Overlay.SetActive(state);
        }
    }

    protected override void OnStart()
    {
        if (Game.Exists)
        {
            Game.Con.AR_Args._uiPrefab?.Instantiate(_uiParent);
            Game.Con.AR_Args._uiBranding?.Instantiate(_branding);
        }
    }
}
