/*
 * Describes a call for Transport to send; callers adjust the limits through "with", which copies
 * the request.
 */
using System.Net.Http.Json;

namespace Falkwyn.Cloud;

/// <summary>One HTTP request to the server.</summary>
internal sealed record Request(HttpMethod Method, string Route, HttpContent? Content = null)
{
    /// <summary>
    /// 4,194,304 bytes unless replaced, as FileClient does for downloads.
    /// </summary>
    public long MaxBytes { get; init; } = 4 * 1024 * 1024;

    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>Leaves the sign-in token out.</summary>
    public bool Anonymous { get; init; }

    public static Request Get(string route) => new(HttpMethod.Get, route);

    /// <summary>
    /// A null body sends no content, not the JSON text null.
    /// </summary>
    public static Request Post(string route, object? body = null) =>
        new(HttpMethod.Post, route, body is null ? null : JsonContent.Create(body));
}
