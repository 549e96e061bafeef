using Falkwyn.Desktop;

namespace Falkwyn.App.Tests;

/// <summary>
/// A voice made as a throat makes one: a train of pulses at the pitch of the voice, tilted as the vocal folds tilt it, through the
/// resonances of a vowel, in syllables and pauses. It speaks into the phone as the computer's microphone, a frame's samples a frame.
/// </summary>
public sealed class SyntheticVoice : IRealMicrophone
{
    private const int Seconds = 30;

    // The first three resonances of the vowels, in hertz.
    private static readonly (float, float, float)[] Vowels =
        [(730, 1090, 2440), (530, 1840, 2480), (270, 2290, 3010), (570, 840, 2410), (300, 870, 2240)];

    // A shouted vowel opens the mouth wider, which raises its first resonance.
    private static readonly (float, float, float)[] ShoutedVowels = [(900, 1400, 2900), (750, 1900, 2850), (800, 1150, 2750)];

    private readonly float[] _samples;
    private double _due;
    private int _read;

    /// <param name="peakDecibels">Its loudest sample, in decibels of full scale.</param>
    public SyntheticVoice(Voicing voicing, float peakDecibels)
    {
        (Voicing, PeakDecibels) = (voicing, peakDecibels);
        _samples = Speak(voicing, new Random(7));
        var peak = _samples.Max(MathF.Abs);
        var gain = MathF.Pow(10, peakDecibels / 20) / peak;
        for (var i = 0; i < _samples.Length; i++)
        {
            _samples[i] *= gain;
        }
    }

    public Voicing Voicing { get; }

    public float PeakDecibels { get; }

    public const int Rate = 16_000;

    /// <summary>A frame's worth of what the voice has said since the last call, as a microphone hands it over.</summary>
    public int Read(Span<float> samples)
    {
        _due += (double)Rate / Time.FrameRate;
        var count = Math.Min((int)_due - _read, samples.Length);
        for (var i = 0; i < count; i++)
        {
            samples[i] = _samples[(_read + i) % _samples.Length];
        }

        _read += count;
        return count;
    }

    public void Dispose()
    {
    }

    public override string ToString() => $"{Voicing} peaking at {PeakDecibels} dB";

    private static float[] Speak(Voicing voicing, Random random)
    {
        var output = new float[Rate * Seconds];
        var (pitch, syllable, gap) = voicing switch
        {
            Voicing.Shout => (300f, 0.45f, 0.15f),
            Voicing.Talk => (120f, 0.18f, 0.05f),
            _ => (150f, 1.2f, 0.3f),
        };

        // The glottal pulse's fall: a shout's folds snap shut, and its pulses are brighter.
        var tilts = voicing == Voicing.Shout ? new[] { 300f, 3000f } : [150f, 150f];
        var (low1, low2) = (new OnePole(tilts[0]), new OnePole(tilts[1]));
        var hush = new OnePole(400);
        float previous = 0;
        double phase = 0;
        var position = 0;
        var syllables = 0;
        while (position < output.Length)
        {
            var length = (int)(Rate * syllable * (0.8 + (0.4 * random.NextDouble())));
            var rest = (int)(Rate * (++syllables % 6 == 0 && voicing == Voicing.Talk ? 0.4f : gap));
            var (f1, f2, f3) = voicing switch
            {
                Voicing.Shout => ShoutedVowels[random.Next(ShoutedVowels.Length)],
                Voicing.Talk => Vowels[random.Next(Vowels.Length)],
                _ => (250f, 2200f, 3000f),
            };
            var resonators = voicing == Voicing.Hum
                ? new[] { new Resonator(f1, 100) }
                : [new Resonator(f1, 90), new Resonator(f2, 110), new Resonator(f3, 170)];
            var drift = (float)(0.85 + (0.3 * random.NextDouble()));
            for (var i = 0; i < length && position < output.Length; i++, position++)
            {
                var t = (float)i / length;
                var f0 = pitch * drift * (1 + (0.03f * MathF.Sin(2 * MathF.PI * 5 * position / Rate)) - (voicing == Voicing.Talk ? 0.1f * t : 0));
                phase += f0 / Rate;
                var pulse = phase >= 1 ? 1f : 0;
                phase -= Math.Floor(phase);
                var flow = low2.Next(low1.Next(pulse * Rate / f0));

                // The lips radiate the change of the flow, not the flow.
                var sound = flow - previous;
                previous = flow;
                foreach (var resonator in resonators)
                {
                    sound = resonator.Next(sound);
                }

                if (voicing == Voicing.Hum)
                {
                    sound = hush.Next(sound);
                }
                else if (voicing == Voicing.Talk && i < Rate * 0.03f)
                {
                    // A consonant's hiss at the start of each syllable.
                    sound += 0.02f * ((2 * random.NextSingle()) - 1);
                }

                output[position] = sound * MathF.Sin(MathF.PI * t);
            }

            position += rest;
        }

        return output;
    }

    private sealed class OnePole(float cutoff)
    {
        private readonly float _share = 1 - MathF.Exp(-2 * MathF.PI * cutoff / Rate);
        private float _value;

        public float Next(float input) => _value += _share * (input - _value);
    }

    private sealed class Resonator
    {
        private readonly float _a1;
        private readonly float _a2;
        private readonly float _gain;
        private float _y1;
        private float _y2;

        public Resonator(float frequency, float bandwidth)
        {
            var radius = MathF.Exp(-MathF.PI * bandwidth / Rate);
            (_a1, _a2) = (2 * radius * MathF.Cos(2 * MathF.PI * frequency / Rate), -radius * radius);
            _gain = 1 - _a1 - _a2;
        }

        public float Next(float input)
        {
            var output = (_gain * input) + (_a1 * _y1) + (_a2 * _y2);
            (_y2, _y1) = (_y1, output);
            return output;
        }
    }
}

/// <summary>How a voice is used.</summary>
public enum Voicing
{
    Shout,
    Talk,
    Hum,
}
