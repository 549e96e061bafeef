using System.Net;
using System.Text.Json.Serialization;
using Falkwyn.Cloud.Wire;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Identity;
using Microsoft.AspNetCore.SignalR.Protocol;

namespace Falkwyn.Server;

/// <summary>The whole server, running in this process until it is disposed.</summary>
public sealed class CloudServer : IAsyncDisposable
{
    private const int MaxRequestBytes = 128 * 1024;
    private const int HashIterations = 210_000;

    private readonly WebApplication _app;

    private CloudServer(WebApplication app) => _app = app;

    /// <summary>An address at which this machine reaches the server.</summary>
    public Uri Address => AddressOf(Services.GetRequiredService<IServer>());

    /// <summary>Each address that the server listens on, as it was bound.</summary>
    public IReadOnlyList<Uri> Addresses =>
        [.. Services.GetRequiredService<IServer>().Features.GetRequiredFeature<IServerAddressesFeature>().Addresses.Select(address => new Uri(address))];

    public Database Database => Services.GetRequiredService<Database>();

    public IReadOnlyList<DemoVoucher> DemoVouchers => Services.GetService<DemoGames>()?.Vouchers ?? [];

    public IServiceProvider Services => _app.Services;

    /// <summary>
    /// Completes when the server answers. Throws <see cref="IOException"/> if its address is taken, and
    /// <see cref="ArgumentException"/>, having begun nothing, if it is not one that the server listens on.
    /// </summary>
    public static Task<CloudServer> StartAsync(ServerOptions options) => Task.Run(async () =>
    {
        var app = CreateBuilder(options).Build();
        try
        {
            Map(app);
            await app.StartAsync();
            return new CloudServer(app);
        }
        catch
        {
            await app.DisposeAsync();
            throw;
        }
    });

