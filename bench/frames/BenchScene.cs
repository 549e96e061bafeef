namespace Falkwyn.Bench;

/// <summary>A made-up screen to measure, and the targets that it must meet beside those of every screen.</summary>
/// <param name="Build">Builds what goes on the canvas, in a fresh world; <see cref="EachFrame"/> keeps it moving.</param>
internal sealed record BenchScene(string Name, Func<Node> Build)
{
    private const int WarmUpFrames = 20;

    /// <summary>The most that the median frame, logic and drawing together, may cost, in floors.</summary>
    public double MaxFloors { get; init; } = double.PositiveInfinity;

    /// <summary>The most nodes that may be laid out in a frame, on average.</summary>
    public double MaxLayouts { get; init; } = double.PositiveInfinity;

    public void Play(BenchStage stage)
    {
        stage.Phone.Do(() => Scenes.Add(Screen(0, Build())));
        stage.Phone.Step(WarmUpFrames);
        var cost = stage.Costs[Name];
        (cost.MaxFloors, cost.MaxLayouts) = (MaxFloors, MaxLayouts);
        stage.Subject = () => Name;
        stage.FramesToAFloor = 1;
        stage.Watch(Name);
    }
}
