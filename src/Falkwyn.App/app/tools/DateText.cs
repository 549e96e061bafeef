using System.Globalization;

namespace FKW.Common.Util;

/// <summary>Reads the dates that the database keeps as text.</summary>
public static class DateText
{
    /// <summary>Null for a text that is no date. One without a zone is in the phone's local time.</summary>
    public static DateTime? ToUtc(string? text)
    {
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var date))
        {
            return null;
        }

        return date.Kind == DateTimeKind.Utc
            ? date
            : new DateTimeOffset(date, World.Current.Clock.LocalTimeZone.GetUtcOffset(date)).UtcDateTime;
    }
}
