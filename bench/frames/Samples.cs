using System.Diagnostics;

namespace Falkwyn.Bench;

/// <summary>The time that each of many runs of something took, in milliseconds, and what they allocated.</summary>
internal sealed class Samples
{
    private readonly List<double> _times = [];

    public int Count => _times.Count;

    public double Median => Percentile(0.5);

    public double Worst => Percentile(0.99);

    public long Bytes { get; private set; }

    public void Take(Action run)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        run();
        var elapsed = Stopwatch.GetElapsedTime(start);
        Bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        _times.Add(elapsed.TotalMilliseconds);
    }

    private double Percentile(double share) => Count == 0 ? 0 : _times.Order().ElementAt((int)((Count - 1) * share));
}
