using System.Diagnostics;
using System.Text;

namespace Falkwyn.Journeys;

/// <summary>The real app in a process of its own, without a window, in real time, driven by script commands.</summary>
internal sealed class AppProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _log = new();

    /// <param name="server">Without one, the app runs its own, as the first window does.</param>
    public AppProcess(string dataFolder, string profile, Uri? server, params string[] options)
    {
        string[] arguments =
            [Path.Combine(AppContext.BaseDirectory, "Falkwyn.Desktop.dll"), "--headless", "--data", dataFolder, "--profile", profile,
            .. server is null ? [] : new[] { "--server", $"{server}" }, .. options];
        _process = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        _process.ErrorDataReceived += (_, line) =>
        {
            lock (_log)
            {
                _log.AppendLine(line.Data);
            }
        };
        _process.BeginErrorReadLine();
    }

    /// <summary>What it has logged so far.</summary>
    public string Log
    {
        get
        {
            lock (_log)
            {
                return _log.ToString();
            }
        }
    }

    /// <summary>Carries out script commands one after another, and fails on the first that fails.</summary>
    public void Do(params string[] commands)
    {
        foreach (var command in commands)
        {
            _process.StandardInput.WriteLine(command);
            var answer = _process.StandardOutput.ReadLine();
            if (answer?.StartsWith("""{"ok":true""", StringComparison.Ordinal) != true)
            {
                throw new DriverException($"{command}: {answer}\n{Log}");
            }
        }
    }

    /// <summary>
    /// Closes the notices of quests, items and time, one after another, until none follows. The first quest's may open as the game
    /// starts or a moment later, and on a busy machine it has been seen not to open at all.
    /// </summary>
    public void CloseNotices()
    {
        for (Do("wait 1"); Shows("close-notice"); Do("wait 1"))
        {
            Do("tap #close-notice");
        }
    }

    /// <summary>Whether a node of that name is on the screen.</summary>
    public bool Shows(string name)
    {
        _process.StandardInput.WriteLine("screen");
        var answer = _process.StandardOutput.ReadLine() ?? throw new DriverException($"screen: the app has closed\n{Log}");
        return answer.Contains($"\"name\":\"{name}\"", StringComparison.Ordinal);
    }

    /// <summary>Ends it at once, as the system does to an app that it needs the memory of: nothing is saved on the way out.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            Kill();
        }

        _process.Dispose();
    }
}
