/*
 * Checks the widgets laid over the map: the thermometer for hidden POIs, the urgency mark and the
 * bar that a runaway hides. The tests turn the phone or change a POI's state, then wait for the
 * panel's state and position to follow. Page and Panel look up the live nodes at each use, so they
 * need a game that has begun.
 */
namespace Falkwyn.App.Tests;

public sealed class HudWidgetTests : ScreenTest
{
    private static Node Page => Game.UI.GetUI_ByID(Q_PlayArgs.Id)!.ViewScreenInstance!.Node;

    private static Q_HiddenPoiInfoPanel Panel => Page.Find<Q_HiddenPoiInfoPanel>()!;

    [Fact]
    public void The_thermometer_reads_how_nearly_the_phone_points_at_the_nearest_hidden_poi()
    {
        Begin(Hidden().Poi("far", ContentGroup(Dialogue("Hi"))).At(0, -45).With("visible", false));
        // The cache lies due east, at 90 degrees. Headings of 1, 51 and 101 miss it by 89, 39 and
        // 11 degrees, which read as cold, warm and hot.
        foreach (var (heading, state) in new[] { (0, Q_HiddenStates.Cold), (50, Q_HiddenStates.Warm), (100, Q_HiddenStates.Hot) })
        {
            Phone.Heading(heading + 1);
            Phone.Until(() => Panel.CurrentState == state, 3);
            Shot($"hidden-{state}");
        }

        Assert.Contains(Phone.Texts, text => text.Contains("Hot!") && text.Contains("30m"));

        // The panel rests in the corner buttons' row, a gap from each.
        var panel = Panel.Node.WorldRect;
        foreach (var corner in new[] { Phone.Find("#ar"), Phone.Find("#locate") })
        {
            // A corner button may be on either side of the panel. The difference for the wrong
            // side is negative, so the larger one is the true gap, and the scale turns it into the
            // units of Kit.Gap.
            var gap = MathF.Max(corner.X - panel.Max.X, panel.X - (corner.X + corner.Width)) / Display.Phone.Scale;
            Assert.Equal(Kit.Gap, gap, 0.5f);
            Assert.Equal(corner.Y, panel.Y, 1f);
        }
    }

    [Theory]
    [InlineData("visible", true)]
    [InlineData("active", false)]
    public void The_thermometer_leaves_when_the_poi_is_no_longer_hidden(string flag, bool value)
    {
        Begin(Hidden());
        Phone.Heading(90);
        // The panel must have come in fully first, as its place at rest, 0, is also what the last
        // check waits for.
        Phone.Until(() => Panel.Node.AnchoredPosition.Y == Panel._widgetPosition);

        Team[$"active/map_poi/cache/state/{flag}"] = value;
        Phone.Until(() => Panel is { CurrentState: Q_HiddenStates.None, Node.AnchoredPosition.Y: 0 });
    }

    [Fact]
    public void An_urgency_mark_shows_a_slogan_and_a_runaway_hides_the_bar()
    {
        Begin(Plain());
        Run(Game.Bus.InvokeOnUrgency);
        Shot("urgency");
        // The test does not know which slogan was picked, so any one from the list will do.
        Assert.Contains(Page.Find<Q_UrgencyWidget>()!.UrgentSlogans!.items!.Values, slogan => Phone.Sees(slogan["en"]));

        Run(() => Game.Con.POI_VisOverride = true);
        Assert.False(Phone.Sees("Quests"));
        Run(() => Game.Con.POI_VisOverride = false);
        Assert.True(Phone.Sees("Quests"));
    }

    private static TestGame Hidden() => new TestGame().Poi("cache", ContentGroup(Dialogue("Hi"))).At(30.5, 0).With("visible", false);
}
