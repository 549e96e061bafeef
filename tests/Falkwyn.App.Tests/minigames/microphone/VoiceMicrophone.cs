using Falkwyn.Desktop;

namespace Falkwyn.App.Tests;

/// <summary>The computer's devices, of which only the microphone is there, and hears whatever voice a test puts before it.</summary>
public sealed class VoiceMicrophone : IRealDevices
{
    public SyntheticVoice? Voice { get; set; }

    /// <summary>False while the computer has not yet started its devices.</summary>
    public bool HasMicrophone { get; set; } = true;

    public bool HasCamera { get; set; }

    public string Text { get; set; } = "";

    public IRealMicrophone? OpenMicrophone(int sampleRate) => sampleRate == SyntheticVoice.Rate ? Voice : null;

    public IRealCamera? OpenCamera() => null;

    public void Open(string address)
    {
    }
}
