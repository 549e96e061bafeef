using System.Globalization;
using System.Net;
using System.Net.NetworkInformation;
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

        // Without this, the second of two entries that take the same port would be refused as if another program held it.
        var listeners = addresses.Select(address => (Address: address, Listener: Listener.Of(address))).ToList();
        for (var later = 1; later < listeners.Count; later++)
        {
            for (var earlier = 0; earlier < later; earlier++)
            {
                if (listeners[earlier].Listener.Overlaps(listeners[later].Listener))
                {
                    return $"{given}: \"{listeners[earlier].Address}\" and \"{listeners[later].Address}\" both take port " +
                        $"{listeners[later].Listener.Port} of {listeners[later].Listener.Where}: give each address and port once.";
                }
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
            _ when port == "0" && host.Equals(Localhost, StringComparison.OrdinalIgnoreCase) =>
                $"asks for any free port on {Localhost}, which is two addresses: give 127.0.0.1 or [::1]",
            _ => HostFault(host),
        };
        return reason.Length > 0;
    }

    // "*" and "+" stand for every address, as "0.0.0.0" and "[::]" do.
    private static string HostFault(string host)
    {
        if (host is "*" or "+" || host.Equals(Localhost, StringComparison.OrdinalIgnoreCase))
        {
            return "";
        }

        if (host is ['[', .. var inner, ']'])
        {
            if (!IPAddress.TryParse(inner, out var v6) || v6.AddressFamily != AddressFamily.InterNetworkV6)
            {
                return $"names \"{host}\", which is neither an IP address nor {Localhost}";
            }

            return v6.IsIPv4MappedToIPv6
                ? $"writes the IPv4 address {v6.MapToIPv4()} as an IPv6 one: write {v6.MapToIPv4()} itself"
                : MachineFault(v6);
        }

        if (IsDotted(host, out var numbers))
        {
            return numbers.Any(number => number > 255)
                ? $"names \"{host}\", which is neither an IP address nor {Localhost}"
                : host.Split('.').FirstOrDefault(part => part is ['0', _, ..]) is { } zeroed
                    ? $"writes \"{zeroed}\" with a leading zero, which some programs read as octal: write {string.Join('.', numbers)}"
                    : MachineFault(IPAddress.Parse(host));
        }

        // The parser also takes "127.1" or "0x7f.1", which few would read as the address meant.
        return IPAddress.TryParse(host, out var ip)
            ? ip.AddressFamily == AddressFamily.InterNetworkV6
                ? "needs brackets round its IPv6 address, as in http://[::1]:5274"
                : $"writes {ip} in a short form: write it out"
            : $"names \"{host}\", which is neither an IP address nor {Localhost}";
    }

    // Four decimal numbers separated by dots.
    private static bool IsDotted(string host, out int[] numbers)
    {
        var parts = host.Split('.');
        numbers = [];
        if (parts.Length != 4 || parts.Any(part => part.Length is 0 or > 9 || !part.All(char.IsAsciiDigit)))
        {
            return false;
        }

        numbers = [.. parts.Select(part => int.Parse(part, NumberStyles.None, CultureInfo.InvariantCulture))];
        return true;
    }

    /// <summary>Why an address that is not every address nor loopback cannot be listened on here, or "" when it can.</summary>
    private static string MachineFault(IPAddress ip)
    {
        if (ip.Equals(IPAddress.Any) || ip.Equals(IPAddress.IPv6Any) || IPAddress.IsLoopback(ip))
        {
            return "";
        }

        var bytes = ip.GetAddressBytes();
        var ours = NetworkInterface.GetAllNetworkInterfaces()
            .SelectMany(face => face.GetIPProperties().UnicastAddresses)
            .Any(unicast => unicast.Address.GetAddressBytes().AsSpan().SequenceEqual(bytes));
        if (!ours)
        {
            return $"names {ip}, which no network interface of this machine has: give one that it has, or 0.0.0.0 or [::] for all";
        }

        // An address that an interface has may still not be bound alone, as a link-local one, which belongs to one link.
        try
        {
            using var probe = new Socket(ip.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
            probe.Bind(new IPEndPoint(ip, 0));
            return "";
        }
        catch (SocketException error)
        {
            return $"names {ip}, which cannot be listened on here ({error.Message}): give another, or 0.0.0.0 or [::] for all";
        }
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

    /// <summary>
    /// The addresses and port that an address without a fault takes. Every address of IPv6 takes those of IPv4 too, as the server
    /// listens on both through it, and so do "*" and "+".
    /// </summary>
    private sealed record Listener(IPAddress[] Ips, int Port)
    {
        public string Where => Ips switch
        {
            [var only] when only.Equals(IPAddress.IPv6Any) => "every address",
            [var only] when only.Equals(IPAddress.Any) => "every IPv4 address",
            _ => string.Join(" and ", Ips.Select(ip => ip.AddressFamily == AddressFamily.InterNetworkV6 ? $"[{ip}]" : $"{ip}")),
        };

        public static Listener Of(string address)
        {
            var (scheme, host, port) = Parts(address);
            IPAddress[] ips = host switch
            {
                "*" or "+" => [IPAddress.IPv6Any],
                _ when host.Equals(Localhost, StringComparison.OrdinalIgnoreCase) => [IPAddress.Loopback, IPAddress.IPv6Loopback],
                ['[', .. var inner, ']'] => [IPAddress.Parse(inner)],
                _ => [IPAddress.Parse(host)],
            };
            var number = port is null ? scheme == "https" ? 443 : 80 : int.Parse(port, CultureInfo.InvariantCulture);
            return new Listener(ips, number);
        }

        /// <summary>Whether both would listen on one port of one address; a port that the system picks is never the same.</summary>
        public bool Overlaps(Listener other) =>
            Port != 0 && Port == other.Port && Ips.Any(ip => other.Ips.Any(theirs => Covers(ip, theirs) || Covers(theirs, ip)));

        private static bool Covers(IPAddress wide, IPAddress narrow) =>
            wide.Equals(narrow)
            || wide.Equals(IPAddress.IPv6Any)
            || (wide.Equals(IPAddress.Any) && narrow.AddressFamily == AddressFamily.InterNetwork);
    }
}
