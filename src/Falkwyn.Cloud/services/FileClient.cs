using System.Net.Http.Headers;
using Falkwyn.Cloud.Wire;

namespace Falkwyn.Cloud;

/// <summary>The server's stored files: game media and team photos.</summary>
public sealed class FileClient
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    private readonly Transport _transport;

    internal FileClient(Transport transport) => _transport = transport;

    /// <summary>Fails as not found for a missing file, and as out of range for one above <paramref name="maxBytes"/>.</summary>
    public Task<byte[]> DownloadAsync(string path, long maxBytes) =>
        _transport.SendAsync(Request.Get(Route(path)) with { MaxBytes = maxBytes, Timeout = Patience }, body => body);

    /// <summary>Stores a file and answers its path.</summary>
    public Task<string> UploadAsync(string path, byte[] content, string contentType)
    {
        var body = new ByteArrayContent(content) { Headers = { ContentType = new MediaTypeHeaderValue(contentType) } };
        return _transport.SendAsync(new Request(HttpMethod.Put, Route(path), body) { Timeout = Patience }, _ => path);
    }

    // The path travels as a query value: in the address itself, ".." would be resolved before the server could refuse it.
    private static string Route(string path) => $"{Routes.Files}?path={Uri.EscapeDataString(path)}";
}
