namespace Falkwyn.Desktop;

/// <summary>Hears noise of a chosen loudness, or the computer's microphone when that is chosen.</summary>
public sealed class SimulatedMicrophone(IPermissions permissions, SensorUse sensors, IRealDevices? real) : IMicrophone
{
    private const float ShoutAmplitude = 0.75f;

    // Its own generator, so that listening does not change what the game draws by chance.
    private readonly Random _noise = new(1);
    private readonly float[] _block = new float[8192];
    private AudioClip? _clip;
    private IDisposable? _use;
    private IRealMicrophone? _real;

    /// <summary>0 is silence and 1 a shout.</summary>
    public float Loudness
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    }

    public bool UsesReal { get; set; }

    public bool IsRecording => _clip is not null;

    public AudioClip Start(int seconds, int sampleRate)
    {
        End();
        _use = sensors.Use(Sensor.Microphone);
        return _clip = AudioClip.ForRecording(seconds, sampleRate);
    }

    public void End()
    {
        _use?.Dispose();
        _clip = null;
        CloseReal();
    }

    public void Step(float seconds)
    {
        if (_clip is null || !permissions.IsGranted(Permission.Microphone))
        {
            return;
        }

        if (UsesReal && (_real ??= real?.OpenMicrophone(_clip.SampleRate)) is { } microphone)
        {
            _clip.Record(_block.AsSpan(0, microphone.Read(_block)));
            return;
        }

        UsesReal = false;
        CloseReal();
        var heard = _block.AsSpan(0, Math.Min(_block.Length, (int)MathF.Ceiling(_clip.SampleRate * seconds)));
        foreach (ref var sample in heard)
        {
            sample = ShoutAmplitude * Loudness * ((2 * _noise.NextSingle()) - 1);
        }

        _clip.Record(heard);
    }

    private void CloseReal()
    {
        _real?.Dispose();
        _real = null;
    }
}
