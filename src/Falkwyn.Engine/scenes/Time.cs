namespace Falkwyn.Engine;

/// <summary>The current world's clocks. Game time advances by a fixed amount each frame, whatever the machine does.</summary>
public static class Time
{
    public const int FrameRate = 30;
    public const int PhysicsRate = 50;
    public const float FrameDelta = 1f / FrameRate;
    public const float PhysicsDelta = 1f / PhysicsRate;

    public static long Frame => World.Current.Frame;

    /// <summary>Game time since the world began.</summary>
    public static float Seconds => (float)((double)Frame / FrameRate);

    /// <summary>The length of this frame or, inside a physics step, of that step.</summary>
    public static float Delta => World.Current.InPhysicsStep ? PhysicsDelta : FrameDelta;

    public static DateTime UtcNow => World.Current.Clock.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => DateTime.SpecifyKind(World.Current.Clock.GetLocalNow().DateTime, DateTimeKind.Local);

    /// <summary>Waits in game time, at least until the next frame, and resumes on the main thread.</summary>
    public static Task Delay(int milliseconds, CancellationToken cancellation = default) =>
        World.Current.MainThread.DelayUntil(FrameAfter(milliseconds / 1000f), cancellation);

    internal static long FrameAfter(float seconds) =>
        Frame + (seconds > 0 ? (long)Math.Clamp(Math.Ceiling(seconds * (double)FrameRate - 1e-3), 1, int.MaxValue) : 1);
}
