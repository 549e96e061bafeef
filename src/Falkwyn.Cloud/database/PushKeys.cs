using System.Security.Cryptography;

namespace Falkwyn.Cloud;

/// <summary>Makes unique keys that sort by the time they were made, also while the clock stands still or steps back.</summary>
internal sealed class PushKeys(TimeProvider clock)
{
    private long _time;
    private int _count;

    public string Next()
    {
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        (_time, _count) = now > _time ? (now, 0) : _count < 0xfff ? (_time, _count + 1) : (_time + 1, 0);

        // The leading letter keeps a key from ever reading as an integer, which would sort it apart.
        return $"k{_time:x11}{_count:x3}{RandomNumberGenerator.GetHexString(10, lowercase: true)}";
    }
}
