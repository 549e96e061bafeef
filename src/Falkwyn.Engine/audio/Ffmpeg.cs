using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Falkwyn.Engine;

/// <summary>Runs the ffmpeg program on one video file.</summary>
internal sealed partial class Ffmpeg(string program, string path)
{
    /// <summary>Starts a decoding whose result comes through standard output.</summary>
    public Process Start(double from, params string[] output)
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

    /// <summary>The video's length in seconds and its whole sound track, which is empty for a silent film.</summary>
    public async Task<(double Length, AudioClip Sound)> ReadSoundAsync(CancellationToken cancel)
    {
        using var process = Start(0, "-vn", "-ac", "1", "-ar", $"{AudioMixer.SampleRate}", "-f", "f32le");
        using var stop = cancel.Register(process.Kill);
        var report = process.StandardError.ReadToEndAsync(cancel);
        using var bytes = new MemoryStream();
        await process.StandardOutput.BaseStream.CopyToAsync(bytes, cancel);
        var duration = DurationPattern().Match(await report);
        if (!duration.Success || !TimeSpan.TryParse(duration.Groups[1].Value, CultureInfo.InvariantCulture, out var length))
        {
            throw new IOException("The file is missing or is not a video.");
        }

        return (length.TotalSeconds, new AudioClip(MemoryMarshal.Cast<byte, float>(bytes.GetBuffer().AsSpan(0, (int)bytes.Length)).ToArray()));
    }

    [GeneratedRegex(@"^  Duration: (\d+:\d+:[\d.]+)", RegexOptions.Multiline)]
    private static partial Regex DurationPattern();
}
