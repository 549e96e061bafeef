/*
 * Checks how the UI managers stack, queue, cover and remove views, and whom the back key reaches.
 * The constructor shows an app canvas whose map holds the real dialogs and two plain templates,
 * "a" and "b". `Open` adds a descriptor and lets it settle; the manager then builds a `View` from
 * the template, which notes its mark in `_built`. Tests read that list, the views' opacity and the
 * descriptors' own counts.
 */
namespace Falkwyn.App.Tests;

public sealed class ViewStackTests : PhoneTest
{
    private readonly List<string> _built = [];

    public ViewStackTests()
    {
        Run(() => TextUtilities.Instance.Initialise());
        Show(() => ViewCanvases.App(new FKW_UI_Map([.. DialogTemplates.Views, new("a", Plain), new("b", Plain)])));
    }

    [Fact]
    public void A_decision_runs_once_however_fast_it_is_tapped_and_uncovers_the_one_beneath()
    {
        var accepted = 0;
        Open(new UI_DecisionDialogueArgs(
            this, "Take the lead?", "Your phone will find places for the team.", "Take it", "Not now", () => { }));
        Phone.Shot("dialog-decision");
        Open(new UI_WarnDecisionArgs(this, "Give up?", "This ends the game for the whole team.", "Give up", "Play on", () => accepted++));
        Phone.Shot("dialog-warning");
        Assert.False(Phone.Sees("Take the lead?"));

        // The place is noted once, so the second tap hits the same spot while the dialog is
        // already closing.
        var button = Phone.Find("Give up").Centre;
        Phone.Tap(button);
        Phone.Tap(button);

        Assert.Equal(1, accepted);
        // The closing dialog is still there after both taps, so the count of one isn't owed to its
        // having gone.
        Assert.Single(Scenes.FindAll<UI_WarnDecision>());
        Phone.Wait(0.3f);
        Assert.Empty(Scenes.FindAll<UI_WarnDecision>());

        // The back key does what the negative button does.
        var declined = 0;
        Open(new UI_DecisionDialogueArgs(this, "Leave the fair?", "The stalls stay open.", "Leave", "Stay", () => accepted++, () => declined++));
        Phone.Key("Escape");
        Phone.UntilGone("Leave the fair?");
        // Accepted is still 1 from the first dialog, so the back key ran only the declining
        // action.
        Assert.Equal((1, 1), (accepted, declined));
    }

    [Fact]
    public void One_back_press_closes_every_notification_and_spares_the_decision()
    {
        Open(new UI_DecisionDialogueArgs(this, "No choice", "Only one way on.", "", "Close", affAction: null));
        Open(new UI_NotificationArgs(this, "Password changed", "Use the new one from now on."));
        Phone.Shot("dialog-notification");
        Open(new UI_NotificationWarnArgs(this, "A very long warning", string.Concat(Enumerable.Repeat("It goes on and on. ", 80))));
        Phone.Shot("dialog-long-warning");

        Phone.Key("Escape");
        Phone.Wait(0.5f);

        // The empty label gives no button, so only Close is left beside the title and the text.
        Assert.Equal(["No choice", "Only one way on.", "Close"], Phone.Texts);
    }

    [Theory]
    [InlineData(UI_LayerType.view, false, false, "2")]
    [InlineData(UI_LayerType.toast, false, false, "0")]
    [InlineData(UI_LayerType.toast, true, false, "1")]
    [InlineData(UI_LayerType.toast, false, true, "2")]
    [InlineData(UI_LayerType.poiTooltip, true, true, "0 1 2")]
    public void Each_layer_shows_what_its_policy_says(UI_LayerType layer, bool single, bool clear, string shown)
    {
        Open(new Args(this, "a", "0", layer));
        Open(new Args(this, "b", "1", layer));
        Open(new Args(this, "a", "2", layer, single, clear));

        // Covered views stay in the scene at opacity 0, so being found is not enough to count as
        // shown.
        Assert.Equal(shown, string.Join(' ', Scenes.FindAll<View>().Where(view => view.Node.Opacity > 0).Select(view => view.Data!.Mark)));
    }

    [Fact]
    public void Removing_a_waiting_descriptor_or_removing_twice_builds_no_view()
    {
        var first = Open(new Args(this, "a", "first", UI_LayerType.toast));
        var waiting = Open(new Args(this, "a", "waiting", UI_LayerType.toast));
        Open(new Args(this, "a", "last", UI_LayerType.toast));

        // The waiting one goes before its turn, so it must never be built. Removing the first then
        // brings up the last, and removing the first again must change nothing.
        Run(waiting.Remove);
        Run(first.Remove);
        Phone.Wait(0.5f);
        Run(first.Remove);

        Assert.Equal(["first", "last"], _built);
    }

    [Fact]
    public void A_missing_template_is_logged_and_leaves_the_view_beneath_showing()
    {
        Phone.ExpectError("no view \"unknown\"");
        // A different owner from the failed view's, so that the two can be asked about and cleared
        // apart.
        var beneath = Open(new Args("owner", "a", "beneath", UI_LayerType.view));

        Open(new Args(this, "unknown", "", UI_LayerType.view));

        Assert.Equal(1, beneath.ViewScreenInstance!.Node.Opacity);
        Assert.False(AppUI.Instance.HasOpenUI(this));
        Run(() => AppUI.Instance.ClearOwnersUIs("owner"));
        Assert.False(AppUI.Instance.HasOpenUI());
    }

    [Fact]
    public void The_views_of_an_ended_game_scene_no_longer_hear_the_back_key()
    {
        GameUI manager = null!;
        var scene = Show(() => ViewCanvases.Game(out manager, new FKW_UI_Map([new("a", Plain)])));
        var view = new Args(this, "a", "", UI_LayerType.view);
        Run(() => manager.AddUI(view));
        Phone.Key("Escape");

        Run(scene.Destroy);
        Phone.Step();
        Phone.Key("Escape");

        // The press before the scene was destroyed counts; the one after it must not arrive.
        Assert.Equal(1, view.BackPresses);
    }

    private T Open<T>(T args) where T : UI_BaseArgs
    {
        Run(() => AppUI.Instance.AddUI(args));
        Phone.Wait(0.4f);
        return args;
    }

    private Node Plain() => Group().With(new View(_built));

    private sealed class Args(object owner, string id, string mark, UI_LayerType layer, bool single = false, bool clear = false)
        : UI_BaseArgs(owner, id, layer, forceSingle: single, forceClear: clear)
    {
        public string Mark => mark;

        public int BackPresses { get; private set; }

        /// <summary>
        /// Only counts and does not remove the view, which therefore stays open to hear a further
        /// press.
        /// </summary>
        public override void OnBackAction() => BackPresses++;
    }

    private sealed class View(List<string> built) : UI_ViewInstance<Args>
    {
        public override void OnDataSet() => built.Add(Data!.Mark);
    }
}
