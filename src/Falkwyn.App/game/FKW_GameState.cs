namespace FKW.Common;

/// <summary>What this phone makes of the team's game. A runaway hides the POIs without entering its state.</summary>
public enum FKW_GameState
{
    none,
    un_started,
    paused,
    runaway,
    playing,
}
