/*
 * The constructor turns the actions into path and value pairs in _writes, and the creator may then
 * add more. Q_ActionsManager puts the group in its queue and calls WriteActions, which sends the
 * pairs as a single update. The answer takes the group out of the queue again and reaches the
 * callback through Finish. If an action could not be turned into writes, nothing is sent and the
 * callback is told so.
 */
namespace FKW.Quest;

/// <summary>
/// Content actions turned into database writes, to which the creator may add its own before handing the group to
/// <see cref="Q_ActionsManager"/>. All of them are stored, or none. Send a group at once: its quantities are those of this moment.
/// </summary>
public sealed partial class FKW_ActionGroup
{
    private readonly Node _owner;
    private readonly Dictionary<string, Q_VO_Action>? _actions;
    private readonly string _reasonStr;
    private readonly Action<bool, string?> _callback;
    /// <summary>
    /// Once set it stays set, and it holds back the whole group, including writes that the creator
    /// added.
    /// </summary>
    private bool _parseError;

    /// <param name="owner">The database's answer reaches the callback only while this node is active.</param>
    /// <param name="reason">Stored with a time adjustment among the actions.</param>
    public FKW_ActionGroup(Node owner, Dictionary<string, Q_VO_Action>? actions, string? reason, Action<bool, string?> callback)
    {
        _owner = owner;
        _actions = actions;
        _reasonStr = string.IsNullOrEmpty(reason) ? "cg_time_action" : reason;
        _callback = callback;
        // This comes last because the Add methods use the fields set above, such as the reason of
        // a time adjustment.
        AddWrites();
    }

    /// <summary>Values by path from the database's root.</summary>
    public Dictionary<string, object?> _writes { get; } = [];

    /// <summary>
    /// Actions count even when they gave no writes, so a group whose only action failed to parse
    /// still has content and can report its failure.
    /// </summary>
    public bool HasContent => _writes.Count > 0 || _actions?.Count > 0;

    internal void WriteActions(Q_ActionsManager manager)
    {
        FKW_Logger.Log("Writing an action block");
        // This callback runs before EnqueActions returns, and without the check of the owner that
        // Finish makes.
        if (_parseError)
        {
            manager.DequeueActions(this);
            _callback(false, "Error parsing one or more actions");
            return;
        }

        var inventory = Game.Inventory;
        // The inventory learns of the group before it is sent, and Settle ends that when the
        // answer comes, whether the write succeeded or failed.
        inventory.Expect(this);
        Backend.Database.UpdateMultipleFields(_writes, (ok, message, _) =>
        {
            // Settling and dequeuing come before the guarded callback, so a callback that throws
            // cannot leave the group in the queue.
            inventory.Settle(this);
            manager.DequeueActions(this);
            this.Guarded(() => Finish(ok, message), "multiple field write callback");
        });
    }

    private void Finish(bool ok, string message)
    {
        if (ok)
        {
            FKW_Logger.Log("Finished writing an action block");
        }
        else
        {
            FKW_Logger.LogError($"Writing arguments failed: {message}");
        }

        if (_owner.IsAlive() && _owner.ActiveInHierarchy)
        {
            _callback(ok, ok ? null : message);
        }
    }

    private void AddWrites()
    {
        if (_actions is null)
        {
            return;
        }

        FKW_Logger.Log("Adding action writes");
        // A failed action does not end the loop: the others are still read, and each failure gets
        // its own log entry. Kinds without a reader are skipped and are no error.
        foreach (var (kind, action) in _actions)
        {
            if (Kinds.TryGetValue(kind, out var known) && !ErrorGuard.Run($"Error parsing {known.Name}", () => known.Read(action)(this)))
            {
                _parseError = true;
            }
        }
    }

    private void AddPoiFlags(string action, string flag, string kind, IEnumerable<(string? Id, bool Value)>? changes)
    {
        // A missing list is only logged and does not set _parseError, so the rest of the group is
        // still sent.
        if (changes is null)
        {
            FKW_Logger.LogWarning($"{kind} action has a null UPD list");
            return;
        }

        foreach (var (id, value) in changes)
        {
            var path = $"{Game.Paths.PoiState(id!)}/{flag}";
            FKW_Logger.Log($"{action} target = {path}");
            FKW_Logger.Log($"Adding a {kind.ToLowerInvariant()} state change write for poi: {id} to state: {value}");
            _writes[path] = value;
        }
    }

    private void Add(Q_VO_TimerAction action) => _writes.AddTimeAdjustment(action.value, _reasonStr);

    private void Add(Q_VO_PoiActivatorAction action) =>
        AddPoiFlags("PoiActivatorAction", "active", "Active", action.upd?.Values.Select(entry => (entry.id, entry.value)));

    private void Add(Q_VO_PoiVisibilityAction action)
    {
        FKW_Logger.Log("Action is of type PoiVisibilityAction");
        AddPoiFlags("PoiVisibilityAction", "visible", "Visibility", action.upd?.Values.Select(entry => (entry.id, entry.value)));
    }

    private void Add(Q_VO_InventoryAction action)
    {
        // Entries for one item are summed first, because each write stores a whole quantity and a
        // second one to the same path would replace the first.
        foreach (var changes in (action.upd ?? []).Values.GroupBy(entry => entry.id!))
        {
            // Before the inventory has loaded there is no quantity to add to, so the whole group
            // is held back.
            if (!Game.Inventory.IsInitialised)
            {
                Backend.Service.LogException(
                    "Inventory Action: An action was invoked before the inventory was loaded. Case cought here and should self correct");
                _parseError = true;
                return;
            }

            // With 3 expected and entries of +2 and -6, the sum is -4 and the result -1, which is
            // stored as 0.
            var quantity = Game.Inventory.ExpectedQuantity(changes.Key) + changes.Sum(entry => entry.value);
            _writes[Q_InventoryManager.QuantityPath(changes.Key)] = Math.Max(quantity, 0);
        }
    }

    private void Add(Q_VO_QuestStatusAction action)
    {
        foreach (var entry in (action.upd ?? []).Values)
        {
            // A quest's status only moves up: an entry equal to or below the current status adds
            // nothing, nor does an id that matches no quest.
            if (Game.Quests.GetQuestByID(entry.id) is { } quest && quest.State.status < entry.value)
            {
                FKW_Logger.Log($"QuestStatus target = {Game.Paths.Quest(quest.Key)}/status");
                quest.AddStatusWrites(this, entry.value);
            }
        }
    }

    private void Add(Q_VO_GameStatusAction action)
    {
        FKW_Logger.Log("Action is of type GameStatusAction");
        FKW_Logger.Log($"Action value {action.value}");
        // An empty value adds no write, yet the group's other writes still go out.
        if (!string.IsNullOrEmpty(action.value))
        {
            _writes[Game.Paths.GameStatus] = action.value;
        }
    }
}
