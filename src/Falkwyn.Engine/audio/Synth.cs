using System.Globalization;
using System.Text.RegularExpressions;

namespace Falkwyn.Engine;

/// <summary>
/// Writes sounds in a line or two: <c>AudioClip win = Synth.Melody("C5 E5 G5 C5+E5+C6:4", 0.11f, Synth.Bell).Echo();</c> or
/// <c>AudioClip pop = Synth.Sweep(700, 200, 0.1f).Decay() + Synth.Noise(0.03f).Decay();</c>. The same call always gives the same sound.
/// </summary>
public static partial class Synth
{
    private const float Level = 0.45f;
    private const int Harmonics = 9;

    /// <summary>Plays one note of so many hertz for so many seconds.</summary>
    public delegate Sound Instrument(float hertz, float seconds);

    /// <summary>The frequency of a note such as "A4", "F#5" or "Bb3".</summary>
    public static float Note(string name)
    {
        var match = NotePattern().Match(name);
        if (!match.Success)
        {
            throw new FormatException($"\"{name}\" is not a note such as A4, F#5 or Bb3.");
        }

        var accidental = match.Groups[1].Value switch { "#" => 1, "b" => -1, _ => 0 };
        var semitone = "C.D.EF.G.A.B".IndexOf(name[0]) + accidental + 12 * (name[^1] - '4');
        return 440 * MathF.Pow(2, (semitone - 9) / 12f);
    }

    public static Sound Tone(float hertz, float seconds, Wave wave = Wave.Sine) => Sweep(hertz, hertz, seconds, wave);

    /// <summary>A tone that glides evenly in pitch.</summary>
    public static Sound Sweep(float from, float to, float seconds, Wave wave = Wave.Sine) =>
        Oscillate(time => Glide(from, to, time / seconds), seconds, wave).Envelope(0.004f, 0.015f);

    /// <summary>White noise, to be shaped with a filter and an envelope.</summary>
    public static Sound Noise(float seconds)
    {
        var random = new Random(1);
        var samples = new float[Sound.Count(seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Level * (random.NextSingle() * 2 - 1);
        }

        return new Sound(samples);
    }

    /// <summary>A plucked string, which rings a little longer than its note.</summary>
    public static Sound Pluck(float hertz, float seconds) =>
        Struck(hertz, seconds + 0.25f, [(1, 0.6f, 1), (2, 0.3f, 0.6f), (3, 0.18f, 0.4f), (4, 0.1f, 0.25f), (5, 0.06f, 0.15f)]);

    /// <summary>A small bell, which rings well beyond its note.</summary>
    public static Sound Bell(float hertz, float seconds) =>
        Struck(hertz, seconds + 0.6f, [(1, 0.7f, 1), (2.01f, 0.2f, 0.6f), (2.76f, 0.15f, 0.35f), (5.4f, 0.06f, 0.15f)]);

    /// <summary>A wooden bar.</summary>
    public static Sound Marimba(float hertz, float seconds) => Struck(hertz, seconds + 0.15f, [(1, 0.9f, 1), (4, 0.2f, 0.2f)]);

    /// <summary>A breathy held note with a slow vibrato.</summary>
    public static Sound Flute(float hertz, float seconds)
    {
        var note = Oscillate(time => hertz * (1 + 0.005f * MathF.Sin(MathF.Tau * 5 * time)), seconds, Wave.Triangle);
        return (note + Noise(seconds).LowPass(hertz * 2).Gain(0.12f)).Envelope(seconds * 0.15f, seconds * 0.3f);
    }

    /// <summary>Notes together, such as "C4 E4 G4"; plucked unless an instrument is given.</summary>
    public static Sound Chord(string notes, float seconds, Instrument? instrument = null)
    {
        var names = notes.Split([' ', '+'], StringSplitOptions.RemoveEmptyEntries);
        var voices = names.Select(name => ((instrument ?? Pluck)(Note(name), seconds), 0f));
        return Sound.Mix([.. voices]).Gain(1 / MathF.Sqrt(names.Length));
    }

    /// <summary>Notes in turn, a beat each: "-" rests, "C4+E4" is a chord, and "G4:2" lasts two beats.</summary>
    public static Sound Melody(string notes, float beat, Instrument? instrument = null)
    {
        var parts = new List<(Sound, float)>();
        var time = 0f;
        foreach (var step in notes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var fields = step.Split(':');
            var seconds = beat * (fields.Length > 1 ? float.Parse(fields[1], CultureInfo.InvariantCulture) : 1);
            parts.Add((fields[0] == "-" ? new Sound(new float[Sound.Count(seconds)]) : Chord(fields[0], seconds, instrument), time));
            time += seconds;
        }

        return Sound.Mix(parts);
    }

    internal static float Glide(float from, float to, float progress) => from == to ? from : from * MathF.Pow(to / from, progress);

    // Each partial is a point that spirals inwards, which costs far less than a sine and an exponential for every sample.
    private static Sound Struck(float hertz, float seconds, (float Ratio, float Gain, float Life)[] partials)
    {
        const int attack = Sound.Rate / 250;
        var samples = new float[Sound.Count(seconds)];
        foreach (var (ratio, gain, life) in partials.Where(partial => hertz * partial.Ratio < Sound.Rate / 2))
        {
            var count = (int)(samples.Length * life);
            var (sin, cos) = Math.SinCos(Math.Tau * hertz * ratio / Sound.Rate);
            var kept = Math.Exp(-4.0 / count);
            double x = Level * gain, y = 0;
            for (var i = 0; i < count; i++)
            {
                samples[i] += (float)y * (count - i) / count * (i < attack ? (float)i / attack : 1);
                (x, y) = (kept * (x * cos - y * sin), kept * (x * sin + y * cos));
            }
        }

        return new Sound(samples);
    }

    // Built from a few harmonics, all below half the sample rate, so that bright waves are neither harsh nor aliased.
    private static Sound Oscillate(Func<float, float> hertzAt, float seconds, Wave wave)
    {
        var samples = new float[Sound.Count(seconds)];
        var highest = wave == Wave.Sine ? 1 : Harmonics;
        var stride = wave == Wave.Saw ? 1 : 2;
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var hertz = hertzAt((float)i / Sound.Rate);
            for (var n = 1; n <= highest && n * hertz < Sound.Rate / 2; n += stride)
            {
                var weight = wave switch
                {
                    Wave.Sine => 1,
                    Wave.Triangle => (n % 4 == 1 ? 0.85f : -0.85f) / (n * n),
                    _ => 0.6f / n,
                };
                samples[i] += Level * weight * MathF.Sin(n * phase);
            }

            phase = (phase + MathF.Tau * hertz / Sound.Rate) % MathF.Tau;
        }

        return new Sound(samples);
    }

    [GeneratedRegex("^[A-G]([#b]?)[0-8]$")]
    private static partial Regex NotePattern();
}
