namespace Falkwyn.Engine;

/// <summary>A synthesised sound on its way to being a clip. Each operation gives a new sound; <c>+</c> plays two together.</summary>
public sealed class Sound
{
    internal const int Rate = AudioMixer.SampleRate;

    // Leaves room for a few effects at once.
    private const float LoudestPeak = 0.7f;
    private const float ClickGuard = 0.003f;

    private readonly float[] _samples;

    internal Sound(float[] samples) => _samples = samples;

    public float Length => (float)_samples.Length / Rate;

    public static implicit operator AudioClip(Sound sound) => sound.ToClip();

    public static Sound operator +(Sound a, Sound b) => Mix([(a, 0), (b, 0)]);

    public Sound Gain(float gain) => gain == 1 ? this : Shape(_ => gain);

    public Sound Then(Sound next, float gap = 0) => Mix([(this, 0), (next, Length + gap)]);

    /// <summary>Starts the sound again <paramref name="every"/> so many seconds, over its own tail.</summary>
    public Sound Repeat(int times, float every) => Mix([.. Enumerable.Range(0, times).Select(i => (this, i * every))]);

    /// <summary>Fades in over <paramref name="attack"/> seconds and out over the last <paramref name="release"/>.</summary>
    public Sound Envelope(float attack, float release) => Shape(time => Ramp(time, attack) * Ramp(Length - time, release));

    /// <summary>Dies away like something struck, to nothing at its end.</summary>
    public Sound Decay() => Shape(time => MathF.Exp(-4 * time / Length) * (1 - time / Length));

    public Sound Tremolo(float hertz, float depth = 0.5f) => Shape(time => 1 - depth * (1 - MathF.Cos(MathF.Tau * hertz * time)) / 2);

    /// <summary>Muffles what lies above <paramref name="hertz"/>.</summary>
    public Sound LowPass(float hertz) => LowPass(hertz, hertz);

    /// <summary>Muffles above a frequency that glides over the sound's length; on noise it makes a whoosh.</summary>
    public Sound LowPass(float from, float to)
    {
        var result = new float[_samples.Length];
        float first = 0, second = 0;
        for (var i = 0; i < result.Length; i++)
        {
            var pull = 1 - MathF.Exp(-MathF.Tau * Synth.Glide(from, to, (float)i / result.Length) / Rate);
            first += pull * (_samples[i] - first);
            second += pull * (first - second);
            result[i] = second;
        }

        return new Sound(result);
    }

    /// <summary>Removes the rumble below <paramref name="hertz"/>.</summary>
    public Sound HighPass(float hertz) => this + LowPass(hertz).Gain(-1);

    public Sound Echo(float delay = 0.12f, float feedback = 0.3f) =>
        Mix([.. Enumerable.Range(0, 4).Select(i => (Gain(MathF.Pow(feedback, i)), i * delay))]);

    /// <summary>The finished clip: turned down if it would clip, and without a click at either end.</summary>
    public AudioClip ToClip() => Envelope(ClickGuard, ClickGuard).Limited();

    /// <summary>A clip of exactly <paramref name="seconds"/> that loops seamlessly: what rings past its end wraps to its start.</summary>
    public AudioClip ToLoop(float seconds)
    {
        var whole = Envelope(ClickGuard, ClickGuard)._samples;
        var loop = new float[Math.Max(1, Count(seconds))];
        for (var i = 0; i < whole.Length; i++)
        {
            loop[i % loop.Length] += whole[i];
        }

        return new Sound(loop).Limited();
    }

    internal static int Count(float seconds) => (int)MathF.Round(Math.Max(seconds, 0) * Rate);

    internal static Sound Mix(IReadOnlyList<(Sound Sound, float Start)> parts)
    {
        var result = new float[parts.Select(part => Count(part.Start) + part.Sound._samples.Length).DefaultIfEmpty().Max()];
        foreach (var (sound, start) in parts)
        {
            var offset = Count(start);
            for (var i = 0; i < sound._samples.Length; i++)
            {
                result[offset + i] += sound._samples[i];
            }
        }

        return new Sound(result);
    }

    private static float Ramp(float time, float duration) => time >= duration ? 1 : time / duration;

    private AudioClip Limited()
    {
        var peak = _samples.Length == 0 ? 0 : Math.Max(_samples.Max(), -_samples.Min());
        return new AudioClip(peak > LoudestPeak ? Gain(LoudestPeak / peak)._samples : _samples);
    }

    private Sound Shape(Func<float, float> gainAt)
    {
        var result = new float[_samples.Length];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = _samples[i] * gainAt((float)i / Rate);
        }

        return new Sound(result);
    }
}
