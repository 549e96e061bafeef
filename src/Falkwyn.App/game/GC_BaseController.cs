namespace FKW.Common;

/// <summary>The game controller of a game scene.</summary>
public abstract class GC_BaseController : Component
{
    public required GameUI GameUI { get; init; }

    public required FKW_Configuration ConfigSO { get; init; }
}
