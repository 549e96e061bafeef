/*
 * Carries mono float samples between the program and an SDL audio stream. Both factories go
 * through the private Open, and the device they name decides the direction: Write feeds a speaker,
 * Read drains a microphone. SDL counts in bytes and the callers in samples, so the methods convert
 * by sizeof(float).
 */
using SDL;
using static SDL.SDL3;

namespace Falkwyn.Desktop;

/// <summary>A stream of mono samples to the computer's speaker, or from its microphone.</summary>
internal sealed unsafe class SdlSound : IAudioOutput, IRealMicrophone
{
    // Sound is mixed a frame at a time: a lead rides out a late frame, and a limit keeps it in time with the picture.
    private const int Lead = AudioMixer.SampleRate * 60 / 1000;
    /// <summary>
    /// At 48000 samples a second, for example, this would be 12000 samples and the lead 2880.
    /// </summary>
    private const int LongestQueue = AudioMixer.SampleRate * 250 / 1000;

    private readonly SDL_AudioStream* _stream;

    private SdlSound(SDL_AudioStream* stream) => _stream = stream;

    public static SdlSound? OpenSpeaker() => Open(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, AudioMixer.SampleRate, "sound output");

    public static SdlSound? OpenMicrophone(int sampleRate) => Open(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, sampleRate, "microphone");

    public void Write(ReadOnlySpan<float> samples)
    {
        var queued = SDL_GetAudioStreamQueued(_stream) / sizeof(float);
        if (queued == 0)
        {
            Put(stackalloc float[Lead]);
        }

        // At the limit the whole batch is dropped; below it the whole batch goes in, so the queue
        // may end somewhat over the limit.
        if (queued < LongestQueue)
        {
            Put(samples);
        }
    }

    public int Read(Span<float> samples)
    {
        fixed (float* start = samples)
        {
            // SDL answers -1 on failure, which becomes 0 samples; fewer than asked for come back
            // when less has been recorded.
            return Math.Max(0, SDL_GetAudioStreamData(_stream, (nint)start, samples.Length * sizeof(float))) / sizeof(float);
        }
    }

    public void Dispose() => SDL_DestroyAudioStream(_stream);

    private static SdlSound? Open(SDL_AudioDeviceID device, int sampleRate, string what)
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = sampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) ? SDL_OpenAudioDeviceStream(device, &format, null, 0) : null;
        if (stream is null)
        {
            Log.Warning($"Going on without a {what}. {SDL_GetError()}");
            return null;
        }

        // SDL opens such a stream paused, so without this no sound would flow.
        SDL_ResumeAudioStreamDevice(stream);
        return new SdlSound(stream);
    }

    private void Put(ReadOnlySpan<float> samples)
    {
        fixed (float* start = samples)
        {
            SDL_PutAudioStreamData(_stream, (nint)start, samples.Length * sizeof(float));
        }
    }
}
