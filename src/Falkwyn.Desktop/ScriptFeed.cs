using System.Collections.Concurrent;

namespace Falkwyn.Desktop;

/// <summary>The lines of a script, read on a thread of their own so that the phone runs on while the next is awaited.</summary>
internal sealed class ScriptFeed
{
    private readonly ConcurrentQueue<string> _lines = new();
    private volatile bool _isRead;

    private ScriptFeed(TextReader source) => new Thread(() => Read(source)) { IsBackground = true }.Start();

    public bool HasEnded => _isRead && _lines.IsEmpty;

    /// <exception cref="LaunchException">The file cannot be read.</exception>
    public static ScriptFeed Open(string file)
    {
        try
        {
            return new ScriptFeed(file == "-" ? Console.In : new StringReader(File.ReadAllText(file)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"The script cannot be read. {error.Message}");
        }
    }

    /// <summary>The next line, if it has arrived.</summary>
    public string? Take() => _lines.TryDequeue(out var line) ? line : null;

    private void Read(TextReader source)
    {
        while (source.ReadLine() is { } line)
        {
            _lines.Enqueue(line);
        }

        _isRead = true;
    }
}
