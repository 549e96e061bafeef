namespace Falkwyn.Server;

/// <summary>Game media is open to every user. Team photos are for those who have the game, and only a leader stores one.</summary>
internal sealed class FileRules : IFileRules
{
    // Without regard to case, because on some disks a differently spelt folder is the same folder.
    public bool CanDownload(string uid, string path, Tree root) =>
        !path.StartsWith("team_meta/", StringComparison.OrdinalIgnoreCase)
        || (GameOfPhoto(path) is { } gameId && root.At(GamePaths.Pointer(uid, gameId)).Exists);

    public bool CanUpload(string uid, string path, Tree root) =>
        GameOfPhoto(path) is { } gameId && Team.Of(root, uid, gameId) is var team && team.Leader == uid && team.PhotoFile == path;

    private static string? GameOfPhoto(string path) =>
        path.Split('/') is ["team_meta", var gameId, _] && TreePath.IsKey(gameId) ? gameId : null;
}
