namespace Falkwyn.Server;

/// <summary>How to start a server. Mail, TLS and remote settings come from the usual ASP.NET Core configuration.</summary>
public sealed record ServerOptions
{
    public const string DefaultUrl = "http://127.0.0.1:5274";

    /// <summary>Loopback, on a port that the system picks.</summary>
    public const string AnyFreePort = "http://127.0.0.1:0";

    public static string DefaultDataDirectory { get; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Falkwyn",
        "server");

    public string DataDirectory { get; init; } = DefaultDataDirectory;

    /// <summary>Addresses to listen on, separated by ";". Without any, the configured ones, or else <see cref="DefaultUrl"/>.</summary>
    public string? Urls { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Publishes the demo games, keeps their dates open and books them for new accounts.</summary>
    public bool Demo { get; init; }

    /// <summary>The least important messages that are logged (to standard error), unless configured otherwise.</summary>
    public LogLevel LogLevel { get; init; } = LogLevel.Warning;

    /// <summary>Configuration values that override all other sources, such as "Settings:app_minimum_version".</summary>
    public IReadOnlyDictionary<string, string?> Configuration { get; init; } = new Dictionary<string, string?>();

    /// <summary>Runs last, so it can replace any service.</summary>
    public Action<IServiceCollection>? ConfigureServices { get; init; }
}
