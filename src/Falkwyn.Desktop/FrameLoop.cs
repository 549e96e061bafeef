using System.Diagnostics;
using System.Runtime.InteropServices;
using Falkwyn.Driver;

namespace Falkwyn.Desktop;

/// <summary>Runs a phone in real time, on its own or driven by a script.</summary>
internal sealed class FrameLoop : PhoneDriver, IDisposable
{
    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(Time.FrameDelta);
    private static readonly TimeSpan LongestCatchUp = 5 * FrameLength;

    private readonly Phone _phone;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly PosixSignalRegistration[] _signals;
    private TimeSpan _due;

    public FrameLoop(Phone phone)
    {
        _phone = phone;

        // Being told to stop closes the app as the window's button does, so that it saves.
        _signals = [.. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM }.Select(signal => PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = !phone.HasQuit;
            phone.Hardware.App.Quit();
        }))];
    }

    public event Action? BeforeFrame;

    /// <summary>Whether this frame is so overdue that drawing it would only slow the game down.</summary>
    public bool IsLate => _clock.Elapsed - _due > FrameLength;

    protected override IDrivenPhone Target => _phone;

    public void RunUntil(Func<bool> isDone)
    {
        do
        {
            RunFrame();
        }
        while (!isDone() && !_phone.HasQuit);
    }

    /// <summary>Runs until the app closes or the script ends, and returns the exit code: 1 if a command failed.</summary>
    public int Run(ScriptFeed? feed)
    {
        var script = new Script(this);
        while (!_phone.HasQuit && !script.HasQuit && feed?.HasEnded != true)
        {
            if (feed?.Take() is not { } line)
            {
                RunFrame();
            }
            else if (script.Run(line) is { } answer)
            {
                Console.WriteLine(answer);
            }
        }

        return script.HasFailed ? 1 : 0;
    }

    public void Dispose() => Array.ForEach(_signals, signal => signal.Dispose());

    protected override void NextFrame()
    {
        if (_phone.HasQuit)
        {
            throw new DriverException("The app has closed");
        }

        RunFrame();
    }

    private void RunFrame()
    {
        var early = _due - _clock.Elapsed;
        if (early > TimeSpan.Zero)
        {
            Thread.Sleep(early);
        }
        else if (-early > LongestCatchUp)
        {
            _due = _clock.Elapsed;
        }

        BeforeFrame?.Invoke();
        _phone.Step();
        _due += FrameLength;
    }
}
