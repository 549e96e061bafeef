using NLayer;

namespace Falkwyn.Engine;

/// <summary>A decoded sound, mixed down to the one channel of a phone's speaker.</summary>
public sealed class AudioClip
{
    private readonly float[] _samples;
    private long _recorded;

    public AudioClip(float[] samples, int sampleRate = AudioMixer.SampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        _samples = samples;
        SampleRate = sampleRate;
    }

    public int SampleRate { get; }

    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>The duration in seconds.</summary>
    public float Length => (float)_samples.Length / SampleRate;

    /// <summary>Where the next recorded sample goes; 0 until the first has arrived.</summary>
    public int RecordPosition => IsRecording ? (int)(Recorded % _samples.Length) : 0;

    internal bool IsRecording { get; private init; }

    internal long Recorded => Volatile.Read(ref _recorded);

    /// <summary>A silent ring for a microphone to <see cref="Record"/> into. A source plays it close behind the recording.</summary>
    public static AudioClip ForRecording(int seconds, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        return new AudioClip(new float[seconds * sampleRate], sampleRate) { IsRecording = true };
    }

    /// <summary>Reads and decodes a WAV or MP3 file off the main thread.</summary>
    /// <exception cref="InvalidDataException">The file is neither.</exception>
    public static Task<AudioClip> LoadAsync(string path) => Background.Run(() => Decode(File.ReadAllBytes(path)));

    /// <summary>Decodes WAV or MP3, told apart by content.</summary>
    /// <exception cref="InvalidDataException">The bytes are neither.</exception>
    public static AudioClip Decode(byte[] bytes)
    {
        var clip = Wav.Matches(bytes) ? Wav.Read(bytes) : DecodeMp3(bytes);
        return clip._samples.Length > 0 ? clip : throw new InvalidDataException("The sound file holds no sound.");
    }

    /// <summary>The clip as a 16-bit WAV file.</summary>
    public byte[] ToWav() => Wav.Write(this);

    /// <summary>Appends to a clip made by <see cref="ForRecording"/>, wrapping at its end. One thread, any thread, may call it.</summary>
    public void Record(ReadOnlySpan<float> heard)
    {
        if (!IsRecording)
        {
            throw new InvalidOperationException("This clip was not made for recording.");
        }

        var position = _recorded;
        foreach (var sample in heard)
        {
            _samples[position++ % _samples.Length] = sample;
        }

        Volatile.Write(ref _recorded, position);
    }

    private static AudioClip DecodeMp3(byte[] bytes)
    {
        try
        {
            using var file = new MpegFile(new MemoryStream(bytes));
            var channels = file.Channels;
            var mono = new List<float>();
            var block = new float[4096 * channels];
            for (int count; (count = file.ReadSamples(block, 0, block.Length)) > 0;)
            {
                for (var i = 0; i + channels <= count; i += channels)
                {
                    mono.Add((block[i] + block[i + channels - 1]) / 2);
                }
            }

            return new AudioClip([.. mono], file.SampleRate);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // The decoder answers damaged input with all sorts of errors.
            throw new InvalidDataException("The sound file is neither WAV nor MP3, or is damaged.", error);
        }
    }
}
