using System.Text.Json.Serialization;

namespace Falkwyn.Cloud.Wire;

/// <summary>The body of every refusal, over HTTP and over the realtime connection.</summary>
public sealed record Fault(string Error, string Message)
{
    public static Fault Of(CloudException error) => new(error.Error.ToString(), error.Message);

    public CloudException ToException() => new(Enum.TryParse<CloudError>(Error, out var kind) ? kind : CloudError.Unknown, Message);
}

/// <summary>What an account request needs of address and password. Not a record, so that printing it shows no password.</summary>
public sealed class Credentials
{
    [JsonConverter(typeof(LenientText))]
    public string? Email { get; init; }

    [JsonConverter(typeof(LenientText))]
    public string? Password { get; init; }
}

/// <summary>An account as its owner sees it.</summary>
public sealed record Profile(string Uid, string Email, bool Verified);

/// <summary>A sign-in: the bearer token of all further requests, and whose it is.</summary>
public sealed record Session(string Token, Profile Profile);

/// <summary>A usage event, or with the name <see cref="ExceptionName"/> a report of an error.</summary>
public sealed record AnalyticsEvent([property: JsonConverter(typeof(LenientText))] string Name, DateTimeOffset At, IReadOnlyDictionary<string, object?> Parameters)
{
    public const string ExceptionName = "exception";
    public const int MaxBatch = 20;
}
