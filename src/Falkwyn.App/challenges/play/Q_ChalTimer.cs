namespace FKW.Quest.UI;

/// <summary>
/// Counts a challenge's time limit down and ends the player's game at zero. The leader's phone keeps the time left with the team,
/// so that a screen built again, on any phone and after a restart, goes on from there, and a limit that ran out while nobody
/// looked ends the game as soon as the screen opens.
/// </summary>
public sealed class Q_ChalTimer(
    CollapsableLayout _collapsableLayout, Label _timerTxt, Graphic[] _colourdImages, FKW_BaseCanvasEffect _effects, Node[] shakers)
    : ChallengeLimit(shakers)
{
    private const float WarnSeconds = 60;
    private const float CriticalSeconds = 30;
    private const float SparkSeconds = 1.5f;

    // Seconds between the leader's records of the time left, as the count goes.
    private const int SyncSeconds = 5;

    private float _timeLeft;
    private long _shownSeconds = -1;
    private DateTime? _deadline;
    private int _syncedSeconds = -1;
    private bool _counterStarted;
    private bool _timedOut;
    private bool _stopped;

    public override void ConfigureUI()
    {
        _collapsableLayout.SetCollapsableDiv(Current?.Puzzle.timeout_s > 0);
        if (Current is not { Puzzle.timeout_s: > 0 } challenge)
        {
            return;
        }

        if (challenge.Status == MG_States.ACTIVE)
        {
            FollowTeamClock(challenge);
            if (!_counterStarted)
            {
                FKW_Logger.Log("Timer starting");
                _counterStarted = true;
                StartCount(challenge);
                return;
            }
        }

        if (challenge.Status > MG_States.ACTIVE)
        {
            FKW_Logger.Log("Timer stopping");
            Freeze(challenge);
        }

        Draw();
        if (challenge.Status == MG_States.ACTIVE && _timedOut)
        {
            WriteFail();
        }
    }

    public void ResetTimer()
    {
        FKW_Logger.Log("Timer resetting");
        Stop();
        (_counterStarted, _timedOut, _stopped, _timeLeft, _shownSeconds, _deadline, _syncedSeconds) =
            (false, false, false, 0, -1, null, -1);
    }

    public void SyncTime() => Record(_timeLeft);

    // Only the leader's phone keeps the team's clock.
    private void Record(float seconds)
    {
        if (Current is { IsLeader: true } challenge)
        {
            _syncedSeconds = (int)seconds;
            challenge.Store.WriteSecondsRemaining(challenge.Poi.Key, challenge.GroupID, seconds);
        }
    }

    // The team's record wins over this phone's own count, which may have begun before the record arrived.
    private void FollowTeamClock(ChallengeState challenge) => _deadline = challenge.Deadline ?? _deadline;

    private void StartCount(ChallengeState challenge)
    {
        var isNew = _deadline is null;
        _deadline ??= Time.UtcNow.AddSeconds(challenge.Puzzle.timeout_s);
        _timeLeft = SecondsToDeadline();
        if (isNew)
        {
            SyncTime();
        }

        StartRoutine(Count());
    }

    private IEnumerator<Wait> Count()
    {
        while ((_timeLeft = SecondsToDeadline()) >= 0 && Current?.Score == ChallengeState.Pending)
        {
            if ((int)_timeLeft % SyncSeconds == 0 && (int)_timeLeft != _syncedSeconds)
            {
                SyncTime();
            }

            Draw();
            yield return Wait.Frame;
        }

        _timedOut = true;
        Draw();
        WriteFail();
        FKW_Logger.Log("Timer routine completed");
    }

    // A judged challenge's clock stands still where this phone's count ended. The leader's records what was left of the team's
    // time, which a screen opened later shows.
    private void Freeze(ChallengeState challenge)
    {
        if (_stopped)
        {
            return;
        }

        _stopped = true;
        Stop();
        if (_counterStarted)
        {
            _timeLeft = Math.Max(_timeLeft, 0);
            Record(Math.Max(SecondsToDeadline(), 0));
        }
        else
        {
            _timeLeft = challenge.StoredSeconds ?? 0;
        }
    }

    private float SecondsToDeadline() => (float)((_deadline ?? Time.UtcNow) - Time.UtcNow).TotalSeconds;

    private void WriteFail() => ErrorGuard.Run($"{nameof(Q_ChalTimer)} threw an error on 'Write Fail'", () => Current?.Lose());

    private void Stop()
    {
        StopAllRoutines();
        _effects.StopAllRoutines();
    }

    // Runs every frame, and so writes the text only when the second shown changes.
    private void Draw()
    {
        var shown = TimeSpan.FromSeconds(Math.Max(_timeLeft, 0));
        if (shown.Ticks / TimeSpan.TicksPerSecond is var seconds && seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            _timerTxt.Text = $"{shown.Minutes:D2}:{shown.Seconds:D2}";
        }

        var changed = SetUrgency(_timeLeft switch
        {
            > WarnSeconds => Urgency.Normal,
            < WarnSeconds and > CriticalSeconds => Urgency.Warn,
            < CriticalSeconds => Urgency.Critical,
            _ => null,
        });
        foreach (var graphic in _colourdImages)
        {
            graphic.Color = Colour;
        }

        if (changed && _counterStarted)
        {
            _effects.Play(CanvasScale);
            _effects.After(SparkSeconds, _effects.StopAllRoutines);
        }
    }
}
