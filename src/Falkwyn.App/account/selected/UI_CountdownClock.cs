/*
 * Writes the time left into three labels, at creation, on each report from DAT_GameState and every
 * ten seconds while the routine runs.
 */
namespace FKW.Common.UI;

/// <summary>The days, hours and minutes until the selected game starts. Once disabled it stands still until <see cref="Enable"/>.</summary>
public sealed class UI_CountdownClock(Label _dayCount, Label _hourCount, Label _minCount) : Component
{
    private const float TickSeconds = 10;

    private Routine? _ticker;

    public void Enable() => ConfigureUI();

    /// <summary>
    /// With 26 hours and 5 minutes left the labels read 01, 02 and 05. Without a game, or once the
    /// start has passed, they read ??.
    /// </summary>
    public void ConfigureUI() => this.Guarded(() =>
    {
        if (Node.ActiveInHierarchy)
        {
            // Tick calls back into this method, so without ??= each tick would start another
            // routine.
            _ticker ??= StartRoutine(Tick());
        }

        (_dayCount.Text, _hourCount.Text, _minCount.Text) = AppRoot.Session.SelectedGame?.StartDate - Time.LocalNow is { Ticks: > 0 } span
            ? ($"{span.Days:00}", $"{span.Hours:00}", $"{span.Minutes:00}")
            : ("??", "??", "??");
    });

    protected override void OnCreate()
    {
        DAT_GameState.Follow(this, ConfigureUI);
        ConfigureUI();
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        // A stopped routine left here would keep ??= from starting a new one.
        _ticker = null;
    }

    private IEnumerator<Wait> Tick()
    {
        while (true)
        {
            yield return Wait.Seconds(TickSeconds);
            ConfigureUI();
        }
    }
}
