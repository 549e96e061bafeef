namespace FKW.Quest.UI;

/// <summary>The page shown while the team's game loads.</summary>
public sealed class Q_Loading : UI_ViewInstance<Q_LoadingArgs>
{
    public override void OnDataSet()
    {
        base.OnDataSet();
        FKW_Logger.Log("Game root UI added and receiving data");
    }
}

/// <summary>The page of a game that has not started.</summary>
public sealed class Q_PreGame : UI_ViewInstance<Q_PreGameArgs>;

/// <summary>The controls over the map of a running game.</summary>
public sealed class Q_Play : UI_ViewInstance<Q_PlayArgs>;

/// <summary>The page of a paused game.</summary>
public sealed class Q_Paused : UI_ViewInstance<Q_PausedArgs>;

/// <summary>The team's players and their statistics.</summary>
public sealed class Q_PlayerInfo : UI_ViewInstance<Q_PlayerInfoViewArgs>;
