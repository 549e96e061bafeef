using System.Globalization;

namespace FKW.MiniGames.PointTrace;

/// <summary>Keeps the time, and below it the date, on its label.</summary>
public sealed class ClockDisplay : Component
{
    private Label text => field ??= Node.Require<Label>();

    public static string Describe(DateTime now) =>
        $"{now.Hour}:{now.Minute:00}\n{now.DayOfWeek}, {now.Day} {now.ToString("MMMM", CultureInfo.CurrentUICulture)}";

    protected override void OnUpdate() => text.Text = Describe(Time.LocalNow);
}
