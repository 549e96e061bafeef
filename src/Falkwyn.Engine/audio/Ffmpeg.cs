using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Falkwyn.Engine;

/// <summary>Runs the ffmpeg program on one video file.</summary>
internal sealed partial class Ffmpeg(string program, string path)
{
    /// <summary>Decodes from a time on into <paramref name="read"/>, and gives the program's report. It never outlives the call.</summary>
    public async Task<string> DecodeAsync(double from, string[] output, Func<Stream, Task> read)
    {
        using var process = Start(from, output);
        var report = process.StandardError.ReadToEndAsync();
        try
        {
            await read(process.StandardOutput.BaseStream);
            return await report;
        }
        finally
        {
            process.Kill();
        }
    }

    /// <summary>The video's length in seconds and its whole sound track, which is empty for a silent film.</summary>
    public async Task<(double Length, AudioClip Sound)> ReadSoundAsync(CancellationToken cancel)
    {
        using var bytes = new MemoryStream();
        string[] output = ["-vn", "-ac", "1", "-ar", $"{AudioMixer.SampleRate}", "-f", "f32le"];
        var duration = DurationPattern().Match(await DecodeAsync(0, output, stream => stream.CopyToAsync(bytes, cancel)));
        if (!duration.Success || !TimeSpan.TryParse(duration.Groups[1].Value, CultureInfo.InvariantCulture, out var length))
        {
            throw new IOException("The file is missing or is not a video.");
        }

        var samples = MemoryMarshal.Cast<byte, float>(bytes.GetBuffer().AsSpan(0, (int)bytes.Length));
        return (length.TotalSeconds, new AudioClip(samples.ToArray()));
    }

    [GeneratedRegex(@"^  Duration: (\d+:\d+:[\d.]+)", RegexOptions.Multiline)]
    private static partial Regex DurationPattern();

    private Process Start(double from, string[] output)
    {
        // Videos are downloaded content: a playlist posing as one must not be able to open other files or addresses.
        string[] input =
        [
            "-nostdin", "-hide_banner", "-nostats", "-protocol_whitelist", "file", "-format_whitelist", "mov,matroska,avi,ogg",
            "-ss", from.ToString("0.###", CultureInfo.InvariantCulture), "-i", "file:" + Path.GetFullPath(path),
        ];
        try
        {
            return Process.Start(new ProcessStartInfo(program, [.. input, .. output, "pipe:1"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                CreateNoWindow = true,
            })!;
        }
        catch (Win32Exception error)
        {
            throw new IOException("Videos need the ffmpeg program, which is not installed.", error);
        }
    }
}
