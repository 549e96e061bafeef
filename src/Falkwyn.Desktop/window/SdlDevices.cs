using SDL;
using static SDL.SDL3;

namespace Falkwyn.Desktop;

/// <summary>The computer's clipboard, browser, microphone and camera.</summary>
internal sealed class SdlDevices : IRealDevices
{
    private readonly Lazy<bool> _hasCamera = new(() => SdlCamera.First() is not null);
    private bool? _hasMicrophone;

    /// <summary>No until the window has started audio, with its speaker, after the first frame: SDL knows of no device before.</summary>
    public bool HasMicrophone
    {
        get
        {
            if (_hasMicrophone is null && SDL_WasInit(SDL_InitFlags.SDL_INIT_AUDIO) != 0)
            {
                using var microphones = SDL_GetAudioRecordingDevices();
                _hasMicrophone = microphones is { Count: > 0 };
            }

            return _hasMicrophone ?? false;
        }
    }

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
