namespace Falkwyn.Engine;

/// <summary>One pass through a clip, resampled to the mixer's rate.</summary>
internal sealed class Playhead(AudioClip clip, float gain = 1)
{
    private const double LongestRecordingLag = 0.2;

    private double _position;

    public float Time
    {
        get => clip.Samples.IsEmpty ? 0 : (float)((clip.IsRecording ? _position % clip.Samples.Length : _position) / clip.SampleRate);
        set => _position = Math.Clamp((double)value * clip.SampleRate, 0, clip.Samples.Length);
    }

    /// <summary>Adds the next stretch of the clip to <paramref name="block"/>; false once the clip has ended.</summary>
    public bool AddTo(Span<float> block, float pitch, bool loop)
    {
        var samples = clip.Samples;
        if (samples.IsEmpty)
        {
            return false;
        }

        var step = (double)Math.Max(pitch, 0) * clip.SampleRate / AudioMixer.SampleRate;
        var end = loop ? double.PositiveInfinity : samples.Length;
        if (clip.IsRecording)
        {
            // The microphone has a clock of its own: neither overtake it nor fall behind.
            end = clip.Recorded - 1;
            _position = Math.Max(_position, end - LongestRecordingLag * clip.SampleRate);
        }

        var wraps = loop || clip.IsRecording;
        for (var i = 0; i < block.Length && _position < end; i++, _position += step)
        {
            var whole = (long)_position;
            var index = (int)(whole < samples.Length ? whole : whole % samples.Length);
            var next = index + 1 < samples.Length ? samples[index + 1] : wraps ? samples[0] : 0;
            block[i] += gain * float.Lerp(samples[index], next, (float)(_position - whole));
        }

        if (loop && !clip.IsRecording)
        {
            _position %= samples.Length;
        }

        return wraps || _position < end;
    }
}
