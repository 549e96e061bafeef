using Falkwyn.Desktop;

namespace Falkwyn.App.Tests;

/// <summary>The computer's devices, of which only the microphone is there, and hears whatever voice a test puts before it.</summary>
public sealed class VoiceMicrophone : IRealDevices
{
    public SyntheticVoice? Voice { get; set; }

    public bool HasMicrophone => true;

    public bool HasCamera => false;

    public string Text { get; set; } = "";

    public IRealMicrophone? OpenMicrophone(int sampleRate) => sampleRate == SyntheticVoice.Rate ? Voice : null;

    public IRealCamera? OpenCamera() => null;

    public void Open(string address)
    {
    }
}
