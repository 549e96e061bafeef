using System.Globalization;

namespace Falkwyn.TestFilms;

/// <summary>
/// A test film, written as text so that tests need no encoder:
/// <code>
/// size 64 48          (without it the film has no pictures)
/// length 2            (seconds)
/// colours red blue    (the upper half of the picture, one colour for each equal part of the length; the lower half is black)
/// tone 440            (a sound track of this pitch; without it the film is silent)
/// </code>
/// </summary>
internal sealed record Film(int Width, int Height, double Length, string[] Colours, double? Tone)
{
    public const string Mark = "size";

    public bool HasPictures => Width > 0 && Height > 0;

    public static Film Parse(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .ToDictionary(words => words[0], words => words[1..]);
        return new Film(
            lines.TryGetValue("size", out var size) ? Whole(size[0]) : 0,
            lines.TryGetValue("size", out size) ? Whole(size[1]) : 0,
            Number(lines["length"][0]),
            lines.TryGetValue("colours", out var colours) ? colours : ["white"],
            lines.TryGetValue("tone", out var tone) ? Number(tone[0]) : null);
    }

    /// <summary>The colour of the upper half at a time, as red, green, blue and alpha.</summary>
    public byte[] ColourAt(double time)
    {
        var part = Math.Clamp((int)(time / Length * Colours.Length), 0, Colours.Length - 1);
        return Colours[part] switch
        {
            "red" => [255, 0, 0, 255],
            "green" => [0, 255, 0, 255],
            "blue" => [0, 0, 255, 255],
            _ => [255, 255, 255, 255],
        };
    }

    private static int Whole(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
