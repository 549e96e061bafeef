namespace FKW.Quest.UI;

/// <summary>
/// Counts a challenge's time limit down, from when this screen first sees it started, and ends the player's game at zero.
/// </summary>
public sealed class Q_ChalTimer(
    CollapsableLayout _collapsableLayout, Label _timerTxt, Graphic[] _colourdImages, FKW_BaseCanvasEffect _effects, Node[] shakers)
    : ChallengeLimit(shakers)
{
    private const float WarnSeconds = 60;
    private const float CriticalSeconds = 30;
    private const float SparkSeconds = 1.5f;

    private float _timeLeft;
    private long _shownSeconds = -1;
    private bool _counterStarted;
    private bool _timedOut;

    public override void ConfigureUI()
    {
        _collapsableLayout.SetCollapsableDiv(Current?.Puzzle.timeout_s > 0);
        if (Current is not { Puzzle.timeout_s: > 0 } challenge)
        {
            return;
        }

        if (challenge.Status == MG_States.ACTIVE && !_counterStarted)
        {
            FKW_Logger.Log("Timer starting");
            _counterStarted = true;
            StartRoutine(Count(challenge.Puzzle.timeout_s));
            return;
        }

        Draw();
        if (challenge.Status > MG_States.ACTIVE)
        {
            FKW_Logger.Log("Timer stopping");
            Stop();
        }
        else if (_timedOut)
        {
            WriteFail();
        }
    }

    public void ResetTimer()
    {
        FKW_Logger.Log("Timer resetting");
        Stop();
        (_counterStarted, _timedOut, _timeLeft, _shownSeconds) = (false, false, 0, -1);
    }

    public void SyncTime()
    {
        if (Current is { IsLeader: true } challenge)
        {
            challenge.Store.WriteSecondsRemaining(challenge.Poi.Key, challenge.GroupID, _timeLeft);
        }
    }

    private IEnumerator<Wait> Count(float seconds)
    {
        _timeLeft = seconds;
        while (_timeLeft >= 0 && Current?.Score == ChallengeState.Pending)
        {
            _timeLeft -= Time.Delta;
            Draw();
            yield return Wait.Frame;
        }

        _timedOut = true;
        Draw();
        WriteFail();
        FKW_Logger.Log("Timer routine completed");
    }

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
