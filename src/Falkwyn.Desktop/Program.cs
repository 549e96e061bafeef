using Falkwyn.Driver;
using Falkwyn.Server;

namespace Falkwyn.Desktop;

/// <summary>Puts the phone, its window, its server and its script together as the command line asks.</summary>
internal static class Program
{
    private const int CannotStart = 2;

    private static int Main(string[] args)
    {
        NativeHeap.KeepLargeBlocksApart();
        _ = WarmUp.Begin();

        // The art of the first frame is parsed on another core while the window opens.
        _ = Task.Run(Art.Prepare);
        return LaunchOptions.Command(options => Launch(options)).Parse(args).Invoke();
    }

    /// <param name="screen">Something to show in place of the app, for which no server is started.</param>
    internal static int Launch(LaunchOptions options, Template? screen = null)
    {
        Log.Written += Console.Error.WriteLine;
        try
        {
            return Run(options, screen);
        }
        catch (LaunchException error)
        {
            Console.Error.WriteLine(error.Message);
            return CannotStart;
        }
    }

    private static int Run(LaunchOptions options, Template? screen)
    {
        // By default the embedded server keeps its data where the back office looks for it.
        var serverFolder = options.DataFolder is { } data ? Path.Combine(data, "server") : ServerOptions.DefaultDataDirectory;
        var folder = Profile.Prepare(Path.GetDirectoryName(serverFolder)!, options.Profile);
        var script = options.Script is { } source ? ScriptFeed.Open(source) : null;
        using var server = screen is null && options is { Server: null, Simulator: false }
            ? new EmbeddedServer(serverFolder, options.ServerAddress)
            : null;
        using var window = options.Headless ? null : new PhoneWindow($"Falkwyn ({options.Profile})", folder);

        var real = window is null ? null : new SdlDevices();
        using var phone = new Phone(new PhoneSetup(folder, TimeProvider.System), real);
        using var loop = new FrameLoop(phone);
        var mailbox = new Mailbox(new Outbox(serverFolder), phone.Hardware) { UsesAnotherServer = options.Server is not null };
        if (window is not null)
        {
            var panel = new SimulatorPanel(phone.Hardware, options.Profile, mailbox, real);
            loop.BeforeFrame += new WindowInput(window, phone, panel).Poll;
            phone.World.Drawing += mailbox.Step;
            phone.World.Drawing += () => window.Draw(Display.Phone, panel.Display, loop.IsLate);
        }

        var address = options.ServerAddress;
        if (screen is not null)
        {
            phone.World.Run(() => screen.Instantiate());
        }
        else if (options.Simulator)
        {
            phone.StartSimulator(address, options.SimulatorFile);
        }
        else
        {
            var splash = Splash.Show();

            // The first frame goes ahead of the server, whose start would compete with it for the compiler and the disk. The app
            // then starts alongside it, behind its first curtain, and its requests wait for the server rather than find it down.
            loop.RunUntil(() => true);
            var started = server?.Start() ?? Task.CompletedTask;
            started.ContinueWith(_ => phone.World.MainThread.Post(_ => mailbox.Vouchers = server?.Vouchers ?? [], null), TaskScheduler.Default);
            splash.Destroy();
            phone.StartApp(address, started);
        }

        return loop.Run(script);
    }
}
