namespace Falkwyn.Engine;

/// <summary>The default microphone. Without the permission it delivers nothing.</summary>
public interface IMicrophone
{
    bool IsRecording { get; }

    /// <summary>Records into a looping clip, whose <see cref="AudioClip.RecordPosition"/> stays 0 until samples arrive.</summary>
    AudioClip Start(int seconds, int sampleRate);

    void End();
}
