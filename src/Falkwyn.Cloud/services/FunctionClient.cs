using System.Text;
using Falkwyn.Cloud.Wire;

namespace Falkwyn.Cloud;

/// <summary>Calls the server's functions by name.</summary>
public sealed class FunctionClient
{
    private readonly Transport _transport;

    internal FunctionClient(Transport transport) => _transport = transport;

    /// <summary>Makes one attempt with a text payload, and answers the reply's JSON text {status, message}.</summary>
    public Task<string> CallAsync(string name, string? payload = null) => _transport.SendAsync(
        new Request(HttpMethod.Post, $"{Routes.Functions}/{Uri.EscapeDataString(name)}", new StringContent(payload ?? "")),
        Encoding.UTF8.GetString);
}
