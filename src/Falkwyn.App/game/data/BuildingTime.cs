using System.Diagnostics;

namespace FKW.Quest;

/// <summary>
/// The time that a frame may spend building a game's handles, shared by the managers that build them: once it is spent, the next
/// handle waits for the next frame. A frame builds at least one.
/// </summary>
public sealed class BuildingTime
{
    private static readonly TimeSpan PerFrame = TimeSpan.FromMilliseconds(15);

    private long _frame = -1;
    private TimeSpan _spent;

    /// <summary>Whether this frame has time left for another handle.</summary>
    public bool IsLeft => _frame != Time.Frame || _spent < PerFrame;

    /// <summary>Builds one handle in this frame's time.</summary>
    public void Spend(Action build)
    {
        if (_frame != Time.Frame)
        {
            (_frame, _spent) = (Time.Frame, TimeSpan.Zero);
        }

        var began = Stopwatch.GetTimestamp();
        try
        {
            build();
        }
        finally
        {
            _spent += Stopwatch.GetElapsedTime(began);
        }
    }
}
