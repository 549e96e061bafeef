namespace Falkwyn.Testing;

/// <summary>
/// How long a test waits in real time for something that must come before it calls it a hang. Far beyond any wait on a machine that
/// many builds keep busy, so that reaching it means the thing would never come; a test that measures time steps a clock of its own.
/// </summary>
public static class HangGuard
{
    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(5);
}
