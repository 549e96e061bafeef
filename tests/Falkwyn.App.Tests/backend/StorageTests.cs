/*
 * Tests file downloads, their cache on the phone and photo uploads. Publish puts a file on the
 * server, and Get asks Backend.Storage for it and waits for the callback's bytes and local
 * address. Files is the server's side, while Phone.Folder holds the cache and its manifest, so a
 * test can change one and see whether the other is used.
 */
using System.Text;

namespace Falkwyn.App.Tests;

public class StorageTests : BackendTest
{
    private const string Picture = "media/fair/well.png";

    /// <summary>
    /// The list of cached files with their sizes and games, kept in the phone's folder.
    /// </summary>
    private string Manifest => Path.Combine(Phone.Folder, "DataManifest.json");

    [Fact]
    public void Callers_of_one_path_share_a_download_and_one_that_left_is_not_called()
    {
        Publish("water");
        List<string> heard = [];
        var owners = Enumerable.Range(0, 4).Select(index => Scenes.Add(new Node($"{index}"))).ToList();

        // Owner 0 asks twice. Owner 1 then releases its request and owner 2 is destroyed, so just
        // 0 and 3 are called, once each.
        foreach (var owner in owners.Append(owners[0]))
        {
            Run(() => Backend.Storage.GetData($"/{Picture}", (_, key, _) => heard.Add($"{owner.Name} {key}"), owner, false, GameId));
        }

        Backend.Storage.ReleaseData(owners[1]);
        owners[2].Destroy();
        Phone.Step(5);

        // The leading slash of the request is gone from the key. The manifest has one entry for
        // the five requests, with 5 bytes for "water".
        Assert.Equal([$"0 {Picture}", $"3 {Picture}"], heard);
        Assert.Equal(
            $$"""{"_FileCache":[{"_filePath":"{{Picture}}","_fileSizeBytes":5.0,"mimeType":"","_gID":"fair"}]}""",
            File.ReadAllText(Manifest));
    }

    [Fact]
    public void A_cached_file_is_served_until_a_download_is_forced()
    {
        Publish("old");
        Assert.Equal("old", File.ReadAllText(Get(Picture).Uri!));
        // Changes the server's copy alone, so "old" can now come only from the cache. The forced
        // download also replaces the cached file, as the last line checks.
        Files.Write(Picture, "new"u8);

        Assert.Equal("old", Get(Picture).Text);
        Assert.Equal("new", Get(Picture, force: true).Text);
        Assert.Equal("new"u8, Backend.Storage.GetLocalData(Picture)!);
    }

    [Fact]
    public void A_download_outlives_a_crash_and_is_then_cleared_with_its_game_only()
    {
        Publish("water");
        Get(Picture);

        Phone.Kill();
        Phone.SwitchOn();
        // Clearing is by game: another game's name leaves this file alone, and its own removes it.
        Backend.Storage.ClearCache("another game");
        Assert.Equal("water", Get(Picture).Text);

        Backend.Storage.ClearCache(GameId);
        Assert.Null(Backend.Storage.GetLocalData(Picture));
    }

    [Fact]
    public void A_missing_file_fails_after_five_attempts_and_can_be_asked_for_again_from_the_callback()
    {
        SignUp();
        Phone.ExpectError("Async file pull faulted");
        var owner = Scenes.Add(new Node());
        var answers = 0;

        void Ask() => Backend.Storage.GetData(Picture, (data, _, _) => OnAnswer(data), owner, false, GameId);
        void OnAnswer(byte[]? data)
        {
            // The first failure asks again from inside the callback, when the failed request is
            // just ending. The second does not, which stops the loop.
            if (data is null && ++answers == 1)
            {
                Ask();
            }
        }

        Run(Ask);
        Phone.Wait(2);

        // Two requests with five attempts each log ten errors.
        Assert.Equal((2, 10), (answers, Phone.Errors.Count));
    }

    [Fact]
    public void A_path_that_names_nothing_in_the_cache_folder_is_a_failed_download_and_deletes_nothing()
    {
        var secret = Path.Combine(Phone.Folder, "secret");
        File.WriteAllText(secret, "private");
        // Empty names, steps up out of the folder, an absolute path behind a slash, and a null
        // character, which no file path may contain.
        string[] paths = ["", "/", "../secret", "media/../../secret", $"/{secret}", "../FKW_RemoteData2/x", "a\0b"];
        // The manifest names the outside file under this game, by relative and by absolute path,
        // so ClearCache(GameId) comes across both entries and must leave the file in place.
        File.WriteAllText(Manifest, FKW_Tools.ToJson(new { _FileCache = new[] { "../secret", secret }.Select(Entry) }));

        Assert.All(paths, path => Assert.Equal((null, null), Get(path)));
        Assert.All(paths, path => Assert.Null(Backend.Storage.GetLocalData(path)));
        Backend.Storage.ClearCache(GameId);

        Assert.Equal("private", File.ReadAllText(secret));

        static object Entry(string path) => new { _filePath = path, _gID = GameId };
    }

    [Fact]
    public void With_a_garbage_manifest_and_a_cache_that_cannot_be_written_the_bytes_still_arrive()
    {
        Phone.ExpectError("Error storing bytes to local storage");
        File.WriteAllText(Manifest, "{\"_FileCache\":[{");
        // A file with the folder's name keeps the folder from being created, so storing fails. The
        // bytes are delivered all the same, with a null address because there is no local file.
        File.WriteAllText(Path.Combine(Phone.Folder, FileCache.RootCache), "a file where the folder belongs");
        Publish("water");

        Assert.Equal(("water", null), Get(Picture));
    }

    [Fact]
    public void A_leader_can_upload_the_photo_of_their_own_team_only()
    {
        const string own = $"team_meta/{GameId}/{TeamId}.jpg";
        byte[] jpeg = Texture.Paint(8, 8, _ => { }).EncodeJpeg();
        LeadTeam();
        Phone.ExpectError("Storage error");

        Assert.Equal((true, own), Answer(done => Backend.Storage.UploadImageAsync(jpeg, own, done)));
        // The path differs from the accepted one just in the team's name, so the refusal rests on
        // that.
        Assert.False(Answer(done => Backend.Storage.UploadImageAsync(jpeg, $"team_meta/{GameId}/rivals.jpg", done)).Ok);
        Assert.Equal(jpeg, File.ReadAllBytes(Files.Locate(own)));
    }

    private void Publish(string content)
    {
        SignUp();
        Files.Write(Picture, Encoding.UTF8.GetBytes(content));
    }

    private (string? Text, string? Uri) Get(string path, bool force = false)
    {
        var answer = new TaskCompletionSource<(string?, string?)>();
        // SetResult throws if called twice, so Get also requires that the callback comes no more
        // than once.
        void Deliver(byte[]? data, string key, string? uri) => answer.SetResult((data is null ? null : Encoding.UTF8.GetString(data), uri));

        Run(() => Backend.Storage.GetData(path, Deliver, Scenes.Add(new Node()), force, GameId));
        return Await(() => answer.Task);
    }
}
