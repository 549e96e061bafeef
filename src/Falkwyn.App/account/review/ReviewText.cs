using System.Globalization;

namespace FKW.Common.UI;

/// <summary>How the review page writes its values.</summary>
public static class ReviewText
{
    public const string Blank = " --- ";

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>As the game clock shows it: "26:23:20", or "-0:30:00".</summary>
    public static string Duration(double seconds) => Q_GameClock.Format(TimeSpan.FromMilliseconds(Math.Round(seconds * 1000)));

    /// <summary>As "+ 5 min" for a penalty and "-2.5 min" for a bonus.</summary>
    public static string Minutes(VO_Timer timer) =>
        string.Create(CultureInfo.InvariantCulture, $"{(timer.value_m > 0 ? "+ " : "")}{timer.value_m} {Loc.Text("Ref_0456_minutes")}");

    /// <summary>When an adjustment was made, in local time. Null when that is not known, as with the leader's own fresh ones.</summary>
    public static string? Stamp(VO_Timer timer)
    {
        if (DateText.ToUtc(timer.utc) is { } utc)
        {
            var local = TimeZoneInfo.ConvertTimeFromUtc(utc, World.Current.Clock.LocalTimeZone);
            return $"{DateText.ShortDate(local)} @ {local.ToShortTimeString()}";
        }

        if (!string.IsNullOrEmpty(timer.utc))
        {
            FKW_Logger.LogError($"Error parsing penalty time stamp: \"{timer.utc}\" is not a date");
        }

        return null;
    }
}
