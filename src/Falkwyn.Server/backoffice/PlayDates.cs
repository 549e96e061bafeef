using System.Globalization;

namespace Falkwyn.Server;

/// <summary>
/// When teams may play a published game: from its start until a day after its end, as the server and the players' cards go by. The
/// back office tells a host so in the host's local time, and warns where that is far ahead or over.
/// </summary>
public sealed record PlayDates(DateTimeOffset Start, DateTimeOffset End)
{
    /// <summary>A start further ahead than this is more likely a mistyped year than a plan.</summary>
    public static readonly TimeSpan FarAhead = TimeSpan.FromDays(365);

    private const double DaysAYear = 365.25;

    /// <summary>The last moment at which a team may still play.</summary>
    public DateTimeOffset Until => End + ExpirySweep.AfterTheEnd;

    /// <summary>The dates of a game's catalogue record, if it has both.</summary>
    public static PlayDates? Of(Tree game) =>
        (game["start_dt"].Date, game["end_dt"].Date) is ({ } start, { } end) ? new PlayDates(start, end) : null;

    /// <summary>What a host is told: when teams can play, and a warning where none can for a long time, or ever again.</summary>
    public IEnumerable<string> Told(DateTimeOffset now, TimeZoneInfo zone)
    {
        string start = Words(Start, zone), until = Words(Until, zone);
        if (now < Start)
        {
            yield return $"Teams can begin on {start}, in {Span(Start - now)}, and play until {until}, a day after end_dt.";
            if (Start - now > FarAhead)
            {
                yield return "Warning: that is more than a year away, so no team can play it until then. If the year is a mistake, "
                    + "correct start_dt in game.json and publish again.";
            }
        }
        else if (now <= Until)
        {
            yield return $"Teams can play now: they could begin on {start}, {Span(now - Start)} ago, and can play until {until}, "
                + $"in {Span(Until - now)}, a day after end_dt.";
        }
        else
        {
            yield return $"Teams could play from {start} until {until}, {Span(now - Until)} ago, a day after end_dt.";
            yield return "Warning: the game is over, so no team can play it. To open it again, give it a later end_dt in game.json "
                + "and publish again.";
        }
    }

    // As "5 Jun 2027 at 10:00", whichever language the machine speaks.
    private static string Words(DateTimeOffset moment, TimeZoneInfo zone) =>
        TimeZoneInfo.ConvertTime(moment, zone).ToString("d MMM yyyy 'at' HH:mm", CultureInfo.InvariantCulture);

    private static string Span(TimeSpan span) => span switch
    {
        { TotalDays: >= 2 * DaysAYear } => Count((int)(span.TotalDays / DaysAYear), "year"),
        { TotalDays: >= 1 } => Count((int)span.TotalDays, "day"),
        { TotalHours: >= 1 } => Count((int)span.TotalHours, "hour"),
        { TotalMinutes: >= 1 } => Count((int)span.TotalMinutes, "minute"),
        _ => "less than a minute",
    };

    private static string Count(int count, string unit) => count == 1 ? $"1 {unit}" : $"{count} {unit}s";
}
