/*
 * Builds game cards in memory and checks the state that each derives from its dates, team, game
 * status and flags. No list or server record is involved: Card makes the metadata and the pointer,
 * and the tests then alter single fields.
 */
using static FKW.Common.VO_GameCard;

namespace Falkwyn.App.Tests;

public class GameCardTests : PhoneTest
{
    private const int Day = 24 * 60;

    /// <summary>
    /// The pairs straddle the limits by a minute. A card changes 240 minutes before the start, and
    /// expires a day after the end: the game lasts 60 minutes, so 1499 minutes after the start it
    /// can still be started, and after 1501 it has expired.
    /// </summary>
    [Theory]
    [InlineData(241, false, GameStatus.none, CardState.pending)]
    [InlineData(240, false, GameStatus.none, CardState.teamReady)]
    [InlineData(241, true, GameStatus.none, CardState.none)]
    [InlineData(240, true, GameStatus.none, CardState.startsSoon)]
    [InlineData(0, true, GameStatus.none, CardState.startable)]
    [InlineData(-Day - 59, true, GameStatus.none, CardState.startable)]
    [InlineData(-Day - 61, true, GameStatus.none, CardState.expired)]
    [InlineData(-9 * Day, true, GameStatus.active, CardState.resumable)]
    [InlineData(-30, true, GameStatus.win, CardState.none)]
    public void An_hour_long_game_moves_through_its_states(int startsInMinutes, bool hasTeam, GameStatus status, CardState expected)
    {
        // Nine hours off UTC, so that a mix-up of local time and UTC would push the cards across
        // these limits.
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(9), null, null));
        var start = Clock.GetUtcNow().UtcDateTime.AddMinutes(startsInMinutes);
        var card = Card($"{start:O}", $"{start.AddHours(1):O}", hasTeam);
        card._gameStatus = status;

        Assert.Equal(expected, card.CurrentCardState);
    }

    /// <summary>
    /// Adding even a day to the last second of the year 9999 would overflow a DateTime.
    /// </summary>
    [Theory]
    [InlineData(null, "9999-12-31T23:59:59Z", CardState.teamReady)]
    [InlineData("soon", "never", CardState.expired)]
    [InlineData("9999-12-31T23:59:59Z", null, CardState.pending)]
    public void Unreadable_and_extreme_dates_do_not_overflow(string? start, string? end, CardState expected) =>
        Assert.Equal(expected, Card(start, end, hasTeam: false).CurrentCardState);

    [Fact]
    public void A_game_must_be_in_the_catalogue_and_live_unless_the_player_is_a_tester_or_reviews_it()
    {
        var card = Card("2000-01-01", "2999-01-01", hasTeam: true);
        card._gameMetaData!.live = false;
        Assert.Equal(CardState.none, card.CurrentCardState);

        // The steps build on each other: the game stays withdrawn from here on, and each new flag
        // outweighs the ones before it.
        AppRoot.Session.User.DebugPermission = true;
        Assert.Equal(CardState.startable, card.CurrentCardState);

        card._gameValidation = false;
        Assert.Equal(CardState.missing, card.CurrentCardState);

        card._userData!.review = true;
        Assert.Equal(CardState.reviewable, card.CurrentCardState);
    }

    private static VO_GameCard Card(string? start, string? end, bool hasTeam)
    {
        var pointer = new VO_GamePointer { g_id = "fair", tgs = hasTeam ? "TEAM42" : "", team_id = hasTeam ? "otters" : "" };
        return new VO_GameCard(new() { live = true, start_dt = start, end_dt = end }, pointer) { _gameValidation = true };
    }
}
