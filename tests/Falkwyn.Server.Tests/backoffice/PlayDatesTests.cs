/*
 * Pins the exact lines a host is told about when teams can play, and the warning given for a time
 * zone the machine does not know. Each row of Dates gives a start, an end and an offset from UTC;
 * the theory builds a zone and a PlayDates from them and compares what Told returns at the fixed
 * Now. The zone warning is checked apart, straight through the static UnknownZone.
 */
namespace Falkwyn.Server.Tests;

public sealed class PlayDatesTests
{
    /// <summary>
    /// Told receives this moment as an argument, so spans such as "in 59 minutes" (02:55 to 03:54)
    /// do not drift with the clock. Moving it changes nearly every expected span below.
    /// </summary>
    private static readonly DateTimeOffset Now = DateTimeOffset.Parse("2026-12-31T02:55:00Z");

    /// <summary>
    /// Spans are cut down to whole units: an end a day after 20:54:30 on 29 Dec lies 6 hours and 30
    /// seconds back and reads "6 hours ago". Years are not counted on the calendar, as 2026 to 9999
    /// gives 7972, not 7973. The last three rows sit at the limits of DateTimeOffset: a day added
    /// to 31 Dec 9999 would overflow, so play is "for good", and a time whose local form would
    /// leave the range is told in UTC.
    /// </summary>
    public static TheoryData<string, string, double, string[]> Dates => new()
    {
        {
            "2027-06-05T10:00:00Z", "2027-06-05T18:00:00Z", 0,
            ["Teams can begin on 5 Jun 2027 at 10:00 (UTC), in 156 days, and play until 6 Jun 2027 at 18:00 (UTC), a day after end_dt."]
        },
        {
            "2027-06-05T10:00:00Z", "2027-06-05T18:00:00Z", 2,
            ["Teams can begin on 5 Jun 2027 at 12:00 (UTC+02:00, host), in 156 days, and play until 6 Jun 2027 at 20:00 (UTC+02:00, host), a day after end_dt."]
        },
        {
            "2026-12-31T03:54:00Z", "2027-01-01T18:00:00Z", 0,
            ["Teams can begin on 31 Dec 2026 at 03:54 (UTC), in 59 minutes, and play until 2 Jan 2027 at 18:00 (UTC), a day after end_dt."]
        },
        {
            "2099-06-01T10:00:00Z", "2099-06-01T18:00:00Z", 0,
            [
                "Teams can begin on 1 Jun 2099 at 10:00 (UTC), in 72 years, and play until 2 Jun 2099 at 18:00 (UTC), a day after end_dt.",
                "Warning: that is more than a year away, so no team can play it until then. If the year is a mistake, correct start_dt in "
                    + "game.json and publish again.",
            ]
        },
        {
            "2026-12-31T02:00:00Z", "2027-12-31T02:00:00Z", 0,
            [
                "Teams can play now: they could begin on 31 Dec 2026 at 02:00 (UTC), 55 minutes ago, and can play until 1 Jan 2028 at 02:00 (UTC), "
                    + "in 365 days, a day after end_dt.",
            ]
        },
        {
            "2026-12-29T10:00:00Z", "2026-12-29T20:54:30Z", -5,
            [
                "Teams could play from 29 Dec 2026 at 05:00 (UTC-05:00, host) until 30 Dec 2026 at 15:54 (UTC-05:00, host), 6 hours ago, a day after end_dt.",
                "Warning: the game is over, so no team can play it. To open it again, give it a later end_dt in game.json and publish again.",
            ]
        },
        {
            "2026-12-31T02:00:00Z", "9999-12-31T12:00:00Z", 2,
            [
                "Teams can play now: they could begin on 31 Dec 2026 at 04:00 (UTC+02:00, host), 55 minutes ago, and can play for good, as "
                    + "end_dt, 31 Dec 9999 at 14:00 (UTC+02:00, host), is the calendar's last day.",
            ]
        },
        {
            "9999-12-31T12:00:00Z", "9999-12-31T23:00:00Z", 2,
            [
                "Teams can begin on 31 Dec 9999 at 14:00 (UTC+02:00, host), in 7972 years, and play for good, as end_dt, 31 Dec 9999 at "
                    + "23:00 (UTC), is the calendar's last day.",
                "Warning: that is more than a year away, so no team can play it until then. If the year is a mistake, correct start_dt in "
                    + "game.json and publish again.",
            ]
        },
        {
            "0001-01-01T00:00:00Z", "0001-01-01T01:00:00Z", -5,
            [
                "Teams could play from 1 Jan 0001 at 00:00 (UTC) until 1 Jan 0001 at 20:00 (UTC-05:00, host), 2025 years ago, a day after end_dt.",
                "Warning: the game is over, so no team can play it. To open it again, give it a later end_dt in game.json and publish again.",
            ]
        },
    };

    /// <summary>
    /// Null means that no warning is due. A POSIX rule such as CET-1CEST is expected to be warned
    /// of just like a made-up name.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData(":UTC", null)]
    [InlineData("Mars/Olympus", "Warning: TZ is \"Mars/Olympus\", a time zone that this machine does not know, so the dates are told in UTC.")]
    [InlineData("CET-1CEST,M3.5.0,M10.5.0/3", "Warning: TZ is \"CET-1CEST,M3.5.0,M10.5.0/3\", a time zone that this machine does not know, so the dates are told in UTC.")]
    [InlineData("/nowhere/zone", "Warning: TZ is \"/nowhere/zone\", a time zone that this machine does not know, so the dates are told in UTC.")]
    public void A_host_is_told_when_the_time_zone_asked_for_is_unknown(string? asked, string? told) =>
        Assert.Equal(told, PlayDates.UnknownZone(asked, TimeZoneInfo.Utc));

    [Theory]
    [MemberData(nameof(Dates))]
    public void A_host_is_told_in_local_time_when_teams_can_play_and_warned_where_that_is_far_ahead_or_over(
        string start, string end, double hoursEastOfUtc, string[] told)
    {
        // A custom zone has a fixed offset and no daylight saving, so the results do not hang on
        // the machine's own zone data. Its name, "host", shows up in the expected text.
        var zone = hoursEastOfUtc == 0 ? TimeZoneInfo.Utc : TimeZoneInfo.CreateCustomTimeZone("host", TimeSpan.FromHours(hoursEastOfUtc), "host", "host");
        var dates = new PlayDates(DateTimeOffset.Parse(start), DateTimeOffset.Parse(end));

        // Order counts: the sentence with the dates comes first, then any warning.
        Assert.Equal(told, dates.Told(Now, zone));
    }
}
