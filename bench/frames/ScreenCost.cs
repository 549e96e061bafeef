/*
 * Gathers the cost of a screen's frames through Add and judges them in Misses, while ToString
 * prints them as a table row under Heading. Floor, Rest and the two settable limits are filled in
 * from outside, and should be in place before the results are read, because the figures in floors
 * divide by Floor's median.
 */
namespace Falkwyn.Bench;

/// <summary>The frames of one screen, and how they compare with its targets.</summary>
internal sealed class ScreenCost(string name)
{
    private const double MaxSlowFrameMs = 33;
    private const double MaxLogicMs = 4;
    private const int MaxStillBytes = 1024;

    /// <summary>The longest frame, the one that opens the screen included, in floors.</summary>
    public const double MaxOpeningFloors = 4;

    private readonly Samples _logic = new();
    private readonly Samples _draw = new();
    private readonly Samples _whole = new();
    private long _bytes;
    private long _layouts;

    /// <summary>
    /// The widths here repeat those in ToString, so a column must be changed in both.
    /// </summary>
    public static string Heading { get; } =
        $"{"screen",-28}{"frames",7}{"drawn",6}{"logic",14}{"draw",15}{"frame",15}{"worst",7}{"opens",7}{"floor",7}{"floors",7}{"bytes",8}  at rest";

    public string Name => name;

    public int Frames => _logic.Count;

    public double SlowFrameMs => _whole.Slow;

    public double WorstFrameMs => _whole.Worst;

    public double LogicMs => _logic.Median;

    public Samples Floor { get; } = new();

    public Rest? Rest { get; set; }

    /// <summary>
    /// Infinity means no target: no finite cost exceeds it, so Misses stays silent until a limit is
    /// set.
    /// </summary>
    public double MaxFloors { get; set; } = double.PositiveInfinity;

    public double MaxLayouts { get; set; } = double.PositiveInfinity;

    /// <summary>The worst frame in floors: for most screens the one that opens it.</summary>
    public double OpeningFloors => WorstFrameMs / Floor.Median;

    private double Floors => (_logic.Median + _draw.Median) / Floor.Median;

    public void Add(FrameCost frame)
    {
        _logic.Add(frame.LogicMs);
        // A frame that was not drawn counts as logic alone here and adds nothing to _draw, whose
        // median therefore covers drawn frames only.
        _whole.Add(frame.LogicMs + (frame.DrawMs ?? 0));
        if (frame.DrawMs is { } drawn)
        {
            _draw.Add(drawn);
        }

        _bytes += frame.Bytes;
        _layouts += frame.Layouts;
    }

    public IEnumerable<string> Misses()
    {
        // This is the 99th percentile, so a rare long frame can pass here; the next check looks at
        // the very worst one.
        if (SlowFrameMs >= MaxSlowFrameMs)
        {
            yield return $"{name} takes {SlowFrameMs:F1} ms for a slow frame, over {MaxSlowFrameMs}";
        }

        if (OpeningFloors > MaxOpeningFloors)
        {
            yield return $"{name} freezes for {WorstFrameMs:F0} ms = {OpeningFloors:F1} floors, over {MaxOpeningFloors}";
        }

        if (LogicMs >= MaxLogicMs)
        {
            yield return $"{name} takes {LogicMs:F2} ms of logic, over {MaxLogicMs}";
        }

        if (Floors > MaxFloors)
        {
            yield return $"{name} costs {Floors:F2} floors, over {MaxFloors}";
        }

        if (_layouts > MaxLayouts * Frames)
        {
            yield return $"{name} lays out {(double)_layouts / Frames:F1} nodes a frame, over {MaxLayouts}";
        }

        // With 5 redraws and 2 changed frames, 3 redraws were for nothing. A screen that moves is
        // not judged on this, nor one whose Rest was not set.
        if (Rest is { IsStill: true } && Rest.Redraws > Rest.Changes)
        {
            yield return $"{name} is still, and was redrawn {Rest.Redraws - Rest.Changes} times for nothing";
        }

        if (Rest is { IsStill: true, Bytes: >= MaxStillBytes })
        {
            yield return $"{name} is still, and allocates {Rest.Bytes} bytes a frame";
        }
    }

    /// <summary>
    /// Needs at least one frame, since _bytes / Frames is a division of whole numbers and throws on
    /// zero.
    /// </summary>
    public override string ToString() =>
        $"{name,-28}{Frames,7}{_draw.Count,6}{_logic,14}{_draw,15}{_whole,15}{WorstFrameMs,7:F0}{OpeningFloors,7:F2}" +
        $"{Floor.Median,7:F2}{Floors,7:F2}{_bytes / Frames,8}  {Rest}";
}
