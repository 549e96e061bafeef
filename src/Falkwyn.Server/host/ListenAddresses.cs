using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Falkwyn.Server;

/// <summary>
/// Checks the addresses that the server is told to listen on, before anything starts, so that a mistyped one is named. Each must be
/// an address of this machine: a host name would be listened on as every address that the machine has.
/// </summary>
internal static class ListenAddresses
{
    private const string Localhost = "localhost";

    /// <summary>What is wrong with the addresses, separated by ";", or null when they can be listened on.</summary>
    /// <param name="given">Where they were given, as the message names it.</param>
    public static string? Fault(string urls, string given = "--urls")
    {
        var addresses = Split(urls);
        if (addresses.Length == 0)
        {
            return $"{given} needs an address, such as {ServerOptions.DefaultUrl}.";
        }

        foreach (var address in addresses)
        {
            if (Fault(address, out var reason))
            {
                return $"{given}: \"{address}\" {reason}. Give addresses such as {ServerOptions.DefaultUrl}, separated by \";\".";
            }
        }

        return null;
    }

    /// <summary>
    /// The addresses to bind, for addresses without a <see cref="Fault(string, string)"/>: "localhost" is this machine's loopback addresses,
    /// named one by one, so that the server can say which it has.
    /// </summary>
    public static string Bindings(string urls) => string.Join(';', Split(urls).SelectMany(address =>
    {
        var (scheme, host, port) = Parts(address);
        return host.Equals(Localhost, StringComparison.OrdinalIgnoreCase)
            ? Loopbacks().Select(loopback => $"{scheme}://{loopback}{(port is null ? "" : $":{port}")}")
            : [address];
    }));

    private static string[] Split(string urls) => urls.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    private static bool Fault(string address, out string reason)
    {
        var (scheme, host, port) = Parts(address);
        reason = scheme switch
        {
            not ("http" or "https") => "is not an http or https address",
            _ when address.TrimEnd('/').IndexOf('/', scheme.Length + 3) >= 0 => "has a path: the server answers at the root of its address",
            _ when host.Length == 0 => "names no host",
            _ when port is not null && !IsPort(port) => "has no port from 0 to 65535",
            _ when host.StartsWith('[') && !host.EndsWith(']') => "does not close the \"[\" of its IPv6 address",
            _ when IPAddress.TryParse(host, out var ip) && !IsOfThisMachine(host) => ip.AddressFamily == AddressFamily.InterNetworkV6
                ? "needs brackets round its IPv6 address, as in http://[::1]:5274"
                : $"writes {ip} in a short form: write it out",
            _ when !IsOfThisMachine(host) => $"names \"{host}\", which is neither an IP address nor {Localhost}",
            _ when port == "0" && host.Equals(Localhost, StringComparison.OrdinalIgnoreCase) =>
                $"asks for any free port on {Localhost}, which is two addresses: give 127.0.0.1 or [::1]",
            _ => "",
        };
        return reason.Length > 0;
    }

    // "scheme://host", "scheme://host:port", "scheme://[v6]" or "scheme://[v6]:port", with or without a path.
    private static (string Scheme, string Host, string? Port) Parts(string address)
    {
        var end = address.IndexOf("://", StringComparison.Ordinal);
        if (end < 0)
        {
            return ("", "", null);
        }

        var authority = address[(end + 3)..];
        authority = authority.IndexOf('/') is var slash and >= 0 ? authority[..slash] : authority;
        var colon = authority.LastIndexOf(':');
        var (host, port) = colon < 0 || authority.LastIndexOf(']') > colon
            ? (authority, (string?)null)
            : (authority[..colon], authority[(colon + 1)..]);
        return (address[..end].ToLowerInvariant(), host, port);
    }

    // Only the dotted form of an IPv4 address: the parser also takes "127.1" or "0x7f.1", which few would read as the address meant.
    // "*" and "+" stand for every address, as "0.0.0.0" and "[::]" do.
    private static bool IsOfThisMachine(string host) =>
        host is "*" or "+"
        || host.Equals(Localhost, StringComparison.OrdinalIgnoreCase)
        || (host is ['[', .. var inner, ']']
            ? IPAddress.TryParse(inner, out var v6) && v6.AddressFamily == AddressFamily.InterNetworkV6
            : IPAddress.TryParse(host, out var v4) && v4.AddressFamily == AddressFamily.InterNetwork && v4.ToString() == host);

    private static bool IsPort(string port) =>
        int.TryParse(port, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number <= 65535;

    // A machine may have no IPv6 loopback, as where IPv6 is switched off.
    private static IEnumerable<string> Loopbacks()
    {
        yield return "127.0.0.1";
        if (Socket.OSSupportsIPv6)
        {
            using var probe = new Socket(AddressFamily.InterNetworkV6, SocketType.Stream, ProtocolType.Tcp);
            bool bound;
            try
            {
                probe.Bind(new IPEndPoint(IPAddress.IPv6Loopback, 0));
                bound = true;
            }
            catch (SocketException)
            {
                bound = false;
            }

            if (bound)
            {
                yield return "[::1]";
            }
        }
    }
}
