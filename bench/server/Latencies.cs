/*
 * Gathers elapsed times from many threads in a lock-free queue, and works percentiles out on
 * demand from a sorted copy.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Falkwyn.Bench;

/// <summary>Collects the times that messages took, from any thread.</summary>
internal sealed class Latencies
{
    private readonly ConcurrentQueue<double> _milliseconds = [];

    public int Count => _milliseconds.Count;

    public void Add(long sentAt) => _milliseconds.Enqueue(Stopwatch.GetElapsedTime(sentAt).TotalMilliseconds);

    /// <summary>Each time so far, in milliseconds.</summary>
    public IEnumerable<double> Milliseconds => _milliseconds;

    public void AddMilliseconds(IEnumerable<double> times)
    {
        foreach (var time in times)
        {
            _milliseconds.Enqueue(time);
        }
    }

    public void Clear() => _milliseconds.Clear();

    /// <summary>In milliseconds.</summary>
    public double Percentile(double percent)
    {
        var sorted = _milliseconds.Order().ToList();
        // The index is cut to a whole number: of 10 times, percent 50 gives (int)4.5 = 4, the
        // fifth smallest. With no times the answer is NaN.
        return sorted.Count == 0 ? double.NaN : sorted[(int)((sorted.Count - 1) * percent / 100)];
    }
}
