using System.Globalization;

namespace Falkwyn.Testing;

/// <summary>
/// Loopback addresses for servers that stop and start again on the same port. A port that the system hands out by itself, for port 0
/// and for outgoing connections, may be taken by any of them while such a server is down; these come from below that range, where
/// only a program that names the port can take it.
/// </summary>
public static class QuietPort
{
    private const string Range = "/proc/sys/net/ipv4/ip_local_port_range";

    private static readonly int HandedOutFrom =
        File.Exists(Range) ? int.Parse(File.ReadAllText(Range).Split()[0], CultureInfo.InvariantCulture) : 32768;

    /// <summary>Starts something on a new quiet address, and on another should a server of another test hold the one tried.</summary>
    /// <param name="start">Throws <see cref="IOException"/> when the address is taken.</param>
    public static async Task<T> StartAsync<T>(Func<string, Task<T>> start)
    {
        for (var tries = 1; ; tries++)
        {
            try
            {
                return await start($"http://127.0.0.1:{Random.Shared.Next(HandedOutFrom / 2, HandedOutFrom)}");
            }
            catch (IOException) when (tries < 20)
            {
                // Taken: another.
            }
        }
    }
}
