using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http.Features;

namespace Falkwyn.Server;

/// <summary>What every endpoint wants to know of a request.</summary>
internal static class Requests
{
    /// <summary>The id of the session that the request claims, valid or not.</summary>
    public static string SessionId(this HttpRequest request) =>
        Secrets.Digest(request.Headers.Authorization.ToString().Split(' ') is ["Bearer", var token] ? token : "");

    /// <summary>The network address that it came from.</summary>
    public static string Origin(this HttpRequest request) => request.HttpContext.Connection.RemoteIpAddress?.ToString() ?? "";

    public static async Task<byte[]> ReadBodyAsync(this HttpRequest request, int maxBytes)
    {
        request.HttpContext.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = maxBytes;
        using var body = new MemoryStream();
        try
        {
            await request.Body.CopyToAsync(body, request.HttpContext.RequestAborted);
        }
        catch (BadHttpRequestException error) when (error.StatusCode == StatusCodes.Status400BadRequest && body.Length < request.ContentLength)
        {
            // The connection ended before the length that the request gave, as when a phone's app is closed during an upload.
            throw new ConnectionResetException("The client went away before its request was whole.", error);
        }

        return body.ToArray();
    }
}
