namespace FKW.Quest;

/// <summary>The keys of a set of content actions. A set holds at most one action of each kind.</summary>
public static class ActionKinds
{
    public const string Timer = "timerAction";
    public const string PoiActive = "poiActiveAction";
    public const string PoiVisible = "poiVisibleAction";
    public const string Inventory = "invAction";
    public const string QuestStatus = "qStatusAction";
    public const string GameStatus = "gameStatusAction";
}
