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
    private const UnixFileMode ForOthers = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute |
        UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    private readonly string _elsewhere = Directory.CreateTempSubdirectory("falkwyn-backup-").FullName;
    private TestServer _server = null!;

    private string Copy => Path.Combine(_elsewhere, "copy");

    private string Data => _server.DataDirectory;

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
        var umask = SetUmask(Convert.ToUInt32("022", 8));
        try
        {
            await UseAsync(_server.Address, _server.Services, "ben");
            Assert.Empty(OpenToOthers(Data));

            Backup.Make(Data, Copy);
            Assert.Empty(OpenToOthers(Copy));

            var restored = Path.Combine(_elsewhere, "restored");
            Assert.Null(Backup.Restore(Copy, restored));
            Assert.Empty(OpenToOthers(restored));

            // What a server adds later, while it runs: the tree's journals, a new address's mail, a stored file, a day of usage.
            await using var again = await QuietPort.StartAsync(urls => CloudServer.StartAsync(new ServerOptions
            {
                DataDirectory = restored,
                Urls = urls,
                ConfigureServices = services => services.Configure<PasswordHasherOptions>(hashing => hashing.IterationCount = 1),
            }));
            await UseAsync(again.Address, again.Services, "cy");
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
        var copied = _server.Root;
        await _server.SetAsync("private/after", true);
        await _server.StopAsync();
        var file = Path.Combine(Data, "falkwyn.db");
        var damaged = damage == "beside a log of noise" ? file + "-wal" : file;
        File.WriteAllBytes(damaged, damage switch
        {
            "its first bytes overwritten" => [.. Enumerable.Repeat((byte)'?', 100), .. File.ReadAllBytes(file)[100..]],
            "cut short" => File.ReadAllBytes(file)[..(int)(new FileInfo(file).Length / 2)],
            "emptied" => [],
            _ => [.. Enumerable.Range(0, 50_000).Select(index => (byte)(index * 7919 % 251))],
        });
        var bytes = File.ReadAllBytes(damaged);

        var restore = await ServerProgram.RunAsync("restore", Copy, Data);
        var aside = restore.Output.Split(" are set aside in ")[^1].TrimEnd().TrimEnd('.');
        await _server.ResumeAsync();

        Assert.Equal((0, ""), (restore.ExitCode, restore.Error));
        Assert.Equal(copied, _server.Root);
        Assert.Equal(Data, Path.GetDirectoryName(aside));
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(aside, Path.GetFileName(damaged))));
        Assert.Empty(OpenToOthers(aside));
    }

    [Fact]
    public async Task A_restore_is_refused_while_the_back_office_has_the_folder_open_and_then_changes_nothing()
    {
        Backup.Make(Data, Copy);
        await _server.SetAsync("private/after", true);
        await _server.StopAsync();
        using var office = new Database(Data, TimeProvider.System, existing: true);
        List<string> before = [.. Directory.EnumerateFileSystemEntries(Data, "*", SearchOption.AllDirectories).Order()];

        var refused = await ServerProgram.RunAsync("restore", Copy, Data);

        Assert.Equal((1, ""), (refused.ExitCode, refused.Output));
        Assert.StartsWith($"A server or the back office has {Data} open: stop it, then restore.", refused.Error, StringComparison.Ordinal);
        Assert.Equal(before, Directory.EnumerateFileSystemEntries(Data, "*", SearchOption.AllDirectories).Order());
        await office.CommitAsync(work => work.Set("private/later", true));
        Assert.True(office.Root.At("private/after").Exists);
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
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = address };
        using var made = await http.PostAsJsonAsync(Routes.SignUp, new Credentials { Email = TestServer.EmailOf(name), Password = TestServer.Password });
        using var ask = new HttpRequestMessage(HttpMethod.Post, Routes.SendVerification);
        ask.Headers.Authorization = new("Bearer", (await made.Content.ReadFromJsonAsync<Session>())!.Token);
        (await http.SendAsync(ask)).EnsureSuccessStatusCode();
        using var events = JsonContent.Create(new[] { new { name = "app_open", at = "2030-06-01T10:00:00Z", parameters = new { } } });
        (await http.PostAsync(Routes.Analytics, events)).EnsureSuccessStatusCode();
        services.GetRequiredService<FileStore>().Write($"photos/{name}/team.jpg", [0xff, 0xd8, 0xff]);
        services.GetRequiredService<AccountMail>().Queued.Wait();
    }

    [DllImport("libc", EntryPoint = "umask")]
    private static extern uint SetUmask(uint mask);
}
