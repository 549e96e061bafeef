using System.Globalization;

namespace Falkwyn.Server;

/// <summary>Checks the addresses that the server is told to listen on, before it tries them, so that a mistyped one is named.</summary>
internal static class ListenAddresses
{
    /// <summary>What is wrong with the addresses, separated by ";", or null when they can be listened on.</summary>
    public static string? Fault(string urls)
    {
        var addresses = urls.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        if (addresses.Length == 0)
        {
            return $"--urls needs an address, such as {ServerOptions.DefaultUrl}.";
        }

        foreach (var address in addresses)
        {
            if (Fault(address, out var reason))
            {
                return $"--urls: \"{address}\" {reason}. Give addresses such as {ServerOptions.DefaultUrl}, separated by \";\".";
            }
        }

        return null;
    }

    private static bool Fault(string address, out string reason)
    {
        var scheme = address.IndexOf("://", StringComparison.Ordinal);
        var rest = scheme < 0 ? "" : address[(scheme + 3)..].TrimEnd('/');
        var (host, port) = SplitHost(rest);
        reason = (scheme < 0 ? "" : address[..scheme].ToLowerInvariant()) switch
        {
            not ("http" or "https") => "is not an http or https address",
            _ when rest.Contains('/') => "has a path: the server answers at the root of its address",
            _ when host.Length == 0 => "names no host",
            _ when port is not null && !IsPort(port) => "has no port from 0 to 65535",
            _ => "",
        };
        return reason.Length > 0;
    }

    // "host", "host:port", "[v6]" or "[v6]:port".
    private static (string Host, string? Port) SplitHost(string authority)
    {
        var colon = authority.LastIndexOf(':');
        return colon < 0 || authority.LastIndexOf(']') > colon ? (authority, null) : (authority[..colon], authority[(colon + 1)..]);
    }

    private static bool IsPort(string port) =>
        int.TryParse(port, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number <= 65535;
}
