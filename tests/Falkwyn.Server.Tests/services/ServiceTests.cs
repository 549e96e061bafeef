/*
 * Exercises the services that a phone reaches beside the database: files, functions, settings,
 * analytics and the reachability check. A test makes a call from a phone, often after changing its
 * network or stopping the server, and compares the reply, or the error code that Refusal returns,
 * with the expected one. Simulated time moves by Server.AdvanceAsync or the server's clock, so
 * delays and ages are exact. Tests that need other settings or another request pipeline start a
 * server of their own and dispose it at the end.
 */
using Falkwyn.Cloud.Wire;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using SkiaSharp;

namespace Falkwyn.Server.Tests;

public class ServiceTests : PlaygroundTest
{
    [Fact]
    public async Task An_uploaded_photo_can_be_downloaded_within_the_size_asked_for()
    {
        var photo = Picture(SKEncodedImageFormat.Jpeg, 64);

        Assert.Equal("photos/a.jpg", await Ada.Await(Ada.Cloud.Files.UploadAsync("photos/a.jpg", photo, "image/jpeg")));

        Assert.Equal(photo, await Ben.Await(Ben.Cloud.Files.DownloadAsync("photos/a.jpg", photo.Length)));
        // The limit is inclusive: a photo of exactly the asked length is delivered, and one byte
        // less gives OutOfRange.
        Assert.Equal(CloudError.OutOfRange, await Ben.Refusal(Ben.Cloud.Files.DownloadAsync("photos/a.jpg", photo.Length - 1)));
        // A folder is not a file, so its name gives NotFound.
        Assert.Equal(CloudError.NotFound, await Ben.Refusal(Ben.Cloud.Files.DownloadAsync("photos", 100)));
    }

    [Theory]
    [InlineData("../falkwyn.db", CloudError.InvalidArgument)]
    [InlineData("a/../../falkwyn.db", CloudError.InvalidArgument)]
    [InlineData("/etc/passwd", CloudError.InvalidArgument)]
    [InlineData("a//b.jpg", CloudError.InvalidArgument)]
    [InlineData("..\\falkwyn.db", CloudError.InvalidArgument)]
    [InlineData("locked.jpg", CloudError.PermissionDenied)]
    public async Task Illegal_and_forbidden_file_paths_are_refused(string path, CloudError error)
    {
        // No photo was stored under locked.jpg, yet the answer is PermissionDenied and not
        // NotFound: rights are judged before the file is looked for.
        Assert.Equal(error, await Ada.Refusal(Ada.Cloud.Files.DownloadAsync(path, 1 << 20)));
        // The picture itself is valid, so the error can come only from the path.
        Assert.Equal(error, await Ada.Refusal(Ada.Cloud.Files.UploadAsync(path, Picture(SKEncodedImageFormat.Jpeg, 8), "image/jpeg")));
    }

    [Fact]
    public async Task Only_a_real_JPEG_of_modest_size_is_stored()
    {
        // In turn: nothing at all, the opening bytes of a JPEG with no picture behind them, a PNG
        // declared as a JPEG, a picture 5000 pixels wide, and a valid JPEG padded beyond the byte
        // limit. The last two show that dimensions and length are bounded separately.
        byte[][] uploads =
        [
            [],
            [0xff, 0xd8, 0xff, 1, 2, 3],
            Picture(SKEncodedImageFormat.Png, 8),
            Picture(SKEncodedImageFormat.Jpeg, 5000),
            [.. Picture(SKEncodedImageFormat.Jpeg, 8), .. new byte[FileStore.MaxUploadBytes]],
        ];

        foreach (var upload in uploads)
        {
            Assert.Equal(CloudError.InvalidArgument, await Ada.Refusal(Ada.Cloud.Files.UploadAsync("a.jpg", upload, "image/jpeg")));
        }

        // A second store on the same directory looks at the disk itself, so a file left behind by
        // a refused upload would be found.
        Assert.False(new FileStore(Server.DataDirectory).Exists("a.jpg"));
    }