    /// <summary>Whether a Falkwyn server answers at the address.</summary>
    public static async Task<bool> IsRunningAsync(Uri address)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = !address.IsLoopback }) { Timeout = TimeSpan.FromSeconds(3) };
        try
        {
            return await http.GetStringAsync(new Uri(address, Routes.Health)).ConfigureAwait(false) == Routes.HealthAnswer;
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }

    public ValueTask DisposeAsync() => new(Task.Run(async () =>
    {
        // A mail sent after its request was answered goes out before the server stops, unless its mail host takes too long.
        await Services.GetRequiredService<AccountMail>().Queued.WaitAsync(TimeSpan.FromSeconds(10)).ContinueWith(_ => { });
        await _app.StopAsync();
        await _app.DisposeAsync();
    }));

    internal static Uri AddressOf(IServer server)
    {
        var address = new UriBuilder(server.Features.GetRequiredFeature<IServerAddressesFeature>().Addresses.First());
        if (IPAddress.TryParse(address.Host, out var host) && (host.Equals(IPAddress.Any) || host.Equals(IPAddress.IPv6Any)))
        {
            address.Host = "localhost";
        }

        return address.Uri;
    }

    private static WebApplicationBuilder CreateBuilder(ServerOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        var configuration = builder.Configuration;
        configuration
            .AddJsonFile("appsettings.json", optional: true)
            .AddJsonFile(Path.GetFullPath(Path.Combine(options.DataDirectory, "appsettings.json")), optional: true)
            .AddEnvironmentVariables("ASPNETCORE_")
            .AddEnvironmentVariables()
            .AddInMemoryCollection(options.Configuration);

        var urls = ListenUrls(options, configuration);
        builder.WebHost
            .UseKestrel(kestrel => kestrel.Configure(configuration.GetSection("Kestrel")))
            .ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = MaxRequestBytes);
        if (urls is not null)
        {
            builder.WebHost.UseUrls(ListenAddresses.Bindings(urls));
        }

        // Below warnings, the framework logs every address asked for, and those of mailed links hold tokens.
        builder.Logging
            .SetMinimumLevel(options.LogLevel)
            .AddFilter("Microsoft", LogLevel.Warning)
            .AddFilter("Microsoft.Extensions.Hosting", LogLevel.Critical)
            .AddConfiguration(configuration.GetSection("Logging"))
            .AddConsole(console => console.LogToStandardErrorThreshold = LogLevel.Trace);

        AddServices(builder.Services, options, configuration.GetSection("Mail").Get<MailOptions>() ?? new MailOptions());
        builder.Services.AddSingleton(configuration.GetSection("Realtime").Get<RealtimeLimits>() ?? new RealtimeLimits());
        builder.Services.AddTeamGames(options);
        options.ConfigureServices?.Invoke(builder.Services);
        return builder;
    }

    /// <summary>
    /// The addresses to listen on, or null where the configuration's Kestrel endpoints name them. Those are checked as the
    /// command line's are; and since the framework would drop the other addresses beside them with no more than a warning,
    /// the two are not taken together.
    /// </summary>
    private static string? ListenUrls(ServerOptions options, IConfiguration configuration)
    {
        var urls = options.Urls ?? configuration["urls"];
        var given = options.Urls is null ? "The configured urls" : "--urls";
        var endpoints = configuration.GetSection("Kestrel:Endpoints").GetChildren().ToList();
        if (endpoints.Count > 0)
        {
            var names = string.Join(", ", endpoints.Select(endpoint => endpoint.Key));
            if (urls is not null)
            {
                throw new ArgumentException(
                    $"{given} and the Kestrel endpoints of the configuration ({names}) both name addresses to listen on: " +
                    "give them in one place only.");
            }

            if (endpoints.Find(endpoint => string.IsNullOrWhiteSpace(endpoint["Url"])) is { } bare)
            {
                throw new ArgumentException($"The configured Kestrel endpoint {bare.Key} has no Url.");
            }

            given = $"The configured Kestrel endpoints ({names})";
            urls = string.Join(';', endpoints.Select(endpoint => endpoint["Url"]));
        }

        if (ListenAddresses.Fault(urls ?? ServerOptions.DefaultUrl, given) is { } fault)
        {
            throw new ArgumentException(fault);
        }

        return endpoints.Count > 0 ? null : urls ?? ServerOptions.DefaultUrl;
    }

    private static void AddServices(IServiceCollection services, ServerOptions options, MailOptions mail)
    {
        services.AddRouting().Configure<RouteHandlerOptions>(routes => routes.ThrowOnBadRequest = true);
        services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(2));
        services.AddSingleton<IHostLifetime, OwnedLifetime>();

        // Escaping can make one character of a write six on the wire.
        // A socket that has not begun to speak the protocol by then is closed: only a phone that signs in stays connected.
        services.AddSignalR(hub =>
            {
                hub.MaximumReceiveMessageSize = 8 * Realtime.MaxWriteLength;
                hub.HandshakeTimeout = TimeSpan.FromSeconds(5);
            })
            .AddJsonProtocol(json =>
            {
                json.PayloadSerializerOptions.DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull;

                // A request whose text is not valid Unicode is answered with the rule of its field, not dropped unanswered.
                json.PayloadSerializerOptions.Converters.Add(new LenientText());
            });

        // Takes the place of the JSON protocol above, whose settings it reads.
        services.AddSingleton<IHubProtocol, SegmentedJsonProtocol>();

        services.AddSingleton(options).AddSingleton(options.Clock).AddSingleton(mail);
        services.AddSingleton(provider => new Database(
            options.DataDirectory,
            options.Clock,
            provider.GetService<ILogger<Database>>(),
            work: provider.GetRequiredKeyedService<TimeProvider>(Database.WorkClock)));
        services.AddSingleton(new FileStore(options.DataDirectory));
        services.AddSingleton<IMailSender>(string.IsNullOrEmpty(mail.Host) ? new Outbox(options.DataDirectory) : new SmtpSender(mail));
        services.Configure<PasswordHasherOptions>(hashing => hashing.IterationCount = HashIterations);
        services.AddSingleton<IPasswordHasher<object>, PasswordHasher<object>>();
        services.AddSingleton<AccountMail>().AddSingleton<UserIds>().AddSingleton<AccountService>();
        services.AddSingleton<Gatekeeper>().AddSingleton<RealtimeService>().AddSingleton<SocketDoor>();

        // Phones send at their own pace, and the database thread's work takes its own time, whatever the server's clock says: a
        // test's stands still.
        services.AddKeyedSingleton(RealtimeService.PaceClock, TimeProvider.System);
        services.AddKeyedSingleton(Database.WorkClock, TimeProvider.System);

        // Network time, as the framework's own limits count it: a test's clock stands still.
        services.AddSingleton(provider => new StallGuard(TimeProvider.System, provider.GetRequiredService<ILogger<StallGuard>>()));
        services.AddSingleton<RemoteSettings>().AddSingleton<AnalyticsSink>();
    }

    private static void Map(WebApplication app)
    {
        app.UseFaults();
        app.MapGet(Routes.Health, () => Routes.HealthAnswer);
        app.MapGet(Routes.Settings, (RemoteSettings settings) => settings.All);
        app.MapPost(Routes.Analytics, app.Services.GetRequiredService<AnalyticsSink>().Accept);
        app.Use(app.Services.GetRequiredService<SocketDoor>().PassAsync);
        app.Use(app.Services.GetRequiredService<StallGuard>().PassAsync);
        app.MapHub<RealtimeHub>(Routes.Realtime, hub =>
        {
            hub.Transports = HttpTransportType.WebSockets;

            // A phone that reads slowly takes long over one large message: the guard tells it from one that reads nothing.
            hub.TransportSendTimeout = StallGuard.LongestSend(app.Services.GetRequiredService<RealtimeLimits>());
        });
        app.MapAccounts();
        app.MapAccountPages();
        app.MapFiles();
        app.MapFunctions();
        app.MapTiles();
    }

    /// <summary>Leaves signals such as Ctrl+C to the program that started the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
