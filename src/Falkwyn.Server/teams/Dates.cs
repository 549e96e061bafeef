/*
 * Writes times as UTC with three decimals and reads them back with up to seven, giving null for
 * other text.
 */
using System.Globalization;

namespace Falkwyn.Server.Teams;

/// <summary>Dates as the tree keeps them: ISO 8601 text in UTC.</summary>
internal static class Dates
{
    private const string Pattern = "yyyy-MM-dd'T'HH:mm:ss.FFFFFFF'Z'";

    public static string Format(DateTimeOffset time) =>
        time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    /// <summary>
    /// The quoted Z is only a literal, so AssumeUniversal is what makes the time UTC.
    /// </summary>
    public static DateTimeOffset? TryParse(string? text) =>
        DateTimeOffset.TryParseExact(text, Pattern, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var time)
            ? time
            : null;
}
