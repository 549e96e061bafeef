using System.CommandLine;
using Falkwyn.Server;

namespace Falkwyn.Bench;

/// <summary>How soon the real program shows its window, beside a bare one, and how much memory a phone takes and keeps.</summary>
internal static class StartBench
{
    private const int MailWaits = 60;
    private const double MaxFloors = 3;
    private const double MaxMegabytes = 350;
    private const double MaxGrowth = 0.05;

    // The waits that the start-up screens prescribe before the sign-up form: the curtain's second on the load of the first scene,
    // two seconds once the checks have passed, and the curtain's second on the load of the sign-in scene.
    private const double PrescribedWaitsMs = 4000;

    // From the launch of a fresh phone to its sign-up form, beyond those waits.
    private const double MaxBeyondWaitsMs = 1500;

    // The embedded server shares the processor with the start, but waiting for it would cost far more than this.
    private const double MaxServerDelay = 1.25;

    private const string FirstScreen = """until "Create your account" 30""";

    public static Command Command()
    {
        var launches = new Option<int>("--launches") { Description = "Launches of each kind to time.", DefaultValueFactory = _ => 5 };
        var visits = new Option<int>("--visits") { Description = "Visits to a game for the heap's growth.", DefaultValueFactory = _ => 20 };
        var command = new Command("start", "Measures the time to the first frame, and a phone's memory. Needs a display.")
        {
            launches,
            visits,
        };
        command.SetAction(given => Run(Math.Max(1, given.GetValue(launches)), Math.Max(1, given.GetValue(visits))));
        return command;
    }

    private static int Run(int launches, int visits)
    {
        try
        {
            return Stage.Finish(() => CloudServer.IsRunningAsync(new Uri(ServerOptions.DefaultUrl)))
                ? throw new DriverException("Close the running phone or server first: the embedded server needs its port")
                : Measure(launches, visits);
        }
        catch (DriverException error)
        {
            return Verdict.Print("start", "not measured", [], [error.Message]);
        }
    }

    private static int Measure(int launches, int visits)
    {
        using var stage = new BenchStage();
        var (bare, embedding, remote, ready) = TimeLaunches(stage, launches);
        var megabytes = PeakAlone(Path.Combine(stage.Folder, "player"));
        var onCpu = PeakAlone(Path.Combine(stage.Folder, "cpu"), WindowProcess.OnCpu);
        var withServer = PeakInWindow(Path.Combine(stage.Folder, "host"));
        var growth = HeapGrowth(stage, visits);
        var floors = embedding / bare;

        (bool IsMet, string Miss)[] targets =
        [
            (floors <= MaxFloors, $"the first frame takes over {MaxFloors} times the bare window's"),
            (embedding <= remote * MaxServerDelay, "the embedded server holds the first frame up"),
            (ready - PrescribedWaitsMs <= MaxBeyondWaitsMs,
                $"a fresh phone takes over {MaxBeyondWaitsMs / 1000:F1} s beyond the start-up screens' waits to be ready to sign up"),
            (megabytes < MaxMegabytes, $"a phone takes over {MaxMegabytes} MB"),
            (growth < MaxGrowth, $"the heap grows by over {MaxGrowth:P0}"),
        ];
        var figures = $"first frame {embedding:F0} ms = {floors:F2} times a bare window ({remote:F0} ms with no embedded server), " +
            $"ready to sign up after {ready / 1000:F2} s ({(ready - PrescribedWaitsMs) / 1000:F2} s beyond the start-up screens' " +
            $"{PrescribedWaitsMs / 1000:F0} s of waits), peak {megabytes:F0} MB ({onCpu:F0} MB drawing on the CPU, {withServer:F0} MB for a phone and its embedded server), " +
            $"heap {growth:+0.0%;-0.0%;0.0%} after {visits} visits to a game";
        return Verdict.Print("start", figures, [.. targets.Where(target => !target.IsMet).Select(target => target.Miss)]);
    }

