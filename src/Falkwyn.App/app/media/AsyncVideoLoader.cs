namespace FKW.Common.Util;

/// <summary>Hands a video from cloud storage to its node's video player.</summary>
public class AsyncVideoLoader : UI_VideoWidget
{
    private readonly MediaRequest _request;

    public AsyncVideoLoader() => _request = new MediaRequest(this, OnData);

    public void LoadVideo(string? videoPath, bool forceUpdate = false) => _request.Fetch(videoPath, forceUpdate);

    private bool OnData(byte[]? data, string? uri)
    {
        var arrived = !string.IsNullOrEmpty(uri);
        VideoWidget.LoadVideo(arrived, uri);
        return arrived;
    }
}
