namespace FKW.Common;

/// <summary>Backs the static events of the base controller and the base POI handle, so that they end with the world.</summary>
internal sealed class GameEvents : WorldSystem
{
    public static GameEvents Current => World.Use<GameEvents>();

    public BusEvent<Action<FKW_GameState>> SessionState { get; } = new();

    public BusEvent<Action<FKW_PoiController>> PoiUpdated { get; } = new();
}
