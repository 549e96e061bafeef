/*
 * Checks the game clock, first its text format and then the pill that shows it on a running phone.
 * The pill counts from the team's start and takes in time adjustments, whether applied by the
 * controller or sent as actions.
 */
namespace Falkwyn.App.Tests;

public sealed class ClockTests : QuestEngineTest
{
    /// <summary>
    /// Runs before each case, so the game is entered without its screens and a case shows the pill
    /// itself.
    /// </summary>
    public ClockTests() => WithoutScreens = true;

    /// <summary>
    /// 5109 is 3600 + 25 * 60 + 9. Hours run past 24 instead of turning into days, and half a
    /// second below zero loses its sign along with its fraction.
    /// </summary>
    [Theory]
    [InlineData(5109, "1:25:09")]
    [InlineData(26 * 3600, "26:00:00")]
    [InlineData(-290, "-0:04:50")]
    [InlineData(-0.5, "0:00:00")]
    public void A_time_keeps_its_days_and_its_sign(double seconds, string text) =>
        Assert.Equal(text, Q_GameClock.Format(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void The_clock_counts_from_the_start_with_each_adjustment_shown_once()
    {
        Enter(new TestGame().Poi("well", ContentGroup(Dialogue("Hello"))));
        var urgencies = 0;
        Game.Bus.OnUrgency.Subscribe(() => urgencies++);
        Show(ClockTemplates.Pill);
        Assert.True(Phone.Sees("--:--:--"));

        Team.Start(Phone);
        Phone.Until("0:00:03");
        // The penalty is in minutes: 47 on top of about five seconds played gives 0:47:05.
        Run(() => Game.Con.ApplyTimePenalty(47, "test"));
        Phone.Until("0:47:05");

        Assert.Equal(1, urgencies);
        Assert.True(Assert.Single(Team["active/timer/applied"].Children.Values)["seen"].Bool);
        Assert.Single(Scenes.FindAll<UI_ViewInstance>(), view => view._data is Q_TimeAdjustArgs { _tValue_m: 47 });
    }

    [Fact]
    public void A_bonus_larger_than_the_time_played_leaves_the_clock_at_zero()
    {
        // The server takes only a bonus that the content gives.
        Enter(new TestGame().Poi("well", ContentGroup(Dialogue("Hello", AddMinutes(-100)))));
        Show(ClockTemplates.Pill);
        Team.Start(Phone);
        Phone.Until("0:00:03");

        Assert.Equal([(true, null)], Send(AddMinutes(-100)));
        Phone.Wait(2);

        Assert.True(Phone.Sees("0:00:00"));
        // Unclamped, 100 minutes off some five seconds would read about -1:39:55. The last digit
        // is left out so that any second in the fifties matches.
        Assert.False(Phone.Sees("-1:39:5"));
    }
}
