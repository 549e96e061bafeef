using static SDL.SDL3;

namespace Falkwyn.Desktop;

/// <summary>The computer's clipboard, browser, microphone and camera.</summary>
internal sealed class SdlDevices : IRealDevices
{
    private readonly Lazy<bool> _hasCamera = new(() => SdlCamera.First() is not null);
    private readonly Lazy<bool> _hasMicrophone = new(() =>
    {
        using var microphones = SDL_GetAudioRecordingDevices();
        return microphones is { Count: > 0 };
    });

    public bool HasMicrophone => _hasMicrophone.Value;

    public bool HasCamera => _hasCamera.Value;

    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void Open(string address)
    {
        if (!SDL_OpenURL(address))
        {
            Text = address;
            Log.Warning($"No browser could be started, so the link was copied to the clipboard. {SDL_GetError()}");
        }
    }

    public IRealMicrophone? OpenMicrophone(int sampleRate) => SdlSound.OpenMicrophone(sampleRate);

    public IRealCamera? OpenCamera() => SdlCamera.Open();
}
