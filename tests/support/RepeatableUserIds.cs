using Falkwyn.Server;

namespace Falkwyn.Testing;

/// <summary>The same ids in the same order in every run, also across restarts of the server, so that maps of users keep their order.</summary>
internal sealed class RepeatableUserIds : UserIds
{
    private readonly Random _random = new(1);

    public override string Next()
    {
        var bytes = new byte[12];
        lock (_random)
        {
            _random.NextBytes(bytes);
        }

        return $"u{Convert.ToHexStringLower(bytes)[..23]}";
    }
}
