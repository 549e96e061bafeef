namespace FKW.Quest.UI;

/// <summary>
/// The page shown while the team's game loads. Offline, it says that the game opens once the phone is back online, beside the way
/// back to the main menu; a blip of a second shows nothing.
/// </summary>
public sealed class Q_Loading(CollapsableLayout _offline) : UI_ViewInstance<Q_LoadingArgs>
{
    private const float BlipSeconds = 1;

    public override void OnDataSet()
    {
        base.OnDataSet();
        FKW_Logger.Log("Game root UI added and receiving data");
    }

    protected override void OnCreate()
    {
        var database = Backend.Database;
        database.OnConnection += Evaluate;
        WhenDestroyed(() => database.OnConnection -= Evaluate);
    }

    protected override void OnEnable() => Evaluate(Backend.Database.ConState);

    private void Evaluate(bool _) => Tweens.After(this, BlipSeconds, () => _offline.SetCollapsableDiv(!Backend.Database.ConState));
}

/// <summary>The page of a game that has not started.</summary>
public sealed class Q_PreGame : UI_ViewInstance<Q_PreGameArgs>;

/// <summary>The controls over the map of a running game.</summary>
public sealed class Q_Play : UI_ViewInstance<Q_PlayArgs>;

/// <summary>The page of a paused game.</summary>
public sealed class Q_Paused : UI_ViewInstance<Q_PausedArgs>;

/// <summary>The team's players and their statistics.</summary>
public sealed class Q_PlayerInfo : UI_ViewInstance<Q_PlayerInfoViewArgs>;
