namespace Falkwyn.Engine;

/// <summary>Mixes every source at the end of each frame. It runs on game time, with or without a device to play on.</summary>
public sealed class AudioMixer : WorldSystem
{
    public const int SampleRate = 44100;

    internal const int BlockLength = SampleRate / Time.FrameRate;

    private const float Knee = 0.75f;

    private readonly float[] _mix = new float[BlockLength];
    private readonly float[] _scratch = new float[BlockLength];

    public static AudioMixer Current => World.Use<AudioMixer>();

    public IAudioOutput? Output { get; set; }

    /// <summary>The listener's volume, from 0 to 1, over every source.</summary>
    public float Volume { get; set => field = MathEx.Clamp01(value); } = 1;

    internal List<AudioSource> Sources { get; } = [];

    protected internal override void EndFrame()
    {
        Array.Clear(_mix);
        foreach (var source in Sources)
        {
            source.MixInto(_mix, _scratch);
        }

        if (Output is null)
        {
            return;
        }

        foreach (ref var sample in _mix.AsSpan())
        {
            sample = Limit(sample * Volume);
        }

        Output.Write(_mix);
    }

    // A pile of sounds is squeezed gently towards full scale, where cutting it off would crackle.
    private static float Limit(float sample)
    {
        var excess = Math.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }
}
