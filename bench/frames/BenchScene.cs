namespace Falkwyn.Bench;

/// <summary>A screen to measure, and the targets that it must meet.</summary>
/// <param name="Build">Builds what goes on the canvas, in a fresh world; <see cref="EachFrame"/> keeps it moving.</param>
internal sealed record BenchScene(string Name, Func<Node> Build)
{
    /// <summary>The most that the median frame, logic and drawing together, may cost, in floors.</summary>
    public double MaxFloors { get; init; } = double.PositiveInfinity;

    /// <summary>The most that the median frame's logic may take.</summary>
    public double MaxLogicMs { get; init; } = double.PositiveInfinity;

    /// <summary>The most nodes that may be laid out in a frame, on average.</summary>
    public double MaxLayouts { get; init; } = double.PositiveInfinity;

    /// <summary>The most that the 99th-percentile frame, logic and drawing together, may take.</summary>
    public double MaxSlowFrameMs { get; init; } = double.PositiveInfinity;

    /// <summary>A still screen must allocate under a kilobyte a frame and never be redrawn.</summary>
    public bool IsStill { get; init; }
}
