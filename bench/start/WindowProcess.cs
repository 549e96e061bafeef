using System.Diagnostics;
using Falkwyn.Desktop;

namespace Falkwyn.Bench;

/// <summary>A program with a window, timed from the start of its process. A phone runs until its input closes.</summary>
internal sealed class WindowProcess : IDisposable
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly Process _process;

    private WindowProcess(string program, string[] arguments, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, program), .. arguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        _process = Process.Start(start)!;

        var said = "";
        while (!said.Contains(PhoneWindow.FirstFrameNote))
        {
            said += _process.StandardError.ReadLine() ?? throw new DriverException($"{program} showed no window. {said}");
        }

        FirstFrameMs = ElapsedMs;
        _ = _process.StandardError.ReadToEndAsync();
    }

    /// <summary>Finds no OpenGL, so that the phone draws on the processor and its memory is its own.</summary>
    public static IReadOnlyDictionary<string, string> OnCpu { get; } =
        new Dictionary<string, string> { ["SDL_OPENGL_LIBRARY"] = "none", ["SDL_EGL_LIBRARY"] = "none" };

    public double FirstFrameMs { get; }

    public double ElapsedMs => _clock.Elapsed.TotalMilliseconds;

    public double PeakMegabytes
    {
        get
        {
            _process.Refresh();
            return _process.PeakWorkingSet64 / (1024.0 * 1024);
        }
    }

    public static WindowProcess Bare() => new("Falkwyn.Bench.dll", [BareWindow.Name]);

    /// <summary>Without a server's address it embeds one.</summary>
    public static WindowProcess Phone(string data, Uri? server = null, IReadOnlyDictionary<string, string>? environment = null) =>
        new("Falkwyn.Desktop.dll", ["--data", data, "--script", "-", .. server is null ? [] : new[] { "--server", $"{server}" }], environment);

    /// <summary>Has the phone carry out script commands, one after another.</summary>
    public void Do(params string[] commands)
    {
        foreach (var command in commands)
        {
            _process.StandardInput.WriteLine(command);
            if (_process.StandardOutput.ReadLine() is var answer && answer?.StartsWith("""{"ok":true""", StringComparison.Ordinal) != true)
            {
                throw new DriverException($"{command}: {answer}");
            }
        }
    }

    public void Dispose()
    {
        _process.StandardInput.Close();
        _process.WaitForExit();
        _process.Dispose();
    }
}
