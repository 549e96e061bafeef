namespace Falkwyn.Engine;

/// <summary>A sound device.</summary>
public interface IAudioOutput
{
    /// <summary>Queues one frame's sound: mono, from -1 to 1, at <see cref="AudioMixer.SampleRate"/>. Must not block.</summary>
    void Write(ReadOnlySpan<float> samples);
}
