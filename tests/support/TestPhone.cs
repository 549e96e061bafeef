using System.Collections.Concurrent;
using System.Runtime.Loader;
using Falkwyn.Driver;

namespace Falkwyn.Testing;

/// <summary>A phone in a test. An error in its log that the test did not expect fails the test.</summary>
public sealed class TestPhone : PhoneDriver
{
    private readonly Stage _stage;
    private readonly PhoneSetup _setup;
    private readonly Func<PhoneSetup, IDrivenPhone> _switchOn;
    private readonly ConcurrentQueue<string> _unexpected = new();
    private readonly ConcurrentQueue<string> _errors = new();
    private readonly ConcurrentDictionary<string, bool> _mustOccur = new();
    private Dictionary<string, byte[]> _onDisk = [];

    internal TestPhone(Stage stage, string name, PhoneSetup setup, Func<PhoneSetup, IDrivenPhone> switchOn)
    {
        (_stage, Name, _setup, _switchOn) = (stage, name, setup, switchOn);
        SwitchOn();
    }

    public string Name { get; }

    /// <summary>How many times its app was started afresh, as after a kill.</summary>
    public int Starts { get; private set; }

    public Stage Stage => _stage;

    /// <summary>Its data folder.</summary>
    public string Folder => _setup.Folder;

    /// <summary>Every error logged so far, expected or not.</summary>
    public IReadOnlyList<string> Errors => [.. _errors];

    internal IDrivenPhone? Running { get; private set; }

    protected override IDrivenPhone Target => Running ?? throw new DriverException($"The phone \"{Name}\" is off");

    /// <summary>From now on errors containing this text are in order, and at least one must come before the test ends.</summary>
    public void ExpectError(string text) => _mustOccur[text] = true;

    /// <summary>From now on errors containing this text are in order.</summary>
    public void AllowError(string text) => _mustOccur[text] = false;

    /// <summary>Saves the screen as artifacts/screens/NAME.png, and returns that path.</summary>
    public string Shot(string name) => SaveScreen(Path.Combine(Repository.Root, "artifacts", "screens", name + ".png"));

    /// <summary>Starts the app against the test's server, switching the phone on if need be.</summary>
    public void StartApp()
    {
        (Running ?? SwitchOn()).StartApp(_stage.ServerAddress);
        NextFrame();
    }

    /// <summary>Closes the app as its user would, and switches the phone off.</summary>
    public void Close()
    {
        if (Running is not { } phone)
        {
            return;
        }

        phone.Dispose();
        Running = null;

        // A phone whose copy of the app was loaded for it alone takes that copy with it.
        if (AssemblyLoadContext.GetLoadContext(phone.GetType().Assembly) is { IsCollectible: true } context)
        {
            context.Unload();
        }
    }

    /// <summary>Ends the app as a flat battery would: it sends nothing more, and what it saves on closing is lost.</summary>
    public void Kill()
    {
        Simulator.Network = Cloud.NetworkQuality.Off;
        Crash.Losing(Folder, Close);
    }

    /// <summary>
    /// Ends the app as a power cut would: besides what <see cref="Kill"/> loses, what it wrote since the disk last caught up may be
    /// old, missing or cut short, as far as the way it was written allows.
    /// </summary>
    /// <returns>What the cut did to the files.</returns>
    public string CutPower(Random luck)
    {
        Simulator.Network = Cloud.NetworkQuality.Off;
        (_onDisk, var torn) = Crash.PowerCut(Folder, Close, luck, _onDisk);
        return torn;
    }

    /// <summary>What the system does every few seconds: from now on, what the app has written survives a power cut.</summary>
    public void CatchUpDisk() => _onDisk = Crash.Read(Folder);

    public void Restart()
    {
        Close();
        StartApp();
    }

    internal IDrivenPhone SwitchOn()
    {
        Running = _switchOn(_setup);
        Running.ErrorLogged += Note;
        Starts++;
        return Running;
    }

    internal void ThrowIfErrors()
    {
        if (!_unexpected.IsEmpty)
        {
            var errors = string.Join("\n", _unexpected.Distinct());
            _unexpected.Clear();
            throw new DriverException($"The phone \"{Name}\" logged what the test did not expect:\n{errors}");
        }
    }

    internal void ThrowIfErrorsMissing()
    {
        if (_mustOccur.FirstOrDefault(expected => expected.Value).Key is { } missing)
        {
            throw new DriverException($"The phone \"{Name}\" never logged the expected error \"{missing}\"");
        }
    }

    protected override void NextFrame() => _stage.NextFrame();

    protected override DriverException Failure(string reason)
    {
        var picture = Shot($"failures/{_stage.GetType().Name}-{Name}-{Path.GetFileName(_stage.Folder)}");
        return new DriverException($"{base.Failure(reason).Message}. Picture: {picture}");
    }

    private void Note(string error)
    {
        _errors.Enqueue(error);
        var matches = _mustOccur.Keys.Where(error.Contains).ToList();
        matches.ForEach(AllowError);
        if (matches.Count == 0)
        {
            _unexpected.Enqueue(error);
        }
    }
}
