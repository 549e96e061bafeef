using Falkwyn.Cloud;
using Falkwyn.Driver;
using FKW;
using FKW.Common;

namespace Falkwyn.Desktop;

/// <summary>A simulated phone: a world, its devices and whatever runs on them. A process or load context holds one at a time.</summary>
public sealed class Phone : IDrivenPhone
{
    private const float ShotScale = 0.5f;
    // Long enough that only a hang, never a machine that many builds keep busy, goes past it.
    private static readonly TimeSpan LongestWork = TimeSpan.FromMinutes(5);

    private readonly KeyboardControls _keyboard;
    private readonly Random _random;
    private readonly bool _guardsOnly;

    public Phone(PhoneSetup setup, IRealDevices? real = null)
    {
        Log.Written += ReportError;
        World = new World(setup.Clock, setup.Seed);
        _random = setup.Seed is { } seed ? new Random(seed) : Random.Shared;
        _guardsOnly = setup.GuardsOnly;
        Device.Hardware = Hardware = new SimulatedHardware(setup.Folder, real);
        _keyboard = new KeyboardControls(Hardware);
    }

    public event Action<string>? ErrorLogged;

    public World World { get; }

    public SimulatedHardware Hardware { get; }

    public ISimulator Simulator => Hardware;

    public bool HasQuit => Hardware.App.QuitRequested;

    private static DisplayInput Finger => Display.Phone.Input;

    /// <summary>Gives the app its cloud client, once.</summary>
    public CloudClient Connect(Uri server) => Connect(server, Task.CompletedTask);

    public void StartApp(Uri server) => StartApp(server, Task.CompletedTask);

    /// <summary>Starts the app alongside a server that is still starting.</summary>
    public void StartApp(Uri server, Task started)
    {
        Connect(server, started);
        World.Run(FalkwynApp.Start);
    }

    /// <param name="started">Ends when the server has started; the client sends nothing before.</param>
    private CloudClient Connect(Uri server, Task started)
    {
        if (Hardware.Cloud is null)
        {
            var options = new CloudOptions(server, World.MainThread)
            {
                DataDirectory = Hardware.App.DataFolder,
                Clock = World.Clock,
                Random = _random,
                ServerStarted = started,
            };
            if (_guardsOnly)
            {
                options = options with { RealTimeGuard = LongestWork };
            }

            CloudLink.Use(Hardware.Cloud = new CloudClient(options));
        }

        return Hardware.Cloud;
    }

    /// <summary>Starts the app in its mini-game simulator, on a content file or the default one.</summary>
    public void StartSimulator(Uri server, string? file)
    {
        Connect(server);
        World.Run(() => FalkwynApp.StartSimulator(() => OfflineGame.ReadPois(file), () => OfflineGame.ReadItems(file)));
    }

    public void Step()
    {
        World.Run(ReadDevices);
        World.Step();
    }

    public void Settle(bool serverChanged)
    {
        // What the last frame sent leaves now, and what has come back meanwhile waits for Admit.
        Hardware.Cloud?.Network.Flush();
        var cloud = serverChanged || Hardware.Cloud is { IsQuiet: false } ? Hardware.Cloud : null;
        if (cloud?.SettleAsync().Wait(LongestWork) == false || !SpinWait.SpinUntil(() => Background.IsIdle, LongestWork))
        {
            throw new DriverException("The phone's requests or background work do not end");
        }

        Hardware.Cloud?.Network.Flush();
    }

    public void Admit()
    {
        Hardware.Cloud?.Network.Land();
        World.MainThread.Admit();
    }

    public IReadOnlyList<ScreenItem> ReadScreen() => new ScreenReader(Display.Phone).TextsAndControls();

    public IReadOnlyList<ScreenItem> FindNamed(string name) => new ScreenReader(Display.Phone).Named(name);

    public byte[] Screenshot() => Capture.Screen(ShotScale).EncodePng();

    public void Press(Vector2 point) => Finger.Press(point);

    public void Move(Vector2 point) => Finger.Move(point);

    public void Release() => Finger.Release();

    public void Wheel(Vector2 point, float notches) => Finger.Scroll(point, notches);

    public void Twist(float degrees) => Finger.Rotate(degrees);

    public void Type(string text)
    {
        if (TextField.Editing is null)
        {
            throw new DriverException("No text field is being edited");
        }

        Finger.Type(text);
    }

    public void Key(string name, bool down)
    {
        if (!name.All(char.IsLetter) || !Enum.TryParse<Key>(name, ignoreCase: true, out var key))
        {
            throw new DriverException($"There is no key \"{name}\". The keys are {string.Join(", ", Enum.GetNames<Key>())}");
        }

        (down ? (Action<Key>)Finger.KeyDown : Finger.KeyUp)(key);
    }

    public void Dispose()
    {
        World.Dispose();
        Hardware.Dispose();
        Device.Hardware = null;
        Log.Written -= ReportError;
    }

    private void ReadDevices()
    {
        _keyboard.Step();
        Hardware.Step();
    }

    private void ReportError(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            ErrorLogged?.Invoke(entry.ToString());
        }
    }
}
