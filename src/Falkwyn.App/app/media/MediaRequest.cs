namespace FKW.Common.Util;

/// <summary>
/// The one stored file that a media loader wants. Answers for earlier paths are dropped, and a file that could not be had is
/// asked for again when the connection returns.
/// </summary>
/// <param name="take">Is given the file's bytes and local path, null after a failure, and answers whether it could use them.</param>
internal sealed class MediaRequest(Component loader, Func<byte[]?, string?, bool> take)
{
    private string? _path;
    private bool _failed;
    private bool _watching;

    /// <summary>The game that a download is filed under.</summary>
    public static string GameId => AppRoot.Session.GameId ?? "root";

    /// <summary>The storage path without its leading "/".</summary>
    public string Key => FKW_Tools.StripLeadingSlash(_path) ?? "";

    public bool ForceUpdate { get; private set; }

    public void Fetch(string? path, bool forceUpdate)
    {
        Cancel();
        WatchConnection();
        (_path, ForceUpdate) = (path, forceUpdate);
        Backend.Storage.GetData(path, OnData, loader.Node, forceUpdate, GameId);
    }

    public void Cancel() => (_path, _failed) = (null, false);

    /// <summary>Says that the file, though it came, could not be used, so that it is asked for again with the connection.</summary>
    public void Fail() => _failed = true;

    private void WatchConnection()
    {
        if (_watching)
        {
            return;
        }

        _watching = true;
        var database = Backend.Database;
        database.OnConnection += OnConnection;
        loader.WhenDestroyed(() =>
        {
            database.OnConnection -= OnConnection;
            Backend.ReleaseData(loader.Node);
        });
    }

    private void OnData(byte[]? data, string key, string? uri)
    {
        if (key == Key)
        {
            loader.Guarded(() => _failed = !take(data, uri), "Data received");
        }
    }

    private void OnConnection(bool connected)
    {
        if (connected && _failed)
        {
            Fetch(_path, ForceUpdate);
        }
    }
}
