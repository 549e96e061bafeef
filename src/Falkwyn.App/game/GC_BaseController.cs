namespace FKW.Common;

/// <summary>The game controller of a game scene.</summary>
public abstract class GC_BaseController : Component
{
    public required GameUI GameUI { get; init; }

    public required FKW_Configuration ConfigSO { get; init; }

    /// <summary>Wires and starts the game. <see cref="SC_Game"/> calls it once, when the scene is created.</summary>
    public abstract void Initialise();
}
