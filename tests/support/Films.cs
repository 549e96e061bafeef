using System.Diagnostics;

namespace Falkwyn.Testing;

public static class Films
{
    /// <summary>Whether the ffmpeg program is on the path, to encode test films and to play them.</summary>
    public static bool CanMake { get; } = (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Any(folder => File.Exists(Path.Combine(folder, "ffmpeg")));

    /// <summary>Encodes three seconds of a test pattern into the folder, and returns the file's path.</summary>
    public static string Make(string folder)
    {
        var film = Path.Combine(folder, "film.mp4");
        using var encoder = Process.Start("ffmpeg", $"-nostdin -v error -f lavfi -i testsrc=d=3:s=160x90:r=10 \"{film}\"");
        encoder.WaitForExit();
        return film;
    }
}