    /// <summary>
    /// The median times to the first frame, and to the sign-up form of the phone with its own server. The three take turns, and
    /// each phone starts on an empty data folder.
    /// </summary>
    private static (double Bare, double Embedding, double Remote, double Ready) TimeLaunches(Stage stage, int launches)
    {
        Samples bare = new(), embedding = new(), remote = new(), signUp = new();
        for (var launch = 0; launch < launches; launch++)
        {
            using (var window = WindowProcess.Bare())
            {
                bare.Add(window.FirstFrameMs);
            }

            using (var phone = WindowProcess.Phone(Path.Combine(stage.Folder, $"embedding{launch}")))
            {
                embedding.Add(phone.FirstFrameMs);
                phone.Do(FirstScreen);
                signUp.Add(phone.ElapsedMs);
            }

            using (var phone = WindowProcess.Phone(Path.Combine(stage.Folder, $"remote{launch}"), stage.ServerAddress))
            {
                remote.Add(phone.FirstFrameMs);
            }
        }

        Console.WriteLine($"first frame, median of {launches}: bare window {bare.Median:F0} ms, phone {remote.Median:F0} ms, " +
            $"phone with its own server {embedding.Median:F0} ms (ready to sign up after {signUp.Median:F0} ms)");
        return (bare.Median, embedding.Median, remote.Median, signUp.Median);
    }

    /// <summary>
    /// The largest working set of a phone that signs up and plays in its window, against a server in this process. With
    /// <paramref name="environment"/> <see cref="WindowProcess.OnCpu"/>, it is the phone's own, without software OpenGL's.
    /// </summary>
    private static double PeakAlone(string data, IReadOnlyDictionary<string, string>? environment = null)
    {
        ServerOptions options = new() { DataDirectory = Path.Combine(data, "server"), Urls = ServerOptions.AnyFreePort, Demo = true };
        var server = Stage.Finish(() => CloudServer.StartAsync(options));
        try
        {
            return PeakInWindow(data, server.Address, environment);
        }
        finally
        {
            Stage.Finish(() => server.DisposeAsync().AsTask());
        }
    }

    private static double PeakInWindow(string data, Uri? server = null, IReadOnlyDictionary<string, string>? environment = null)
    {
        using var phone = WindowProcess.Phone(data, server, environment);
        phone.Do(FirstScreen);
        Fill("#email", "ann@example.org");
        Fill("#new-password", AccountSteps.Password);
        Fill("#repeat-password", AccountSteps.Password);
        Tap("I am 16 or over", "I accept the terms", "Sign up", "Dismiss");
        using var browser = new HttpClient();
        Stage.Finish(() => browser.PostAsync(FirstMail(phone, new Outbox(Path.Combine(data, "server"))).Link, content: null));
        // The sign-in form keeps the address that was just signed up.
        phone.Do("until \"ann@example.org\"");
        Fill("#password", AccountSteps.Password);
        Tap("Sign in", "Dismiss", "Save my choice", "OK", "#card-button");
        Fill("#team-name", "Otters");
        Tap("Create my team", "Open map", "#next-page");
        phone.Do("wait 3");
        Tap("#next-page", "Start game", "#close-notice");
        phone.Do("wait 2");
        return phone.PeakMegabytes;

        void Fill(string field, string text) => phone.Do($"tap {field}", $"type \"{text}\"", "key Enter");

        void Tap(params string[] targets) =>
            phone.Do([.. targets.SelectMany(target => new[] { $"until \"{target}\"", $"tap \"{target}\"" })]);
    }

    /// <summary>The mail that signing up sends, which on a busy machine may take some seconds.</summary>
    private static Mail FirstMail(WindowProcess phone, Outbox outbox)
    {
        for (var wait = 0; wait < MailWaits; wait++)
        {
            if (outbox.Read() is [.., var mail])
            {
                return mail;
            }

            phone.Do("wait 0.5");
        }

        throw new DriverException("Signing up sent no mail");
    }

    /// <summary>How much the live heap grows over many visits to a running game, once the first has filled the caches.</summary>
    private static double HeapGrowth(BenchStage stage, int visits)
    {
        var ann = stage.Phone;
        ann.StartApp();
        var story = new LanternThief(new TestTeam(stage, LanternThief.Id, ann.SignUp().CreateTeam()), ann);
        ann.OpenMap();
        ann.StartGame();
        story.MeetTheLamplighter();
        Leave();
        var before = HeapAfter(1);
        var after = HeapAfter(visits);
        Console.WriteLine($"live heap: {before / 1e6:F2} MB, and {after / 1e6:F2} MB after {visits} more visits to the game");
        return (after - before) / before;

        double HeapAfter(int times)
        {
            for (var visit = 0; visit < times; visit++)
            {
                ann.OpenMap();
                Leave();
            }

            return GC.GetTotalMemory(forceFullCollection: true);
        }

        void Leave()
        {
            story.Reach(ann, "Quests");
            ann.ChooseFromMenu("Main menu");
            ann.Until(() => !Game.Exists);
            ann.UntilGone("#curtain");
            ann.Wait(1);
        }
    }
}
