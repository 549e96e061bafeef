/*
 * Moves one quest through its numbered statuses. Tick tests the goal of the present status; once
 * it is met, FinalCheck writes the next status or, if leaving would end the game, opens the final
 * UI, which is given StatusCallback for the write. WriteStatus only queues an action group, and
 * State changes when UpdateState delivers a new one and raises the bus events. BuildQuest has to
 * run first: until then Tick does nothing, UpdateState raises no events and GoalStatus answers 0.
 */
using System.Globalization;
using Falkwyn.Content;

namespace FKW.Quest;

/// <summary>
/// One quest's status machine. The goal of the present status says what must hold before the quest leaves it, and what happens
/// when it does. Every phone works out the same step, and the leader's writes it.
/// </summary>
public sealed class Q_QuestController : iGoalStatus
{
    private const int NoStatus = -1;

    private readonly Q_Goals_Manager _goalsManager = new();
    private readonly Dictionary<string, string> _stateKeys = [];
    /// <summary>
    /// The status last queued for writing. The goal stays met until the new state arrives, so
    /// without this each tick would queue the same write again.
    /// </summary>
    private int _writingIndex = NoStatus;

    /// <summary>Throws when a key of the status goals is not a number.</summary>
    public Q_QuestController(string key, Q_VO_Quest data, Q_VO_QuestState state)
    {
        Key = key;
        Data = data;
        State = state;
        OrderGoals();
    }

    public string Key { get; }

    public Q_VO_Quest Data { get; private set; }

    public Q_VO_QuestState State { get; private set; }

    public bool IsBuilt { get; private set; }

    public Q_QuestStatus Status => (Q_QuestStatus)State.status;

    /// <summary>The goal of the present status; null when the content has none.</summary>
    public Q_VO_QuestGoal? CurrentGoal => Data.statusGoals?.GetValueOrDefault(StatusKey);

    private string StatusKey => State.status.ToString(CultureInfo.InvariantCulture);

    // The state of a status goal is stored under "q" and its number; asked every tick, each is made once.
    private string StateKey(string goalKey) =>
        _stateKeys.TryGetValue(goalKey, out var key) ? key : _stateKeys[goalKey] = $"q{goalKey}";

    public void BuildQuest()
    {
        var goals = Q_Goals_Manager.ParseQuest(this);
        Game.Con.Node.Add(new Node($"Quest-{Key}").With(_goalsManager));
        _goalsManager.Initialise(goals);
        // Set last, so that Tick asks the goals manager about groups only after it has received
        // its goals.
        IsBuilt = true;
    }

    /// <summary>
    /// Goal "2" is looked up as "q2"; a goal without stored state gives 0, as does a quest that is
    /// not built.
    /// </summary>
    public int GoalStatus(string goalKey) => IsBuilt ? State.statusGoals?.GetValueOrDefault(StateKey(goalKey))?.exitGoals?.status ?? 0 : 0;

    public void UpdateData(Q_VO_Quest data)
    {
        Data = data;
        this.Guarded(OrderGoals);
        if (IsBuilt)
        {
            Game.Bus.InvokeOnQuestChanged(this);
        }
    }

    public void UpdateState(Q_VO_QuestState state) => this.Guarded(() =>
    {
        // Status is read from State, so the old value must be taken before State is replaced.
        var previous = Status;
        State = state;
        if (!IsBuilt)
        {
            return;
        }

        Game.Bus.InvokeOnQuestChanged(this);
        if (Status == previous)
        {
            return;
        }

        Game.Bus.InvokeOnQuestStateChanged(this, state.status);
        if (Status == Q_QuestStatus.ACTIVE)
        {
            Game.Bus.InvokeQuestsStarted(this);
        }
        else if (Status == Q_QuestStatus.COMPLETE)
        {
            Game.Bus.InvokeQuestsCompleted(this);
        }
    });

    public void Tick()
    {
        if (!IsBuilt || !Game.IsBuilt)
        {
            return;
        }

        if (!Game.IsLeader)
        {
            // Forgotten here so that a phone that becomes leader again can queue the same status
            // anew.
            _writingIndex = NoStatus;
        }

        Final_UI_RegressionTest();
        var goal = CurrentGoal ?? throw new KeyNotFoundException($"Quest {Key} has no goal for status {StatusKey}");
        // A goal without exit goals counts as met at once, except in status NONE, where the quest
        // then waits for a new state from elsewhere.
        if (goal.exitGoals is null ? Status != Q_QuestStatus.NONE : _goalsManager.GroupCompleted(StatusKey))
        {
            FinalCheck();
        }
    }

