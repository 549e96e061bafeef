namespace Falkwyn.Engine.Tests;

public sealed class LifeCycleTests : EngineTest
{
    private readonly List<string> _trace = [];

    [Fact]
    public void A_template_is_whole_before_its_hooks_and_starts_later_in_tree_order()
    {
        var seenAtCreate = 0;
        Template template = () => Group(Group().With(Probe("child")))
            .With(new Probe("root", _trace) { Heard = hook => seenAtCreate += hook == "create" ? Scenes.FindAll<Probe>().Count : 0 });

        Assert.NotNull(template.Dormant().Find<Probe>());
        Assert.Empty(_trace);

        var node = template.Instantiate(Root);
        Assert.Equal("root.create child.create root.enable child.enable", Take());
        Assert.Equal(2, seenAtCreate);

        node.Add(Group().With(Probe("first"))).SendToBack();
        Frames();
        Assert.Equal("root.start first.start child.start", Take("start"));
    }

    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        var probe = Root.Add(Probe("p"));
        World.MainThread.Post(() => _trace.Add("queue"));
        World.Drawing += () => _trace.Add("draw");
        probe.StartRoutine(Then(Wait.EndOfFrame, "end"));
        probe.StartRoutine(Then(Wait.Frame, "routine"));
        probe.StartRoutine(Then(Wait.PhysicsStep, "stepped"));
        World.MainThread.Post(probe.DestroyComponent);
        Take();

        Frames();

        Assert.Equal("p.start p.physics stepped queue p.update routine p.late p.size draw end p.disable p.destroy", Take());
    }

    [Fact]
    public void Create_waits_for_activation_and_start_for_enabling()
    {
        var probe = new Probe("p", _trace) { Enabled = false };
        var node = Root.Add(Group().With(probe).Inactive());
        Frames();
        Assert.Equal("", Take());

        node.SetActive(true);
        Frames();
        Assert.Equal("p.create", Take());

        probe.Enabled = true;
        Seconds(1);
        Assert.Equal(50, _trace.Count(line => line == "p.physics"));
        Assert.Equal("p.start", Take("start"));
    }

    [Fact]
    public void A_doomed_node_is_skipped_at_once_and_absent_after_the_frame()
    {
        var node = Root.Add(Group(Group().With(out var probe, Probe("p"))));
        probe.WhenDestroyed(() => _trace.Add("undone"));
        node.Destroy();
        Assert.Null(Scenes.Find<Probe>(includeInactive: true));
        Assert.True(probe.IsAlive());

        Frames();

        Assert.False(probe.IsAlive());
        Assert.Empty(Root.Children);
        Assert.EndsWith("p.disable p.destroy undone", Take());
    }

    [Fact]
    public void An_error_in_one_hook_is_logged_and_the_frame_goes_on()
    {
        Root.Add(new Probe("bad", []) { Heard = hook => Assert.NotEqual("update", hook) });
        Root.Add(Probe("good"));

        Frames();

        Assert.Equal("good.update", Take("update"));
        Assert.NotNull(Assert.Single(TakeErrors()).Exception);
    }

    [Fact]
    public void Closing_raises_quitting_before_anything_is_disabled()
    {
        Root.Add(Probe("a"));
        Scenes.Persist(Group().With(Probe("b")));
        Take();

        World.Dispose();

        Assert.Equal("b.quitting a.quitting a.disable a.destroy b.disable b.destroy", Take());
    }

    [Fact]
    public void Routines_begin_at_once_nest_and_end_with_their_node()
    {
        var probe = Root.Add(Group()).Add(new Probe("p", []));
        probe.StartRoutine(Outer());
        Assert.Equal("begun", Take());

        Frames(14);
        Assert.Equal("", Take());
        Frames();
        Assert.Equal("inner after", Take());

        probe.Node.SetActive(false);
        probe.Node.SetActive(true);
        Seconds(2);
        Assert.Equal("", Take());

        IEnumerator<Wait> Outer()
        {
            _trace.Add("begun");
            yield return probe.StartRoutine(Then(Wait.Seconds(0.5f), "inner"));
            _trace.Add("after");
            yield return Wait.For(Then(Wait.Seconds(1), "too late"));
        }
    }

    [Fact]
    public void An_awaited_delay_resumes_inside_the_frame_it_is_due()
    {
        (long Frame, int Thread) resumed = default;
        World.Run(async () =>
        {
            await Time.Delay(1000);
            resumed = (Time.Frame, Environment.CurrentManagedThreadId);
        });

        Seconds(2);

        Assert.Equal((30, Environment.CurrentManagedThreadId), resumed);
    }

    [Fact]
    public void A_single_load_replaces_all_but_persistent_nodes_and_a_failed_one_changes_nothing()
    {
        var kept = Scenes.Persist(Root.Add(Group()));
        Scenes.Register("next", () => Group());
        Scenes.ActiveChanged += scene => _trace.Add(scene.Name);
        Task? failed = null;

        World.Run(() => failed = Scenes.LoadAsync("unknown"));
        Frames();
        Assert.True(failed!.IsFaulted);
        Assert.True(Root.IsAlive());

        World.Run(() => _ = Scenes.LoadAsync("next"));
        Frames();
        Assert.Equal("next", Take());
        Assert.False(Root.IsAlive());
        Assert.True(kept.IsAlive());
    }

    private Probe Probe(string name) => new(name, _trace);

    private IEnumerator<Wait> Then(Wait wait, string line)
    {
        yield return wait;
        _trace.Add(line);
    }

    private string Take(string ending = "")
    {
        var lines = string.Join(' ', _trace.Where(line => line.EndsWith(ending, StringComparison.Ordinal)));
        _trace.Clear();
        return lines;
    }
}