    [Fact]
    public async Task A_function_answers_a_reply_or_an_error_code()
    {
        var stranger = Server.NewPhone();

        Assert.Equal("ok", (await Ada.CallAsync("AuthValid", Json("{'version':'5.2.0'}")))["status"].Text);
        Assert.Equal(CloudError.NotFound, await Ada.Refusal(Ada.Cloud.Functions.CallAsync("ApplyFXAsync_ReqHandler")));
        // This phone has nobody signed in, so even a function that exists is refused.
        Assert.Equal(CloudError.Unauthenticated, await stranger.Refusal(stranger.Cloud.Functions.CallAsync("AuthValid")));
        Ada.Network = NetworkQuality.Off;
        Assert.Equal(CloudError.Unavailable, await Ada.Refusal(Ada.Cloud.Functions.CallAsync("AuthValid")));
    }

    [Fact]
    public async Task Fetched_settings_override_the_defaults_and_serve_the_next_run_until_they_are_old()
    {
        await using var server = await TestServer.StartAsync(new ServerOptions
        {
            Configuration = new Dictionary<string, string?> { ["Settings:size"] = "8", ["Settings:goal"] = "many" },
        });
        // The first phone fetches and saves the settings under the name "profile"; the second
        // takes the same name and finds them there.
        var first = server.NewPhone("profile");
        await first.Await(first.Cloud.Settings.FetchAndActivateAsync());

        var phone = server.NewPhone("profile");
        var settings = phone.Cloud.Settings;
        settings.MinimumFetchInterval = TimeSpan.FromHours(6);
        settings.SetDefaults(new Dictionary<string, object> { ["size"] = 6, ["goal"] = 0.5, ["version"] = "5.0.0" });
        // Without a network, the fetch below can succeed only from the saved settings.
        phone.Network = NetworkQuality.Off;

        await phone.Await(settings.FetchAndActivateAsync());
        // The fetched 8 replaces the default 6. The fetched "many" is not a number, so goal falls
        // back to 0.5, and version, which the server does not set, keeps its default.
        Assert.Equal((8.0, 0.5, "5.0.0"), (settings.GetDouble("size"), settings.GetDouble("goal"), settings.GetText("version")));
        // At exactly six hours the saved settings are already old, so the phone asks the server
        // and fails for want of a network.
        server.Clock.Advance(TimeSpan.FromHours(6));
        Assert.Equal(CloudError.Unavailable, await phone.Refusal(settings.FetchAndActivateAsync()));
    }

    [Theory]
    [InlineData(2.5, false)]
    [InlineData(3.5, true)]
    public async Task A_slow_networks_round_trip_counts_against_the_time_that_a_request_may_take(double seconds, bool answered)
    {
        var settings = Ada.Cloud.Settings;
        settings.FetchTimeout = TimeSpan.FromSeconds(seconds);
        Ada.Network = NetworkQuality.Slow;

        var fetch = settings.FetchAndActivateAsync();
        // One delay for the request and one for the answer, advanced separately because the second
        // begins only after the first has passed. Together they exceed a timeout of 2.5 seconds
        // but not one of 3.5.
        await Server.AdvanceAsync(SimulatedNetwork.SlowDelay);
        await Server.AdvanceAsync(SimulatedNetwork.SlowDelay);

        if (answered)
        {
            Assert.True(await Ada.Await(fetch));
        }
        else
        {
            Assert.Equal(CloudError.DeadlineExceeded, await Ada.Refusal(fetch));
        }
    }

