/*
 * Starts the built server as a process of its own on a temporary data folder, kills it while a
 * phone's writes are under way, and then opens the stored database directly to compare it with
 * what the phone was told. One test restarts the server on the same address and lets the phone
 * finish its writes; the other restores a backup over what the kill left. The running process is
 * held in one field, so a server has to be killed before the next one starts.
 */
using System.Diagnostics;
using Falkwyn.Testing;

namespace Falkwyn.Server.Tests;

/// <summary>Runs the real program, and kills it in the middle of a stream of writes.</summary>
public sealed class KillTests : IDisposable
{
    private const string Listening = "Listening on ";

    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("falkwyn-kill-");
    private Process? _server;

    [Fact]
    public async Task After_a_kill_every_acknowledged_write_is_there_and_none_is_half_applied()
    {
        var address = await QuietPort.StartAsync(ServeAsync);
        using var phone = new TestPhone(address, TimeProvider.System);
        var timer = $"tgs/{await FormTeamAsync(phone)}/active/timer";
        var applied = $"{timer}/applied";
        var writes = new List<Task>();

        foreach (var answersBeforeTheKill in new[] { 1, 25, 60 })
        {
            // The index of the write whose answer sets off the kill, counted from this round's
            // first: 0 + 1 - 1 = 0, then 150 + 25 - 1 = 174, then 300 + 60 - 1 = 359.
            var killAt = writes.Count + answersBeforeTheKill - 1;
            for (var count = 0; count < 150; count++)
            {
                // The count is read before the task is added, so a write's key is its index in the
                // list, which the checks below rely on.
                writes.Add(phone.Database.UpdateAsync(($"{applied}/{writes.Count}/value_m", 1), ($"{applied}/{writes.Count}/seen", false)));
            }

            Assert.True(SpinWait.SpinUntil(() => phone.Frame() && writes[killAt].IsCompleted, HangGuard.Limit));
            Kill();
            await phone.SettleAsync();

            // Closed again before the server restarts on the same folder.
            using (var stored = new Database(_data.FullName, TimeProvider.System))
            {
                var adjustments = stored.Root.At(applied).Children;
                Assert.All(writes.Index().Where(write => write.Item.IsCompleted), write => Assert.Contains($"{write.Index}", adjustments));
                // The test sends only two of these keys. An adjustment without utc, or with only
                // one of the two, would be a write applied by half.
                Assert.All(adjustments.Values, adjustment => Assert.Equal(["seen", "utc", "value_m"], adjustment.Children.Keys));
                // Each write adds 1, so the sum has to equal the number stored, including writes
                // that were stored but never answered.
                Assert.Equal(adjustments.Count, stored.Root.At(timer)["offset_m"].Number);
            }

            // A write that was stored but not answered would be refused if it were applied again: adjustments cannot be rewritten.
            await ServeAsync(address.ToString());
            // The server is back on its old address, so the same phone can send again whatever was
            // left unanswered.
            phone.Database.GoOnline();
            await phone.Await(Task.WhenAll(writes));
        }

        // Three rounds of 150 make 450: a lost write would give less, one applied twice more.
        Assert.Equal(writes.Count, (await phone.ReadAsync($"{timer}/offset_m")).Number);
    }

    [Fact]
    public async Task A_backup_made_under_a_stream_of_writes_is_restored_exactly_over_the_log_that_a_kill_left()
    {
        var address = await ServeAsync(ServerOptions.AnyFreePort);
        using var phone = new TestPhone(address, TimeProvider.System);
        var log = $"tgs/{await FormTeamAsync(phone)}/shared/map_pois/log";
        // Beside the data folder and not in it, so Dispose does not remove it and the test has to.
        var copy = Path.Combine(_data.FullName, "..", $"{_data.Name}-copy");
        var before = Enumerable.Range(0, 600).Select(count => phone.Database.SetAsync($"{log}/{count}", count)).ToList();

        Assert.True(SpinWait.SpinUntil(() => phone.Frame() && before[100].IsCompleted, HangGuard.Limit));
        // Listed before the backup begins, so the copy must hold all of these; later writes may or
        // may not be in it.
        var acknowledged = before.Index().Where(write => write.Item.IsCompleted).Select(write => $"{write.Index}").ToList();
        var backup = ServerProgram.RunAsync("backup", copy, _data.FullName);
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                // Keeps the phone's writes flowing while the backup runs.
                phone.Frame();
                return backup.IsCompleted;
            },
            HangGuard.Limit));
        // Written once the backup is complete, so none of these may survive the restore.
        var after = Enumerable.Range(0, 100).Select(count => phone.Database.SetAsync($"{log}/after-{count}", count)).ToList();
        Assert.True(SpinWait.SpinUntil(() => phone.Frame() && after[^1].IsCompleted, HangGuard.Limit));
        Kill();
        // Measured before the restore, which may change the file. A length of zero would mean that
        // the kill left no log to restore over, and the test would prove nothing.
        var leftByTheKill = new FileInfo(Path.Combine(_data.FullName, "falkwyn.db-wal")).Length;
        var restore = await ServerProgram.RunAsync("restore", copy, _data.FullName);

        try
        {
            using var copied = new Database(copy, TimeProvider.System, existing: true);
            using var restored = new Database(_data.FullName, TimeProvider.System, existing: true);
            Assert.Equal((0, 0), ((await backup).ExitCode, restore.ExitCode));
            Assert.True(leftByTheKill > 0);
            Assert.Equal(copied.Root, restored.Root);
            Assert.All(acknowledged, count => Assert.True(restored.Root.At(log)[count].Exists));
            Assert.DoesNotContain(restored.Root.At(log).Children.Keys, key => key.StartsWith("after-", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    public void Dispose()
    {
        Kill();
        _data.Delete(recursive: true);
    }

    private async Task<string> FormTeamAsync(TestPhone phone)
    {
        await phone.Await(phone.Accounts.SignUpAsync(TestServer.EmailOf("ada"), TestServer.Password));
        await phone.Await(phone.Accounts.SendVerificationAsync());
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var verified = await http.PostAsync(new Outbox(_data.FullName).Read().Single().Link, content: null);
        verified.EnsureSuccessStatusCode();
        var reply = await phone.CallAsync("CreateTeamAndTGS", """{"g_id":"lantern-thief","team_name":"Survivors"}""");
        return reply["message"].Text!;
    }

    private async Task<Uri> ServeAsync(string urls)
    {
        string[] arguments = [typeof(CloudServer).Assembly.Location, "serve", "--demo", "--data", _data.FullName, "--urls", urls];
        _server = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        // Ends with null when the process closes its output without having announced an address.
        while (await _server.StandardOutput.ReadLineAsync() is { } line)
        {
            if (line.StartsWith(Listening, StringComparison.Ordinal))
            {
                return new Uri(line[Listening.Length..]);
            }
        }

        // Its port may have been taken meanwhile.
        throw new IOException("The server did not start.");
    }

    /// <summary>
    /// Waits for the process to end, since the kill itself does not, and clears the field so that
    /// Dispose may call this again after a test has.
    /// </summary>
    private void Kill()
    {
        _server?.Kill();
        _server?.WaitForExit();
        _server?.Dispose();
        _server = null;
    }
}
