using Falkwyn.Cloud;
using Falkwyn.Server;
using FKW.Common;

namespace Falkwyn.Desktop;

/// <summary>Puts a game folder's content on the phone without a server, for the simulator, the tests and the benchmark.</summary>
public static class OfflineGame
{
    /// <summary>The demo game that has a stall for every mini-game.</summary>
    public static GameFolder Midway => field ??= GameFolder.Load(Path.Combine(ContentFolder.Games, "midway"));

    /// <summary>The POIs of a game folder, of a file that holds them as a JSON map, or else of The Midway.</summary>
    public static string ReadPois(string? path) => Folder(path) is { } game ? Install(game, game.Pois) : File.ReadAllText(path!);

    /// <summary>The items of a game folder, or else of The Midway; null for a file of POIs, which has none.</summary>
    public static string? ReadItems(string? path) => Folder(path) is { } game ? Install(game, game.Items) : null;

    /// <summary>Answers a part of the game as JSON, and leaves the media that it names in the phone's file cache.</summary>
    public static string Install(GameFolder game, Tree part)
    {
        var json = part.ToJson();
        foreach (var (file, bytes) in game.ReadMedia(game.Media.Where(file => json.Contains(file.StoragePath))))
        {
            AtomicFile.Write(Path.Combine(Device.App.DataFolder, FileCache.RootCache, file.StoragePath), bytes);
        }

        return json;
    }

    private static GameFolder? Folder(string? path) =>
        path is null ? Midway : Directory.Exists(path) ? GameFolder.Load(path) : null;
}
