namespace FKW.Common;

/// <summary>The game controller of a game scene.</summary>
public abstract class GC_BaseController : Component
{
    /// <summary>The quest game announces its state on its bus instead.</summary>
    public static BusEvent<Action<FKW_GameState>> OnSessionState => GameEvents.Current.SessionState;

    public required GameUI GameUI { get; init; }

    public required FKW_Configuration ConfigSO { get; init; }

    public SceneIDs SceneID { get; init; }

    public FKW_CameraController CameraCon { get => field ?? throw NoMap(); init; }

    public FKW_MapAdaptor MapAdapter { get => field ?? throw NoMap(); init; }

    public virtual FKW_GameState GameState
    {
        get;
        set
        {
            field = value;
            OnSessionState.Listeners?.Invoke(value);
        }
    }

    public abstract void Initialise();

    public abstract void StartGame();

    public abstract void ForfeitGame();

    public abstract void PauseGame();

    public abstract void UnPauseGame();

    public abstract void ApplyTimePenalty(int minutes, string reason);

    public abstract bool PlayerInPauseZone();

    /// <summary>The simulator's scene has a controller, but nothing that stands on a map.</summary>
    protected static InvalidOperationException NoMap() => new("This scene has no map.");
}