    [Fact]
    public async Task Events_logged_offline_reach_the_server_later()
    {
        Ada.Network = NetworkQuality.Off;
        Ada.Cloud.Analytics.LogEvent("ar", ("ar_supported", 1L));
        Ada.Cloud.Analytics.ReportException("It broke");
        await Server.SettleAsync();
        Ada.Network = NetworkQuality.On;
        // Events wait on the phone while it is offline; moving the clock on lets it send them
        // again.
        await Server.AdvanceAsync(TimeSpan.FromSeconds(30));

        // The file is named after the day on the test's clock. Both events keep their order, and
        // the exception is stored as an event whose message is a parameter.
        var lines = await File.ReadAllLinesAsync(Path.Combine(Server.DataDirectory, "analytics", "2030-06-01.jsonl"));
        Assert.Equal(
            [("ar", Ada.Uid, Value("{'ar_supported':1}")), (AnalyticsEvent.ExceptionName, Ada.Uid, Value("{'message':'It broke'}"))],
            lines.Select(Tree.Parse).Select(line => (line["name"].Text!, line["uid"].Text!, line["parameters"])));
    }

    [Fact]
    public async Task The_reachability_check_runs_by_itself_and_always_ends_with_an_event()
    {
        var heard = new List<ReachabilityStatus>();
        Ada.Cloud.Reachability.StatusChanged += heard.Add;
        await Server.StopAsync();

        Ada.Cloud.Reachability.Verify();
        await Ada.SettleAsync();

        // The first Verified belongs to the check that nobody asked for. Verify then reports a
        // pending state and, with the server stopped, ends in Offline instead of leaving the state
        // open.
        Assert.Equal([ReachabilityStatus.Verified, ReachabilityStatus.PendingVerification, ReachabilityStatus.Offline], heard);
    }

    [Fact]
    public async Task A_phone_on_a_stepped_clock_takes_an_answer_that_a_busy_machine_brings_later_in_real_time_than_its_time_out()
    {
        // Every answer is held up for longer, in real time, than the fetch may take by the phone's clock, which stands still.
        await using var slow = await TestServer.StartAsync(Playground.Options with
        {
            ConfigureServices = Playground.Options.ConfigureServices + (services => services.AddSingleton<IStartupFilter, HeldUp>()),
        });
        var phone = slow.NewPhone();
        // HeldUp delays each answer by 300 real milliseconds, six times this limit. The fetch
        // still succeeds because nothing moves the phone's clock.
        phone.Cloud.Settings.FetchTimeout = TimeSpan.FromMilliseconds(50);

        Assert.True(await phone.Await(phone.Cloud.Settings.FetchAndActivateAsync()));
    }

    [Fact]
    public async Task A_phone_that_starts_alongside_its_server_asks_nothing_until_the_server_has_started()
    {
        await Server.StopAsync();
        var started = new TaskCompletionSource();
        using var phone = new TestPhone(Server.Address, Server.Clock, serverStarted: started.Task);
        var heard = new List<ReachabilityStatus>();
        phone.Cloud.Reachability.StatusChanged += heard.Add;
        // The server is stopped at this point, so a request sent at once would fail. The phone
        // holds it back until the task it was given completes.
        var fetch = phone.Cloud.Settings.FetchAndActivateAsync();

        await Server.ResumeAsync();
        // Completed only after ResumeAsync, since this is the signal on which the phone begins to
        // ask.
        started.SetResult();

        Assert.True(await phone.Await(fetch));
        // No Offline comes first, so the reachability check waited for the server too.
        Assert.Equal([ReachabilityStatus.Verified], heard);
    }

    /// <summary>
    /// The height stays at 8 whatever the width, so even a very wide picture remains small in
    /// bytes.
    /// </summary>
    private static byte[] Picture(SKEncodedImageFormat format, int width)
    {
        using var bitmap = new SKBitmap(width, 8);
        bitmap.Erase(SKColors.Teal);
        using var data = bitmap.Encode(format, 80);
        return data.ToArray();
    }

    private sealed class HeldUp : IStartupFilter
    {
        /// <summary>
        /// The delay is added before next builds the rest of the pipeline, so it comes ahead of the
        /// server's own handling of every request. Task.Delay runs on real time, which the test's
        /// clock does not control.
        /// </summary>
        public Action<IApplicationBuilder> Configure(Action<IApplicationBuilder> next) => app =>
        {
            app.Use(async (context, rest) =>
            {
                await Task.Delay(300);
                await rest(context);
            });
            next(app);
        };
    }
}
