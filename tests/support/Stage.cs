using Falkwyn.Driver;
using Falkwyn.Server;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Time.Testing;

namespace Falkwyn.Testing;

/// <summary>
/// What the phones of one test share: a clock, a scratch folder and a real server on loopback. Whenever one phone is driven,
/// all of them run, frame by frame, and everything under way is delivered between two frames.
/// </summary>
public abstract class Stage : IDisposable
{
    private readonly List<TestPhone> _phones = [];
    private CloudServer? _server;
    private Uri? _address;
    private Cloud.Tree? _delivered;
    private long _frames;

    protected Stage()
    {
        UserIds ids = new RepeatableUserIds();
        ServerOptions = new() { Demo = true, ConfigureServices = services => services.AddSingleton(ids) };
    }

    /// <summary>For a test with a phone that keeps real time, whose dates must agree with the server's.</summary>
    protected Stage(DateTimeOffset start) : this() => Clock = new FakeTimeProvider(start);

    /// <summary>Raised after each frame, in the middle of whatever is being done: the place to make trouble.</summary>
    public event Action? FramePassed;

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 6, 1, 10, 0, 0, TimeSpan.Zero));

    public string Folder { get; } = Directory.CreateTempSubdirectory("falkwyn-").FullName;

    /// <summary>Started on first use. Its database is there to arrange and to assert on.</summary>
    public CloudServer Server => _server ?? StartServer();

    /// <summary>Where the server is, or was before <see cref="StopServer"/>.</summary>
    public Uri ServerAddress => _address ?? Server.Address;

    /// <summary>What the server is next started with; its folder, address and clock are the stage's.</summary>
    public ServerOptions ServerOptions { get; set; }

    /// <summary>Whether phones added from now on keep a real phone's limits in real time; see <see cref="PhoneSetup.Clock"/>.</summary>
    protected bool PhonesKeepRealTimeLimits { get; set; }

    private string ServerFolder => Path.Combine(Folder, "server");

    /// <summary>Waits for work that needs no frame to pass, such as a call to the server's services.</summary>
    public static T Finish<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();

    public static void Finish(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    /// <summary>Starts the server, on the address and with the data that it had before.</summary>
    public CloudServer StartServer()
    {
        var options = ServerOptions with { DataDirectory = ServerFolder, Clock = Clock };
        _server = _address is { } address
            ? Finish(() => CloudServer.StartAsync(options with { Urls = address.GetLeftPart(UriPartial.Authority) }))
            : Finish(() => QuietPort.StartAsync(urls => CloudServer.StartAsync(options with { Urls = urls })));
        _address = _server.Address;
        return _server;
    }

    public void StopServer()
    {
        Finish(() => Server.DisposeAsync().AsTask());
        _server = null;
    }

    /// <summary>Ends the server as a power cut would: what it writes on shutting down is lost.</summary>
    public void KillServer() => Crash.Losing(ServerFolder, StopServer);

    /// <summary>The mail sent to an address, oldest first.</summary>
    public IReadOnlyList<Mail> MailTo(string address)
    {
        // A reset mail is sent after its request is answered.
        if (_server is { } server)
        {
            Finish(() => server.Services.GetRequiredService<AccountMail>().Queued);
        }

        return new Outbox(ServerFolder).Read(address);
    }

    /// <summary>
    /// Follows the link in the latest mail to an address, presses its button (filling in the password if given one), and returns the page.
    /// </summary>
    public string FollowLink(string address, string? newPassword = null) => Finish(async () =>
    {
        var link = (MailTo(address).LastOrDefault() ?? throw new DriverException($"{address} has no mail")).Link;
        using var browser = new HttpClient();
        using var form = new FormUrlEncodedContent([new("password", newPassword)]);
        using var page = await browser.PostAsync(link, form);
        return await page.Content.ReadAsStringAsync();
    });

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        _phones.ForEach(phone => phone.Close());
        if (_server is not null)
        {
            StopServer();
        }

        Directory.Delete(Folder, recursive: true);
        _phones.ForEach(phone => phone.ThrowIfErrors());
        _phones.ForEach(phone => phone.ThrowIfErrorsMissing());
    }

    internal void NextFrame()
    {
        var running = _phones.Select(phone => phone.Running).OfType<IDrivenPhone>().ToList();

        // One round lands every phone's writes, and the next brings them to those that had already settled.
        do
        {
            var stored = _server?.Database.Root;
            running.ForEach(phone => phone.Settle(serverChanged: !ReferenceEquals(stored, _delivered)));
            _delivered = stored;
        }
        while (!ReferenceEquals(_server?.Database.Root, _delivered));

        // Only now, all of it at once: what came early in one round and late in another must land the same way every time.
        running.ForEach(phone => phone.Admit());
        running.ForEach(Step);
        Clock.Advance(FrameTime(_frames + 1) - FrameTime(_frames++));
        _phones.ForEach(phone => phone.ThrowIfErrors());
        FramePassed?.Invoke();
    }

    /// <summary>Runs one phone's frame; the benchmark times and draws it too.</summary>
    protected virtual void Step(IDrivenPhone phone) => phone.Step();

    protected TestPhone AddPhone(string name, Func<PhoneSetup, IDrivenPhone> switchOn)
    {
        var folder = Directory.CreateDirectory(Path.Combine(Folder, name)).FullName;
        _phones.Add(new TestPhone(this, name, new PhoneSetup(folder, Clock, Seed: _phones.Count + 1) { RealTimeLimits = PhonesKeepRealTimeLimits }, switchOn));
        return _phones[^1];
    }

    private static TimeSpan FrameTime(long frames) => new(frames * TimeSpan.TicksPerSecond / PhoneDriver.FramesPerSecond);
}
