namespace FKW.Common.Util;

public static partial class FKW_Extensions
{
    /// <summary>Lists and starts a watch, unless its team game has one already.</summary>
    public static void AddUniqueSub(this List<GameStateWrapper> watchers, GameStateWrapper wrapper)
    {
        if (!watchers.Exists(listed => listed._tgs == wrapper._tgs))
        {
            watchers.Add(wrapper);
            wrapper.Subscribe();
        }
    }

    /// <summary>Ends every watch on the same team game.</summary>
    public static void RemoveSub(this List<GameStateWrapper> watchers, GameStateWrapper wrapper)
    {
        foreach (var listed in watchers.FindAll(listed => listed._tgs == wrapper._tgs))
        {
            listed.UnSubscribe();
            watchers.Remove(listed);
        }
    }

    public static void AddUniqueSub(this List<GameActiveListener> watchers, GameActiveListener listener) { }

    public static void RemoveSub(this List<GameActiveListener> watchers, GameActiveListener listener) { }
}
