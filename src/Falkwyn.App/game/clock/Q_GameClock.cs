/*
 * Works out the playing time from the binders for start, pause and time adjustments, and writes it
 * to a label. Each change of those binders, and each enabling, runs ConfigureUI, which stops the
 * old tick and then shows a placeholder, a frozen time or a new tick. The tick also raises the
 * bus's urgency and pulse events.
 */
using System.Globalization;

namespace FKW.Quest.UI;

/// <summary>Shows the team's playing time with its penalties and bonuses, and raises the bus's two periodic events.</summary>
public sealed class Q_GameClock(Label _contentText) : UI_Base
{
    private const string Unknown = "--:--:--";

    private readonly string _id = $"CLOCK_{Guid.NewGuid()}";
    /// <summary>
    /// Both counts outlive a restart of the tick, so a change of data does not raise the same
    /// period again.
    /// </summary>
    private int _urgencyCount;
    private int _pulseCount;

    /// <summary>Minutes between urgency events; 0 for none.</summary>
    public int TimerUrgentMod_M { get; init; }

    /// <summary>Seconds between pulses; 0 for none.</summary>
    public int TimerPulseMod_S { get; init; }

    /// <summary>
    /// All four are needed: without the adjustments, for instance, the clock would briefly show a
    /// wrong time.
    /// </summary>
    private static bool HasData =>
        DAT_TimeMods.Instance._hasFetched && DAT_BeganDT.Instance._hasFetched
        && DAT_PauseDT.Instance._hasFetched && DAT_PauseState.Instance._hasFetched;

    /// <summary>As "1:25:09". An early bonus can make the time negative.</summary>
    public static string Format(TimeSpan span) =>
        string.Create(
            CultureInfo.InvariantCulture, $@"{(span.TotalSeconds <= -1 ? "-" : "")}{(int)span.Duration().TotalHours}{span:\:mm\:ss}");

    public void OnDataChanged() => ConfigureUI();

    /// <summary>A bonus larger than the time played so far leaves the team's clock at zero, as the leaderboard does.</summary>
    private static TimeSpan Playing(TimeSpan span) => span < TimeSpan.Zero ? TimeSpan.Zero : span;

    public void ConfigureUI() => this.Guarded(() =>
    {
        // Changes that arrive while the clock is hidden are skipped here, and OnEnable catches up
        // on them.
        if (!Node.ActiveInHierarchy)
        {
            return;
        }

        // Without this, each change would leave one more tick writing to the label.
        StopAllRoutines();
        _contentText.Text = Unknown;
        if (!HasData || DateText.ToUtc(DAT_BeganDT.Data) is not { } began)
        {
            return;
        }

        // Five penalty minutes on a start at 10:00 give 9:55, so at 10:20 the clock shows 0:25:00.
        var start = began.AddMinutes(-DAT_TimeMods.Data);
        if (DAT_PauseState.Data is not { active: true })
        {
            StartRoutine(Tick(start));
        }
        else if (DateText.ToUtc(DAT_PauseDT.Data) is { } pausedAt)
        {
            _contentText.Text = Format(Playing(pausedAt - start));
        }
    });

    protected override void OnCreate()
    {
        FKW_Logger.Log($"Game clock subscribing to events, ID: {_id}");
        Game.Bus.OnTimeMods.Follow(this, OnDataChanged);
        Game.Bus.OnBeganTime.Follow(this, OnDataChanged);
        Game.Bus.OnPauseDT.Follow(this, OnDataChanged);
        Game.Bus.OnPauseObject.Follow(this, OnDataChanged);
    }

    protected override void OnEnable() => ConfigureUI();

    private static void RaiseEvery(int period, double elapsed, ref int raised, Action raise)
    {
        // With a period of 15, minute 31 gives a count of 2, which raises once if the last was 0
        // or 1. Zero is tested first to avoid dividing by it.
        if (period != 0 && (int)elapsed / period is var count && count > raised)
        {
            raised = count;
            raise();
        }
    }

    private IEnumerator<Wait> Tick(DateTime start)
    {
        while (true)
        {
            // Taken afresh from the current time, so late ticks do not add up to a drift.
            var duration = Time.UtcNow - start;
            _contentText.Text = Format(Playing(duration));
            RaiseEvery(TimerUrgentMod_M, duration.TotalMinutes, ref _urgencyCount, Game.Bus.InvokeOnUrgency);
            RaiseEvery(TimerPulseMod_S, duration.TotalSeconds, ref _pulseCount, Game.Bus.InvokeTimerPulse);
            yield return Wait.Seconds(1);
        }
    }
}
