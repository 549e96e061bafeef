using System.Collections.Concurrent;
using System.Globalization;

namespace Falkwyn.Testing;

/// <summary>
/// Loopback addresses for servers that stop and start again on the same port. A port that the system hands out by itself, for port 0
/// and for outgoing connections, may be taken by any of them while such a server is down; these come from below that range, where
/// only a program that names the port can take it. Each is reserved for this process until it ends, by a lock on a file that test
/// servers of every process look for, so that while a server is down no other test's server takes its port.
/// </summary>
public static class QuietPort
{
    private const string Range = "/proc/sys/net/ipv4/ip_local_port_range";
    private const int Tries = 20;

    private static readonly int HandedOutFrom =
        File.Exists(Range) ? int.Parse(File.ReadAllText(Range).Split()[0], CultureInfo.InvariantCulture) : 32768;

    private static readonly string Reservations = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "falkwyn-quiet-ports")).FullName;

    private static readonly ConcurrentBag<FileStream> Held = [];

    /// <summary>Starts something on a new quiet address, and on another should the one tried be reserved or taken.</summary>
    /// <param name="start">Throws <see cref="IOException"/> when the address is taken.</param>
    public static async Task<T> StartAsync<T>(Func<string, Task<T>> start)
    {
        for (var tries = 1; ; tries++)
        {
            var port = Random.Shared.Next(HandedOutFrom / 2, HandedOutFrom);
            if (Reserve(port) is not { } reservation)
            {
                // Most of the range is free however many tests run: only a fault makes every try fail.
                if (tries >= 100 * Tries)
                {
                    throw new IOException("Every quiet port tried was reserved.");
                }

                continue;
            }

            try
            {
                var started = await start($"http://127.0.0.1:{port}");
                Held.Add(reservation);
                return started;
            }
            catch (IOException) when (tries < Tries)
            {
                // Taken by a program that does not look for reservations: another.
                await reservation.DisposeAsync();
            }
        }
    }

    // Null when another test server, of this process or another, has it.
    private static FileStream? Reserve(int port)
    {
        try
        {
            var file = Path.Combine(Reservations, port.ToString(CultureInfo.InvariantCulture));
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            return null;
        }
    }
}
