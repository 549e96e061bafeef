using System.Globalization;

namespace FKW.Common.Util;

/// <summary>Reads the dates that the database keeps as text, and writes those that a player sees.</summary>
public static class DateText
{
    /// <summary>As "1 Jun 2030": the phone has no regional settings, and "06/01/2030" is another day in half the world.</summary>
    public static string ShortDate(DateTime local) => local.ToString("d MMM yyyy", CultureInfo.InvariantCulture);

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
