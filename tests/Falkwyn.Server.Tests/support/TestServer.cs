using System.Net.Http.Json;
using Falkwyn.Cloud.Wire;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.DependencyInjection;
using Falkwyn.Testing;
using Microsoft.Extensions.Time.Testing;

namespace Falkwyn.Server.Tests;

/// <summary>A real server on loopback, with a data folder of its own, a clock that stands still, and the phones that use it.</summary>
public sealed class TestServer : IAsyncDisposable
{
    public const string Password = "Lantern42";

    private readonly List<TestPhone> _phones = [];
    private ServerOptions _options;
    private CloudServer? _server;

    private TestServer(ServerOptions options) => _options = options with
    {
        DataDirectory = DataDirectory,
        Urls = null,
        Clock = Clock,
        ConfigureServices = options.ConfigureServices + (services =>
            services.Configure<PasswordHasherOptions>(hashing => hashing.IterationCount = 1)),
    };

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 6, 1, 10, 0, 0, TimeSpan.Zero));

    public string DataDirectory { get; } = Directory.CreateTempSubdirectory("falkwyn-server-").FullName;

    public Uri Address => new(_options.Urls!);

    public Database Database => _server!.Database;

    public IServiceProvider Services => _server!.Services;

    public Tree Root => Database.Root;

    public HttpClient Http { get; } = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>Starts a server. Of the options, the folder, address and clock are replaced.</summary>
    public static async Task<TestServer> StartAsync(ServerOptions? options = null)
    {
        var server = new TestServer(options ?? new ServerOptions());
        await server.ResumeAsync();
        return server;
    }

    public static string EmailOf(string name) => $"{name}@example.org";

    public async Task StopAsync()
    {
        await (_server?.DisposeAsync() ?? default);
        _server = null;
    }

    /// <summary>Starts the stopped server again, on the same port.</summary>
    public async Task ResumeAsync()
    {
        _server = _options.Urls is null
            ? await QuietPort.StartAsync(urls => CloudServer.StartAsync(_options with { Urls = urls }))
            : await CloudServer.StartAsync(_options);
        _options = _options with { Urls = _server.Address.ToString() };
    }

    /// <summary>A phone that nobody has signed in on, unless the profile has been used before.</summary>
    public TestPhone NewPhone(string? profile = null)
    {
        var phone = new TestPhone(Address, Clock, profile is null ? null : Path.Combine(DataDirectory, "phones", profile));
        _phones.Add(phone);
        return phone;
    }

    /// <summary>A connected phone with a new, verified account.</summary>
    public async Task<TestPhone> PlayerAsync(string name)
    {
        var phone = NewPhone();
        await phone.Await(phone.Accounts.SignUpAsync(EmailOf(name), Password));
        await phone.Await(phone.Accounts.SendVerificationAsync());
        using var verified = await Http.PostAsync(LastLinkTo(name), content: null);
        verified.EnsureSuccessStatusCode();
        return phone;
    }

    /// <summary>A new, verified account, made by plain HTTP, that no phone holds.</summary>
    public async Task AccountAsync(string name)
    {
        var credentials = new Credentials { Email = EmailOf(name), Password = Password };
        using var made = await Http.PostAsJsonAsync(new Uri(Address, Routes.SignUp), credentials);
        var session = (await made.Content.ReadFromJsonAsync<Session>())!;
        using var ask = new HttpRequestMessage(HttpMethod.Post, new Uri(Address, Routes.SendVerification));
        ask.Headers.Authorization = new("Bearer", session.Token);
        (await Http.SendAsync(ask)).EnsureSuccessStatusCode();
        using var verified = await Http.PostAsync(LastLinkTo(name), content: null);
        verified.EnsureSuccessStatusCode();
    }

    /// <summary>Signs a player in by plain HTTP, and gives the session's token.</summary>
    public async Task<string> TokenAsync(string name)
    {
        var credentials = new Credentials { Email = EmailOf(name), Password = Password };
        using var answer = await Http.PostAsJsonAsync(new Uri(Address, Routes.SignIn), credentials);
        return (await answer.Content.ReadFromJsonAsync<Session>())!.Token;
    }

    /// <summary>Ends a session by plain HTTP, as its phone's sign-out does.</summary>
    public async Task SignOutAsync(string token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Address, Routes.SignOut));
        request.Headers.Authorization = new("Bearer", token);
        (await Http.SendAsync(request)).EnsureSuccessStatusCode();
    }

    public string LastLinkTo(string name) => MailTo(EmailOf(name))[^1].Link;

    /// <summary>The mail sent to an address, oldest first, once what was queued has gone out.</summary>
    public IReadOnlyList<Mail> MailTo(string address)
    {
        _server?.Services.GetRequiredService<AccountMail>().Queued.Wait();
        return new Outbox(DataDirectory).Read(address);
    }

    public Task SetAsync(TreePath path, Tree value) => Database.CommitAsync(work => work.Set(path, value));

    /// <summary>Runs all phones until nothing more happens without the clock moving.</summary>
    public async Task SettleAsync()
    {
        do
        {
            // The first round lands every phone's requests; the second collects what the others' caused.
            await Task.WhenAll(_phones.Select(phone => phone.Cloud.SettleAsync()));
            await Task.WhenAll(_phones.Select(phone => phone.Cloud.SettleAsync()));
        }
        while (_phones.Count(phone => phone.Frame()) > 0);
    }

    public async Task AdvanceAsync(TimeSpan time)
    {
        await SettleAsync();
        Clock.Advance(time);
        await SettleAsync();
    }

    public async ValueTask DisposeAsync()
    {
        _phones.ForEach(phone => phone.Dispose());
        Http.Dispose();
        await StopAsync();
        Directory.Delete(DataDirectory, recursive: true);
    }
}
