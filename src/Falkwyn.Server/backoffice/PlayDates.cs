using System.Globalization;

namespace Falkwyn.Server;

/// <summary>
/// When teams may play a published game: from its start until a day after its end, as the server and the players' cards go by. The
/// back office tells a host so in the host's local time, naming its zone, and warns where that is far ahead or over.
/// </summary>
public sealed record PlayDates(DateTimeOffset Start, DateTimeOffset End)
{
    /// <summary>A start further ahead than this is more likely a mistyped year than a plan.</summary>
    public static readonly TimeSpan FarAhead = TimeSpan.FromDays(365);

    private const double DaysAYear = 365.25;

    /// <summary>The last moment at which a team may still play; none for an end so late that a day after it is past the calendar.</summary>
    public DateTimeOffset? Until => End <= DateTimeOffset.MaxValue - ExpirySweep.AfterTheEnd ? End + ExpirySweep.AfterTheEnd : null;

    /// <summary>The dates of a game's catalogue record, if it has both.</summary>
    public static PlayDates? Of(Tree game) =>
        (game["start_dt"].Date, game["end_dt"].Date) is ({ } start, { } end) ? new PlayDates(start, end) : null;

    /// <summary>What a host is told: when teams can play, and a warning where none can for a long time, or ever again.</summary>
    public IEnumerable<string> Told(DateTimeOffset now, TimeZoneInfo zone)
    {
        string start = Words(Start, zone);
        DateTimeOffset? until = Until;
        string end = until is { } last ? $"until {Words(last, zone)}" : $"for good, as end_dt, {Words(End, zone)}, is the calendar's last day";
        string after = until is null ? "" : ", a day after end_dt";
        if (now < Start)
        {
            yield return $"Teams can begin on {start}, in {Span(Start - now)}, and play {end}{after}.";
            if (Start - now > FarAhead)
            {
                yield return "Warning: that is more than a year away, so no team can play it until then. If the year is a mistake, "
                    + "correct start_dt in game.json and publish again.";
            }
        }
        else if (until is not { } over || now <= over)
        {
            string left = until is { } close ? $", in {Span(close - now)}" : "";
            yield return $"Teams can play now: they could begin on {start}, {Span(now - Start)} ago, and can play {end}{left}{after}.";
        }
        else
        {
            yield return $"Teams could play from {start} {end}, {Span(now - over)} ago{after}.";
            yield return "Warning: the game is over, so no team can play it. To open it again, give it a later end_dt in game.json "
                + "and publish again.";
        }
    }

    /// <summary>
    /// What a host is told where the time zone asked for by <c>TZ</c> is one that the machine does not know, so that the dates
    /// are told in another; nothing where it knows it.
    /// </summary>
    /// <param name="asked">The variable's value, if it is set.</param>
    public static string? UnknownZone(string? asked, TimeZoneInfo told)
    {
        string name = asked?.TrimStart(':') ?? "";
        bool known = name.Length == 0 || (Path.IsPathRooted(name) ? File.Exists(name) : TimeZoneInfo.TryFindSystemTimeZoneById(name, out _));
        return known ? null : $"Warning: TZ is \"{asked}\", a time zone that this machine does not know, so the dates are told in {Name(told)}.";
    }

    // As "5 Jun 2027 at 10:00 (UTC+02:00, Europe/Berlin)", whichever language the machine speaks. A moment whose local time would
    // be past either end of the calendar is told in UTC.
    private static string Words(DateTimeOffset moment, TimeZoneInfo zone)
    {
        TimeSpan offset = zone.GetUtcOffset(moment);
        long local = moment.UtcTicks + offset.Ticks;
        bool fits = local >= DateTimeOffset.MinValue.UtcTicks && local <= DateTimeOffset.MaxValue.UtcTicks;
        (DateTimeOffset shown, string name) = fits ? (moment.ToOffset(offset), Name(zone, offset)) : (moment.ToUniversalTime(), "UTC");
        return shown.ToString("d MMM yyyy 'at' HH:mm", CultureInfo.InvariantCulture) + $" ({name})";
    }

    private static string Name(TimeZoneInfo zone) => Name(zone, zone.BaseUtcOffset);

    private static string Name(TimeZoneInfo zone, TimeSpan offset) =>
        zone.Id is "UTC" or "Etc/UTC" or "Etc/Universal" or "Universal" or "Etc/Zulu" or "Zulu" || (offset == TimeSpan.Zero && zone.Id.Length == 0) ? "UTC"
            : string.Create(CultureInfo.InvariantCulture, $"UTC{(offset < TimeSpan.Zero ? '-' : '+')}{offset:hh\\:mm}, {zone.Id}");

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
