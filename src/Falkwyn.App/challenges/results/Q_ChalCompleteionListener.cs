namespace FKW.Quest.UI;

/// <summary>
/// Judges a running challenge, on the leader's phone, as soon as its results are in, or once the team's time limit is past: a phone
/// that is away then, and may never return, cannot keep its team waiting for its result.
/// </summary>
public sealed class Q_ChalCompleteionListener(int _checkDelay) : Q_ChalViewBaseClass
{
    // How long after the limit the results that the other phones sent as their time ran out have to arrive.
    private const int LateSeconds = 5;

    private bool _writingState;

    private ChallengeState? ToJudge => !_writingState && Current is { IsLeader: true, Status: MG_States.ACTIVE } ? Current : null;

    public override void ConfigureUI() => CheckCompletionState();

    public void CheckCompletionState()
    {
        switch (ToJudge)
        {
            case { IsSolo: true, Score: >= 0 } solo:
                Judge(solo, solo.Score == ChallengeState.Won ? MG_States.WIN : MG_States.FAIL);
                break;
            case { IsGroup: true } group when group.CountScoring(ChallengeState.Pending) == 0:
                Judge(group, Verdict(group));
                break;
            case { IsGroup: true, Deadline: { } deadline } when Time.UtcNow >= deadline.AddSeconds(LateSeconds):
                CloseOutstanding();
                break;
            case { Puzzle.lobbyType: LobbyTypes.None }:
                FKW_Logger.Log("NONE challenge completion check?");
                break;
        }
    }

    /// <summary>Ends a group challenge with the results so far. Whoever has none loses.</summary>
    public void CloseOutstanding()
    {
        if (ToJudge is not { } challenge)
        {
            return;
        }

        var writes = challenge.Users.Keys
            .Where(user => challenge.ScoreOf(user) == ChallengeState.Pending)
            .ToDictionary(user => $"{challenge.Path}/users/{user}/score", object? (_) => ChallengeState.Lost);
        writes[$"{challenge.Path}/status"] = (int)Verdict(challenge);
        var done = BeginWrite("Error writing group challenge users to completed: ");
        Backend.Database.UpdateMultipleFields(writes, (ok, message, _) => done(ok, message));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(KeepChecking());
    }

    private static MG_States Verdict(ChallengeState group) =>
        group.CompletionShare >= ChallengeState.GoalShare ? MG_States.WIN : MG_States.FAIL;

    // Tries again after a write that failed, when nothing else changes.
    private IEnumerator<Wait> KeepChecking()
    {
        while (true)
        {
            yield return Wait.Seconds(_checkDelay);
            CheckCompletionState();
        }
    }

    private void Judge(ChallengeState challenge, MG_States verdict) => challenge.Store.WriteStatus(
        challenge.Poi.Key, challenge.GroupID, verdict, BeginWrite($"Error writing {challenge.Puzzle.lobbyType} challenge to completed: "));

    private Action<bool, string?> BeginWrite(string errorPrefix)
    {
        _writingState = true;
        return Writes.Logged(errorPrefix, _ => _writingState = false);
    }
}
