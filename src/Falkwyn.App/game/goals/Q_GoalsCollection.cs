namespace FKW.Quest;

/// <summary>
/// The exit goals of one content group or quest status. The leader stores that they are met as soon as they all pass, reached or
/// not, and only that stored state makes them complete: on every phone, and for good.
/// </summary>
public sealed class Q_GoalsCollection(string _goalStatePath, iGoalStatus _goalStatusRef, string _goalKey)
{
    private readonly List<Q_BaseGoalsCollection> _goalTypeCollections = [];
    private bool _initialised;
    private bool _writingState;

    public bool IsComplete => IsCompleteCheck();

    public void AddGoal(Q_BaseGoalsCollection goal)
    {
        _goalTypeCollections.Add(goal);
        goal.OnGoalCompleted += GoalTypeCompleted;
    }

    public void Initialise(Component owner)
    {
        _goalTypeCollections.ForEach(goal => goal.Initialise(owner));
        _initialised = true;
    }

    public void TearDown() => _goalTypeCollections.ForEach(goal => goal.OnGoalCompleted -= GoalTypeCompleted);

    public void GoalTypeCompleted() => IsCompleteCheck();

    public bool IsCompleteCheck()
    {
        if (!_initialised || !Game.IsBuilt)
        {
            return false;
        }

        if (_goalStatusRef.GoalStatus(_goalKey) == (int)GoalStates.COMPLETE)
        {
            return true;
        }

        // Asking a goal can come back here through its event, so the flag is read last.
        if (_goalTypeCollections.TrueForAll(goal => goal.IsComplete) && Game.IsLeader && !_writingState)
        {
            _writingState = true;
            Backend.Database.SetField(
                _goalStatePath, (int)GoalStates.COMPLETE, Writes.Logged("Error writing goal collection state: ", ok => _writingState = ok));
        }

        return false;
    }
}
