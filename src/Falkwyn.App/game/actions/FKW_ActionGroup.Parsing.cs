/*
 * Pairs each action kind with a reader that first parses the stored action and then hands back a
 * function that adds its writes to a group. AddWrites runs both halves when a group is built,
 * while EnsureReadable runs just the parsing half, so stored content can be checked without a
 * group or its writes.
 */
using Newtonsoft.Json.Linq;

namespace FKW.Quest;

// Reading a stored action as its typed record. A missing key, or a value of the wrong type, throws.
public sealed partial class FKW_ActionGroup
{
    /// <summary>
    /// The parser's return type decides which Add overload the lambda calls, so a new kind needs a
    /// key, a parser and an Add for its record.
    /// </summary>
    private static readonly Dictionary<string, Kind> Kinds = new()
    {
        [ActionKinds.Timer] = Kind.Of("TimerAction", ParseTimerObject, (group, action) => group.Add(action)),
        [ActionKinds.PoiActive] = Kind.Of("PoiActivatorAction", ParseActiveObject, (group, action) => group.Add(action)),
        [ActionKinds.PoiVisible] = Kind.Of("PoiVisibilityAction", ParseVisibilityObject, (group, action) => group.Add(action)),
        [ActionKinds.Inventory] = Kind.Of("InventoryAction", ParseInventoryObject, (group, action) => group.Add(action)),
        [ActionKinds.QuestStatus] = Kind.Of("QuestAction", ParseQuestStatusObject, (group, action) => group.Add(action)),
        [ActionKinds.GameStatus] = Kind.Of("GameStatusAction", ParseGameStateObject, (group, action) => group.Add(action)),
    };

    public static Q_VO_TimerAction ParseTimerObject(Q_VO_Action action) => Parse<Q_VO_TimerAction>(action, "value");

    public static Q_VO_PoiActivatorAction ParseActiveObject(Q_VO_Action action) => ParseUpdates<Q_VO_PoiActivatorAction>(action);

    public static Q_VO_PoiVisibilityAction ParseVisibilityObject(Q_VO_Action action) => ParseUpdates<Q_VO_PoiVisibilityAction>(action);

    public static Q_VO_InventoryAction ParseInventoryObject(Q_VO_Action action) => ParseUpdates<Q_VO_InventoryAction>(action);

    public static Q_VO_QuestStatusAction ParseQuestStatusObject(Q_VO_Action action) => ParseUpdates<Q_VO_QuestStatusAction>(action);

    public static Q_VO_GameStatusAction ParseGameStateObject(Q_VO_Action action) => Parse<Q_VO_GameStatusAction>(action, "value");

    /// <summary>Throws if an action of the set could never be turned into writes.</summary>
    public static void EnsureReadable(Dictionary<string, Q_VO_Action>? actions)
    {
        foreach (var (kind, action) in actions ?? [])
        {
            // The function that Read returns is dropped, so nothing is written. A kind without a
            // reader passes, as AddWrites skips it too.
            Kinds.GetValueOrDefault(kind)?.Read(action);
        }
    }

    /// <summary>
    /// The key is looked up before the typed parse, so that its absence is an error and not a
    /// default value that passes for content.
    /// </summary>
    private static T Parse<T>(Q_VO_Action action, string requiredKey) => action._extraStuff.ContainsKey(requiredKey)
        ? FKW_Tools.DeserializeRefType<T>(FKW_Tools.ToJson(action))!
        : throw new FormatException($"The action has no \"{requiredKey}\"");

    // An id becomes one step of a database path.
    private static T ParseUpdates<T>(Q_VO_Action action)
    {
        // An empty "upd" passes, having no ids to fail. An id such as "a/b" is refused because it
        // would add a level to the path.
        var typed = Parse<T>(action, "upd");
        var ids = action._extraStuff["upd"].Children<JProperty>().Select(entry => (string?)entry.Value["id"]);
        return ids.All(id => !string.IsNullOrEmpty(id) && !id.Contains('/'))
            ? typed
            : throw new FormatException("An entry has no valid \"id\"");
    }

    /// <param name="Read">Parses an action, and answers how to add its writes to a group.</param>
    private sealed record Kind(string Name, Func<Q_VO_Action, Action<FKW_ActionGroup>> Read)
    {
        /// <summary>
        /// Parse errors surface when Read is called, and errors in adding the writes surface later,
        /// when the returned function runs.
        /// </summary>
        public static Kind Of<T>(string name, Func<Q_VO_Action, T> parse, Action<FKW_ActionGroup, T> add) => new(name, action =>
        {
            var typed = parse(action);
            return group => add(group, typed);
        });
    }
}
