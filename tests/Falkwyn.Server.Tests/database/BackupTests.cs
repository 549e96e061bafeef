/*
 * Tries Backup.Make and Backup.Restore on real folders, and opens a Database or a server on what
 * they leave. InitializeAsync gives each test a running server with some data; a test that
 * restores over that server's folder stops the server first. To prove a restore, a test keeps the
 * server's Root from the time of the copy, lets the tree change, restores and compares. A full
 * disk or a kill is imitated by throwing from the callbacks that Make and Restore take: an
 * IOException stands for the full disk, an OperationCanceledException for the kill.
 */
using System.Net.Http.Json;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Falkwyn.Cloud.Wire;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.DependencyInjection;

namespace Falkwyn.Server.Tests;

/// <summary>Copies of a data folder, and folders put back from them, as an operator makes them.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class BackupTests : IAsyncLifetime
{
    /// <summary>
    /// The six bits of octal 077: with any of them set, someone other than the owner has access.
    /// </summary>
    private const UnixFileMode ForOthers = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute |
        UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    /// <summary>
    /// Kept outside the data folder, because Backup.Make refuses a copy inside it.
    /// </summary>
    private readonly string _elsewhere = Directory.CreateTempSubdirectory("falkwyn-backup-").FullName;
    private TestServer _server = null!;

    private string Copy => Path.Combine(_elsewhere, "copy");

    private string Data => _server.DataDirectory;

    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees the folders or accounts of
    /// another.
    /// </summary>
    public async Task InitializeAsync()
    {
        _server = await TestServer.StartAsync();
        await _server.PlayerAsync("ada");
        await _server.SetAsync("private/log", Tree.Of(Enumerable.Range(0, 100).Select(key => ($"{key}", (Tree)new string('x', 1000)))));
    }

    public async Task DisposeAsync()
    {
        await _server.DisposeAsync();
        Directory.Delete(_elsewhere, recursive: true);
    }

    [Fact]
    public async Task A_data_folder_its_copy_and_a_folder_restored_from_it_are_for_their_owner_alone_whatever_the_umask()
    {
        // Under 022 a new file is by default readable by others, so the checks below pass only if
        // the code sets narrower modes itself. C# has no octal literals, hence the conversion. The
        // mask belongs to the whole process and is put back in the finally block.
        var umask = SetUmask(Convert.ToUInt32("022", 8));
        try
        {
            await UseAsync(_server.Address, _server.Services, "ben");
            Assert.Empty(OpenToOthers(Data));

            Backup.Make(Data, Copy);
            Assert.Empty(OpenToOthers(Copy));

            var restored = Path.Combine(_elsewhere, "restored");
            // Null says that nothing was set aside, as the target did not exist yet.
            Assert.Null(Backup.Restore(Copy, restored));
            Assert.Empty(OpenToOthers(restored));

            // What a server adds later, while it runs: the tree's journals, a new address's mail, a stored file, a day of usage.
            await using var again = await QuietPort.StartAsync(urls => CloudServer.StartAsync(new ServerOptions
            {
                DataDirectory = restored,
                Urls = urls,
                ConfigureServices = services => services.Configure<PasswordHasherOptions>(hashing => hashing.IterationCount = 1),
            }));
            // The restored folder already holds ben's account, so this sign-up takes another name.
            await UseAsync(again.Address, again.Services, "cy");
            // Proves that the write-ahead log exists at this moment, so that the permission check
            // that follows covers it.
            Assert.True(File.Exists(Path.Combine(restored, "falkwyn.db-wal")));
            Assert.Empty(OpenToOthers(restored));
        }
        finally
        {
            SetUmask(umask);
        }
    }

    [Theory]
    [InlineData("its first bytes overwritten")]
    [InlineData("cut short")]
    [InlineData("emptied")]
    [InlineData("beside a log of noise")]
    public async Task A_restore_over_a_damaged_file_sets_it_aside_and_a_server_then_starts_on_the_copy_s_tree(string damage)
    {
        Backup.Make(Data, Copy);
        // Taken before private/after is written, so the comparison at the end fails if the restore
        // leaves the newer tree in place.
        var copied = _server.Root;
        await _server.SetAsync("private/after", true);
        await _server.StopAsync();
        var file = Path.Combine(Data, "falkwyn.db");
        // Three cases damage the database itself; the last leaves it whole and damages only the
        // log beside it.
        var damaged = damage == "beside a log of noise" ? file + "-wal" : file;
        // The first case keeps the file's length and changes only its first 100 bytes. The noise
        // is the same on each run: it starts 0, 138, 25, since 7919 leaves 138 when divided by 251
        // and 15838 leaves 25.
        File.WriteAllBytes(damaged, damage switch
        {
            "its first bytes overwritten" => [.. Enumerable.Repeat((byte)'?', 100), .. File.ReadAllBytes(file)[100..]],
            "cut short" => File.ReadAllBytes(file)[..(int)(new FileInfo(file).Length / 2)],
            "emptied" => [],
            _ => [.. Enumerable.Range(0, 50_000).Select(index => (byte)(index * 7919 % 251))],
        });
        var bytes = File.ReadAllBytes(damaged);

        var restore = await ServerProgram.RunAsync("restore", Copy, Data);
        // The output ends with the folder's name, a full stop and a line break. The line break is
        // trimmed first, or the full stop would not be at the end.
        var aside = restore.Output.Split(" are set aside in ")[^1].TrimEnd().TrimEnd('.');
        await _server.ResumeAsync();

        Assert.Equal((0, ""), (restore.ExitCode, restore.Error));
        Assert.Equal(copied, _server.Root);
        Assert.Equal(Data, Path.GetDirectoryName(aside));
        // What is set aside must be the damaged file byte for byte, so that an operator can still
        // try to rescue data from it.
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(aside, Path.GetFileName(damaged))));
        Assert.Empty(OpenToOthers(aside));
    }

    [Fact]
    public async Task A_restore_is_refused_while_the_back_office_has_the_folder_open_and_then_changes_nothing()
    {
        Backup.Make(Data, Copy);
        await _server.SetAsync("private/after", true);
        await _server.StopAsync();
        // Opened with existing set and held until the test ends, so the folder is in use while the
        // restore runs.
        using var office = new Database(Data, TimeProvider.System, existing: true);
        // Read into a list now; a lazy listing would be read only at the comparison and would
        // compare the folder with itself.
        List<string> before = [.. Directory.EnumerateFileSystemEntries(Data, "*", SearchOption.AllDirectories).Order()];

        var refused = await ServerProgram.RunAsync("restore", Copy, Data);

        Assert.Equal((1, ""), (refused.ExitCode, refused.Output));
        Assert.StartsWith($"A server or the back office has {Data} open: stop it, then restore.", refused.Error, StringComparison.Ordinal);
        Assert.Equal(before, Directory.EnumerateFileSystemEntries(Data, "*", SearchOption.AllDirectories).Order());
        // The open database must still be usable after the refusal: it takes a commit and still
        // has the value written before.
        await office.CommitAsync(work => work.Set("private/later", true));
        Assert.True(office.Root.At("private/after").Exists);
    }

    [Theory]
    [InlineData("the data folder")]
    [InlineData("the copy")]
    public void A_copy_into_the_data_folder_is_refused_whichever_side_is_named_through_a_link(string linked)
    {
        var link = Path.Combine(_elsewhere, "link");
        Directory.CreateSymbolicLink(link, Data);
        // With the link on either side, neither path is a prefix of the other as text, so only
        // resolving the link shows that sub lies in the data folder. The message must still quote
        // the paths as they were given.
        var (data, copy) = linked == "the data folder" ? (link, Path.Combine(Data, "sub")) : (Data, Path.Combine(link, "sub"));
        var before = Entries(Data);

        var refusal = Assert.Throws<IOException>(() => Backup.Make(data, copy));

        Assert.Equal($"{copy} is inside the data folder: give the copy a folder outside {data}.", refusal.Message);
        Assert.Equal(before, Entries(Data));
    }

    /// <summary>As a disk of its own for stored files, linked from the data folder, that also takes backups.</summary>
    [Fact]
    public void A_copy_where_a_link_in_the_data_folder_leads_is_refused_before_anything_is_written()
    {
        var disk = Directory.CreateDirectory(Path.Combine(_elsewhere, "disk")).FullName;
        var link = Path.Combine(Data, "files", "large");
        Directory.CreateDirectory(Path.GetDirectoryName(link)!);
        Directory.CreateSymbolicLink(link, disk);
        // By its path the copy is outside the data folder; it is inside only by way of the link,
        // so a backup that follows the link would be writing into what it reads.
        var copy = Path.Combine(disk, "copy");

        var refusal = Assert.Throws<IOException>(() => Backup.Make(Data, copy));

        Assert.Equal(
            $"{copy} is inside {disk}, where the link {link} in the data folder leads: give the copy a folder outside it.",
            refusal.Message);
        Assert.Empty(Directory.EnumerateFileSystemEntries(disk));
    }

    /// <summary>
    /// One name belongs to the database and the other to a stored file, so the clean-up is tried at
    /// both stages of the backup.
    /// </summary>
    [Theory]
    [InlineData("falkwyn.db~")]
    [InlineData("team.jpg")]
    public async Task A_backup_that_runs_out_of_room_says_where_and_removes_what_it_wrote(string full)
    {
        await UseAsync(_server.Address, _server.Services, "ben");
        string? at = null;

        var failure = Assert.Throws<IOException>(() => Backup.Make(Data, Copy, writing: file =>
        {
            if (Path.GetFileName(file) == full)
            {
                at = file;
                // 28 is the error number of a full disk on Linux and macOS, given here as the
                // exception's HResult.
                throw new IOException("No space left on device", 28);
            }
        }));

        Assert.Equal(
            $"The disk ran out of room as the backup wrote {at} (No space left on device). What it had written in {Copy} is removed.",
            failure.Message);
        Assert.False(Directory.Exists(Copy));
    }

    [Fact]
    public async Task A_restore_that_runs_out_of_room_says_where_and_is_gone_on_with_once_there_is_room()
    {
        await UseAsync(_server.Address, _server.Services, "ben");
        Backup.Make(Data, Copy);
        var copied = _server.Root;
        await _server.StopAsync();
        string? at = null;

        // Stored files are renamed after the database, so the new tree is already in place when
        // this stops the restore; the folder must be refused all the same until a second restore
        // completes.
        var failure = Assert.Throws<IOException>(() => Backup.Restore(Copy, Data, renaming: file =>
        {
            if (Path.GetFileName(file) == "team.jpg")
            {
                at = file;
                throw new IOException("No space left on device", 28);
            }
        }));

        Assert.Equal(
            $"The disk ran out of room as the restore wrote {at} (No space left on device). Make room on it and run the same " +
            $"restore again: it goes on from where it stopped, and until then neither a server nor the back office opens {Data}.",
            failure.Message);
        Assert.Throws<InvalidDataException>(() => new Database(Data, TimeProvider.System, existing: true));
        Backup.Restore(Copy, Data);
        using var restored = new Database(Data, TimeProvider.System, existing: true);
        Assert.Equal(copied, restored.Root);
        Assert.All(Others(Copy), file =>
            Assert.Equal(File.ReadAllBytes(Path.Combine(Copy, file)), File.ReadAllBytes(Path.Combine(Data, file))));
    }

    /// <summary>A backup stopped before it finished, as by a kill or a power cut, leaves a folder that may lack files.</summary>
    [Fact]
    public async Task A_backup_stopped_before_it_finished_is_neither_restored_nor_served()
    {
        await UseAsync(_server.Address, _server.Services, "ben");
        // Unlike the failure for lack of room, after which the copy is removed, this exception
        // comes through as it is and leaves the partial folder with its marker.
        Assert.Throws<OperationCanceledException>(() => Backup.Make(Data, Copy, writing: file =>
        {
            // Separators on both sides match a whole folder called files, so the stop comes at the
            // first stored file.
            if (file.Contains($"{Path.DirectorySeparatorChar}files{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            {
                throw new OperationCanceledException();
            }
        }));
        var restored = Path.Combine(_elsewhere, "restored");

        var restore = await ServerProgram.RunAsync("restore", Copy, restored);
        var serve = Assert.Throws<InvalidDataException>(() => new Database(Copy, TimeProvider.System, existing: true));

        var unfinished = $"{Copy} is a backup that did not finish (falkwyn.db.backup-unfinished is there): it lacks some of the data.";
        Assert.Equal((1, ""), (restore.ExitCode, restore.Output));
        Assert.StartsWith(unfinished, restore.Error, StringComparison.Ordinal);
        Assert.StartsWith(unfinished, serve.Message, StringComparison.Ordinal);
        Assert.False(Directory.Exists(restored));
    }

    [Fact]
    public async Task A_data_folder_made_beforehand_or_left_open_by_an_earlier_server_becomes_its_owner_s_alone()
    {
        await UseAsync(_server.Address, _server.Services, "ben");
        await _server.StopAsync();
        // A settings file with a password and a nested folder: modes must be narrowed on files
        // that the server did not write, and at depth.
        File.WriteAllText(Path.Combine(Data, "appsettings.json"), """{ "Mail": { "Password": "secret" } }""");
        Directory.CreateDirectory(Path.Combine(Data, "outbox", "old"));
        OpenAll(Data);

        await _server.ResumeAsync();
        Assert.Empty(OpenToOthers(Data));

        Backup.Make(Data, Copy);
        await _server.StopAsync();
        OpenAll(Data);
        // Restores over a folder whose entries are all open to others, so what was already there
        // must be narrowed as well as what is put back.
        Backup.Restore(Copy, Data);
        Assert.Empty(OpenToOthers(Data));

        // The back office opens it too.
        OpenAll(Data);
        var office = await ServerProgram.RunAsync("get", "users", Data);
        Assert.Equal((0, ""), (office.ExitCode, office.Error));
        Assert.Empty(OpenToOthers(Data));
        await _server.ResumeAsync();
    }

    /// <summary>As a restore by an earlier build left a folder when it was stopped: the database set aside, its log still there.</summary>
    [Fact]
    public async Task A_log_whose_database_is_gone_keeps_the_server_from_starting_and_stays_as_it_is()
    {
        var (image, _) = await KilledAsync();
        var orphan = Fresh(image, "orphan");
        File.Delete(Path.Combine(orphan, "falkwyn.db"));
        var wal = File.ReadAllBytes(Path.Combine(orphan, "falkwyn.db-wal"));

        // Here existing is left out, so the open is not limited to a database that is already
        // there. Making a new one would part the log from its data for good, so it must throw.
        var refusal = Assert.Throws<InvalidDataException>(() => new Database(orphan, TimeProvider.System));

        Assert.StartsWith(
            $"{orphan} holds falkwyn.db-wal, the latest commits of {orphan}/falkwyn.db, but not that file.",
            refusal.Message,
            StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(orphan, "falkwyn.db")));
        Assert.Equal(wal, File.ReadAllBytes(Path.Combine(orphan, "falkwyn.db-wal")));
    }

    /// <summary>
    /// A folder whose server was killed, so that its data is mostly in falkwyn.db-wal, restored by a restore that is stopped at each
    /// of its renames in turn, as by a kill or a power cut.
    /// </summary>
    [Fact]
    public async Task A_restore_stopped_at_any_of_its_renames_keeps_what_it_sets_aside_whole_and_the_folder_from_being_opened()
    {
        // Made before KilledAsync writes private/after, so the copy's tree and the killed one
        // differ and each comparison below can tell which it has.
        Backup.Make(Data, Copy);
        var copied = _server.Root;
        var (image, killed) = await KilledAsync();

        var stops = 0;
        // Round n lets n renames pass and stops the next one: round 0 stops at the first, round 1
        // at the second. The loop ends with the round in which no rename is left to stop, and
        // stops counts that round too. Each round starts from a fresh folder.
        for (var finished = false; !finished; stops++)
        {
            var data = Fresh(image, $"stopped-{stops}");
            var renames = 0;
            try
            {
                Backup.Restore(Copy, data, renaming: _ =>
                {
                    if (renames++ == stops)
                    {
                        throw new OperationCanceledException();
                    }
                });
                finished = true;
            }
            catch (OperationCanceledException)
            {
                // Neither way of opening may get past an unfinished restore.
                foreach (var office in new[] { false, true })
                {
                    var refusal = Assert.Throws<InvalidDataException>(() => new Database(data, TimeProvider.System, existing: office));
                    Assert.StartsWith($"A restore into {data} was stopped before it finished", refusal.Message, StringComparison.Ordinal);
                }

                Backup.Restore(Copy, data);
            }

            using (var restored = new Database(data, TimeProvider.System, existing: true))
            {
                Assert.Equal(copied, restored.Root);
            }

            Assert.All(Others(Copy), file =>
                Assert.Equal(File.ReadAllBytes(Path.Combine(Copy, file)), File.ReadAllBytes(Path.Combine(data, file))));
            // There must be one such folder even when two restores ran: the second has to go on
            // with the first one's, not start another.
            var aside = Assert.Single(Directory.GetDirectories(data, "falkwyn.db.replaced-*"));
            Assert.Equal(
                ["falkwyn.db", "falkwyn.db-shm", "falkwyn.db-wal"], Directory.EnumerateFiles(aside).Select(Path.GetFileName).Order());
            // The set-aside folder is opened as a data folder of its own, which shows that the log
            // was kept with its database and that no commit was lost.
            using var setAside = new Database(aside, TimeProvider.System, existing: true);
            Assert.Equal(killed, setAside.Root);
        }

        // The database, its two companions, the folder that gathers them, the new database and the copy's other files, each
        // stopped at once, then none.
        Assert.Equal(5 + Others(Copy).Count + 1, stops);
    }

    /// <summary>A database on a disk of its own, left open to others by an earlier server that was killed.</summary>
    [Fact]
    public async Task A_linked_database_and_the_log_beside_it_become_their_owner_s_alone_when_opened_or_backed_up()
    {
        var (image, killed) = await KilledAsync();
        var disk = Directory.CreateDirectory(Path.Combine(_elsewhere, "disk")).FullName;
        var data = Directory.CreateDirectory(Path.Combine(_elsewhere, "linked")).FullName;
        foreach (var end in new[] { "", "-wal", "-shm" })
        {
            File.Move(Path.Combine(image, "falkwyn.db" + end), Path.Combine(disk, "falkwyn.db" + end));
        }

        // This file stays in the data folder; only the database and the two files that SQLite
        // keeps beside it are on the other disk.
        File.Move(Path.Combine(image, "falkwyn.db.began"), Path.Combine(data, "falkwyn.db.began"));
        File.CreateSymbolicLink(Path.Combine(data, "falkwyn.db"), Path.Combine(disk, "falkwyn.db"));
        var files = Directory.GetFiles(disk);
        var open = (UnixFileMode)0b110_110_110;
        Array.ForEach(files, file => File.SetUnixFileMode(file, open));

        using (var opened = new Database(data, TimeProvider.System, existing: true))
        {
            Assert.Equal(killed, opened.Root);
            // Checked while the database is open, since SQLite may delete the log and its index
            // when the last connection closes.
            Assert.All(files, file => Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file)));
        }

        var tree = Path.Combine(disk, "falkwyn.db");
        // Opened up again, so that the check after the backup does not pass on what the Database
        // did before.
        File.SetUnixFileMode(tree, open);
        Backup.Make(data, Copy);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(tree));
    }

    [Fact]
    public async Task A_restore_puts_the_tree_where_a_linked_database_leads_and_keeps_the_link()
    {
        Backup.Make(Data, Copy);
        var copied = _server.Root;
        await _server.SetAsync("private/after", true);
        await _server.StopAsync();
        var disk = Path.Combine(_elsewhere, "disk");
        Directory.CreateDirectory(disk);
        // A name other than falkwyn.db shows whether the restore works on the link's target or on
        // a file that it names itself.
        var real = Path.Combine(disk, "tree.db");
        var link = Path.Combine(Data, "falkwyn.db");
        File.Move(link, real);
        File.CreateSymbolicLink(link, real);

        var aside = Backup.Restore(Copy, Data);
        await _server.ResumeAsync();

        Assert.Equal(real, new FileInfo(link).LinkTarget);
        Assert.Equal(copied, _server.Root);
        // The old database is set aside beside the real file and under its real name, not in the
        // data folder, where only the link is.
        Assert.Equal(disk, Path.GetDirectoryName(aside));
        Assert.True(File.Exists(Path.Combine(aside!, "tree.db")));
    }

    /// <summary>The files of the tree as a kill leaves them, with more written since the server began, and that tree.</summary>
    private async Task<(string Image, Tree Tree)> KilledAsync()
    {
        // Needs the server still running, as a clean stop could move the log into the database.
        // The files are copied, not moved, so the server keeps its own. The folder's name is fixed
        // and File.Copy does not overwrite, so a test can call this only once.
        await _server.SetAsync("private/after", Tree.Of(Enumerable.Range(0, 50).Select(key => ($"{key}", (Tree)new string('y', 1000)))));
        var image = Path.Combine(_elsewhere, "killed");
        Directory.CreateDirectory(image);
        foreach (var name in new[] { "falkwyn.db", "falkwyn.db-wal", "falkwyn.db-shm", "falkwyn.db.began" })
        {
            File.Copy(Path.Combine(Data, name), Path.Combine(image, name));
        }

        // Guards the tests that use this image: they would prove little if the log did not hold
        // most of the data.
        Assert.True(new FileInfo(Path.Combine(image, "falkwyn.db-wal")).Length > new FileInfo(Path.Combine(image, "falkwyn.db")).Length);
        return (image, _server.Root);
    }

    /// <summary>The files of a copy beside its database, as paths within it.</summary>
    private static List<string> Others(string copy) =>
    [
        .. Directory.EnumerateFiles(copy, "*", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(copy, file))
            .Where(file => !file.StartsWith("falkwyn.db", StringComparison.Ordinal) || file == "falkwyn.db.began"),
    ];

    /// <summary>
    /// Sorted because the order of a directory listing is not guaranteed, and read at once so that
    /// it can serve as a snapshot.
    /// </summary>
    private static List<string> Entries(string folder) =>
        [.. Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order()];

    /// <summary>A new folder beside the others, with the files of the one given.</summary>
    private string Fresh(string from, string name)
    {
        // Takes only the files at the top, without subfolders, which is enough for the image that
        // KilledAsync makes. The name must be new in each test, since File.Copy fails on a file
        // that exists.
        var folder = Path.Combine(_elsewhere, name);
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.EnumerateFiles(from))
        {
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }

        return folder;
    }

    /// <summary>As an operator's umask of 000, or an earlier server, left them.</summary>
    private static void OpenAll(string folder)
    {
        // The listing leaves out the folder itself, so it is put in front.
        foreach (var entry in Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Prepend(folder))
        {
            // In octal, folders get 777 and files 666; a folder needs the execute bit to be
            // entered.
            File.SetUnixFileMode(entry, Directory.Exists(entry) ? (UnixFileMode)0b111_111_111 : (UnixFileMode)0b110_110_110);
        }
    }

    /// <summary>As <c>find FOLDER -perm /077</c> lists them.</summary>
    private static List<string> OpenToOthers(string folder) =>
    [
        .. Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Prepend(folder)
            .Where(entry => (File.GetUnixFileMode(entry) & ForOthers) != 0)
            .Select(entry => $"{entry}: {File.GetUnixFileMode(entry)}"),
    ];

    /// <summary>Signs up and asks for mail, stores a file and counts a start of the app, as phones do.</summary>
    private static async Task UseAsync(Uri address, IServiceProvider services, string name)
    {
        // Goes round any proxy set on the machine, which might not reach a server on loopback.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = address };
        using var made = await http.PostAsJsonAsync(Routes.SignUp, new Credentials { Email = TestServer.EmailOf(name), Password = TestServer.Password });
        using var ask = new HttpRequestMessage(HttpMethod.Post, Routes.SendVerification);
        ask.Headers.Authorization = new("Bearer", (await made.Content.ReadFromJsonAsync<Session>())!.Token);
        (await http.SendAsync(ask)).EnsureSuccessStatusCode();
        using var events = JsonContent.Create(new[] { new { name = "app_open", at = "2030-06-01T10:00:00Z", parameters = new { } } });
        (await http.PostAsync(Routes.Analytics, events)).EnsureSuccessStatusCode();
        services.GetRequiredService<FileStore>().Write($"photos/{name}/team.jpg", [0xff, 0xd8, 0xff]);
        // Waits for the queued mail, so that what it leaves in the folder is there when the caller
        // looks.
        services.GetRequiredService<AccountMail>().Queued.Wait();
    }

    /// <summary>
    /// Sets the mask of the whole process and returns the one before, so a caller must put the
    /// returned value back.
    /// </summary>
    [DllImport("libc", EntryPoint = "umask")]
    private static extern uint SetUmask(uint mask);
}
