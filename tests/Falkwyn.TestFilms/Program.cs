using System.Globalization;
using System.Text;
using Falkwyn.TestFilms;

// Stands in for the video decoder in tests: it takes the decoder's command line, reads a film written as text (see Film), and
// answers as the decoder does, with a report on standard error and PAM pictures or raw float samples on standard output.
// Like the decoder, it follows a playlist only where the command line's format whitelist lets it.
var options = Options(args);
var input = options["-i"].StartsWith("file:", StringComparison.Ordinal) ? options["-i"][5..] : options["-i"];
var from = double.Parse(options.GetValueOrDefault("-ss", "0"), CultureInfo.InvariantCulture);
var error = Console.Error;

if (!File.Exists(input))
{
    error.WriteLine($"{input}: No such file or directory");
    return 1;
}

var text = File.ReadAllText(input);
if (text.StartsWith("ffconcat", StringComparison.Ordinal))
{
    if (!options.GetValueOrDefault("-format_whitelist", "concat").Split(',').Contains("concat"))
    {
        error.WriteLine($"{input}: Format concat is not on the format whitelist");
        return 1;
    }

    var listed = text.Split('\n').First(line => line.StartsWith("file ", StringComparison.Ordinal))[5..].Trim();
    text = File.ReadAllText(Path.Combine(Path.GetDirectoryName(input)!, listed));
}

if (!text.StartsWith(Film.Mark, StringComparison.Ordinal) && !text.StartsWith("length", StringComparison.Ordinal))
{
    error.WriteLine($"{input}: Invalid data found when processing input");
    return 1;
}

var film = Film.Parse(text);
var length = TimeSpan.FromSeconds(film.Length);
error.WriteLine($"Input #0, mov, from '{input}':");
error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  Duration: {length:hh\\:mm\\:ss\\.ff}, start: 0.000000"));

using var output = Console.OpenStandardOutput();
if (args.Contains("-vn"))
{
    var rate = int.Parse(options["-ar"], CultureInfo.InvariantCulture);
    if (film.Tone is { } tone)
    {
        var samples = new float[(int)(film.Length * rate)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = 0.5f * MathF.Sin((float)(2 * Math.PI * tone * i / rate));
        }

        output.Write(System.Runtime.InteropServices.MemoryMarshal.AsBytes(samples.AsSpan()));
    }
}
else if (film.HasPictures)
{
    // Thirty pictures a second, bottom row first, as the decoder's filter turns them out.
    var header = Encoding.ASCII.GetBytes(
        $"P7\nWIDTH {film.Width}\nHEIGHT {film.Height}\nDEPTH 4\nMAXVAL 255\nTUPLTYPE RGB_ALPHA\nENDHDR\n");
    var pixels = new byte[film.Width * film.Height * 4];
    byte[] black = [0, 0, 0, 255];
    for (var time = from; time < film.Length - 1e-9; time += 1.0 / 30)
    {
        var colour = film.ColourAt(time);
        for (var pixel = 0; pixel < film.Width * film.Height; pixel++)
        {
            (pixel / film.Width >= film.Height / 2 ? colour : black).CopyTo(pixels, pixel * 4);
        }

        output.Write(header);
        output.Write(pixels);
    }
}

return 0;

// The value after each option; the output's name comes last and has none.
static Dictionary<string, string> Options(string[] args) =>
    Enumerable.Range(0, args.Length - 1).Where(i => args[i].StartsWith('-')).GroupBy(i => args[i])
        .ToDictionary(group => group.Key, group => args[group.First() + 1]);