    /// <summary>-1 when no status follows.</summary>
    public int GetNextStatusGoal()
    {
        // An outcome goes directly to FINAL, so the keys of other outcomes that follow it are not
        // walked through.
        if (QuestStatus.IsOutcome((int)Status))
        {
            var outcome = Status switch { Q_QuestStatus.COMPLETE => "complete", Q_QuestStatus.FAILED => "failed", _ => "canceled" };
            FKW_Logger.Log($"{nameof(Q_QuestController)} quest {Key} is {outcome}, setting status : {(int)Q_QuestStatus.FINAL}");
            return (int)Q_QuestStatus.FINAL;
        }

        // Relies on the ascending order made by OrderGoals. With keys 0, 1 and 4, a status of 1
        // that is no outcome leads to 4. After the last key, or for a status missing from the
        // keys, next is null, the parse fails and the result is -1.
        var next = Data.statusGoals?.Keys.SkipWhile(key => key != StatusKey).ElementAtOrDefault(1);
        if (!int.TryParse(next, CultureInfo.InvariantCulture, out var status))
        {
            return NoStatus;
        }

        FKW_Logger.Log($"Quest {Key} next status {status}");
        return status;
    }

    /// <summary>Whether leaving the present status ends the game.</summary>
    public bool ContainsGameActions() => Status == Q_QuestStatus.FINAL && CurrentGoal?.actions?.ContainsKey(ActionKinds.GameStatus) == true;

    /// <summary>The result stays at the last status below FINAL, and so keeps the outcome.</summary>
    internal void AddStatusWrites(FKW_ActionGroup group, int status)
    {
        group._writes[$"{Game.Paths.Quest(Key)}/status"] = status;
        if (status < (int)Q_QuestStatus.FINAL)
        {
            group._writes[$"{Game.Paths.Quest(Key)}/result"] = status;
        }
    }

    /// <summary>
    /// Sorts by number, because as text "10" would come before "2". The constructor lets a parse
    /// error out, whereas UpdateData makes this call through Guarded, when Data has already been
    /// replaced.
    /// </summary>
    private void OrderGoals() =>
        Data.statusGoals = Data.statusGoals?.OrderBy(goal => int.Parse(goal.Key, CultureInfo.InvariantCulture)).ToDictionary();

    private void FinalCheck()
    {
        var next = GetNextStatusGoal();
        // Stops at 0 as well as at -1, so this path does not write status 0.
        if (next <= 0)
        {
            return;
        }

        // Tick returns here for as long as the goal is met, so the test for an open final UI keeps
        // a second one from being added. The UI opens on every phone, not just the leader's.
        if (!ContainsGameActions())
        {
            WriteStatus(next);
        }
        else if (!Game.UI.HasOpenUI_ID(Q_FinalUIArgs.Id))
        {
            FKW_Logger.Log("Open the final UI");
            Game.UI.AddUI(new Q_FinalUIArgs(this, StatusCallback, this));
        }
    }

    private void WriteStatus(int newStatus)
    {
        if (!Game.IsLeader || newStatus == NoStatus || newStatus == _writingIndex)
        {
            return;
        }

        FKW_Logger.Log($"{nameof(Q_QuestController)} Quest {Key} Writing quest status {newStatus}");
        // State has not changed yet, so CurrentGoal is still the goal being left, and its actions
        // go out in one group with the new status.
        var group = new FKW_ActionGroup(
            _goalsManager.Node, CurrentGoal?.actions, "q_action", Writes.Logged("Error writing quest status value: ", OnStatusWritten));
        AddStatusWrites(group, newStatus);
        FKW_Logger.Log($"{nameof(Q_QuestController)} quest {Key} Enqueueing Actions");
        // Set before the group is queued, so that a failure reported during that call is not
        // overwritten afterwards.
        _writingIndex = newStatus;
        Game.Actions.EnqueActions(group);
    }

    private void OnStatusWritten(bool ok)
    {
        if (ok)
        {
            Game.Bus.InvokeOnQuestChanged(this);
        }
        else
        {
            // Until a new state arrives, this differs from the status that failed, so WriteStatus
            // no longer returns early and a later tick tries again.
            _writingIndex = State.status;
        }
    }

    private void StatusCallback() => this.Guarded(() =>
    {
        // WriteStatus checks for the leader itself, so on other phones this callback writes
        // nothing.
        if (Status > Q_QuestStatus.ACTIVE)
        {
            WriteStatus(GetNextStatusGoal());
        }
        else if (Game.IsLeader)
        {
            FKW_Logger.LogError($"Error completing {Key} quest, {Key} quest is ACTIVE or lower");
        }
    });

    private void Final_UI_RegressionTest()
    {
        // Applies, for example, when a new state has taken the quest back from FINAL while its UI
        // was open. Tick runs this before the goal check.
        if (Game.UI.HasOpenUI(this) && !ContainsGameActions())
        {
            FKW_Logger.LogWarning($"Quest {Key} is closing q_final_ui due to not being in a FINAL state.");
            Game.UI.ClearOwnersUIs(this);
        }
    }
}
