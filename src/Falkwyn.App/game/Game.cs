namespace FKW.Quest;

/// <summary>Short names for the parts of the running game scene. Outside one, only <see cref="Exists"/> may be asked.</summary>
public static class Game
{
    public static bool Exists => SC_Game.Instance is not null;

    public static GC_Quest Con => SC_Game.Instance?.Q_con ?? throw new InvalidOperationException("No game scene is running.");

    public static Q_EventBus Bus => Con.EventBus;

    public static GameUI UI => Con.GameUI;

    public static FKW_MapAdaptor Map => Con.MapAdapter;

    public static Q_POI_Manager Pois => Con.PoiDataManager;

    public static Q_QuestManager Quests => Con.QuestManager;

    public static Q_InventoryManager Inventory => Con.InventoryManager;

    public static Q_SharedDataManager Shared => Con.SharedDataManager;

    public static Q_ActionsManager Actions => Con.ActionManager;

    public static QDAT_Focus Focus => QDAT_Focus.Instance;

    public static TeamPaths Paths => Con.Paths ?? throw new InvalidOperationException("No team game is selected.");

    /// <summary>Whether this phone's player leads the team; false until the leader is known.</summary>
    public static bool IsLeader => DAT_Leader.Instance.IsLeader();

    /// <summary>No POI, goal or quest moves before both managers have built all their handles.</summary>
    public static bool IsBuilt => Pois.POIs_loaded && Quests.QuestsLoaded;
}
