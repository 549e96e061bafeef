/*
 * Keeps each run's time and works out percentiles on demand, sorting all the times at each
 * question.
 */
using System.Diagnostics;

namespace Falkwyn.Bench;

/// <summary>The time that each of many runs of something took, in milliseconds.</summary>
internal sealed class Samples
{
    private readonly List<double> _times = [];

    public int Count => _times.Count;

    public double Median => Percentile(0.5);

    public double Slow => Percentile(0.99);

    public double Worst => Percentile(1);

    public static double Time(Action run)
    {
        var start = Stopwatch.GetTimestamp();
        run();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void Add(double milliseconds) => _times.Add(milliseconds);

    public override string ToString() => $"{Median:F2} / {Slow:F2}";

    /// <summary>
    /// The index is cut down, not rounded: of 10 times, 0.99 gives (int)8.91 = 8, the second
    /// longest, and 1 gives the longest.
    /// </summary>
    private double Percentile(double share) => Count == 0 ? 0 : _times.Order().ElementAt((int)((Count - 1) * share));
}
