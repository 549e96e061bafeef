namespace FKW.Common.Util;

/// <summary>Loads a recording from cloud storage into its node's audio player.</summary>
public class AsyncAudioLoader : UI_AudioWidget
{
    private readonly MediaRequest _request;

    public AsyncAudioLoader() => _request = new MediaRequest(this, OnData);

    public void LoadAudio(string? audioPath, bool forceUpdate = false) => _request.Fetch(audioPath, forceUpdate);

    private bool OnData(byte[]? data, string? uri)
    {
        if (string.IsNullOrEmpty(uri))
        {
            return false;
        }

        LoadLocal(_request.Key, uri).Forget();
        return true;
    }

    // Not a routine, which would never begin while the player is still folded away.
    private async Task LoadLocal(string key, string uri)
    {
        FKW_Logger.Log($"Loading audion from Uri: {uri}");
        try
        {
            var clip = await AudioClip.LoadAsync(uri);
            if (!IsDestroyed && key == _request.Key)
            {
                AudioWidget.Initialise(clip);
            }
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            FKW_Logger.LogError($"Error loading local audio resource {error.Message}");
        }
    }
}
