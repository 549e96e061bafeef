/*
 * Runs the back office's commands against a test server's data and checks their exit codes, what
 * they print and what they leave in the database. Most go through RunAsync, which hands
 * ServerProgram a command, one argument and the server's data folder; the test then reads the tree
 * again and compares it with one taken before. The voucher that cannot be printed runs in this
 * process instead, so that Unwritable can take the place of standard output. The demo tests start
 * a second server of their own, and stop it, move its clock and resume it to see which dates it
 * keeps.
 */
using System.CommandLine;
using System.Reflection;
using Falkwyn.Testing;
using SkiaSharp;

namespace Falkwyn.Server.Tests;

public sealed class BackOfficeTests : GameTest
{
    [Fact]
    public async Task A_published_game_has_its_card_and_its_drawings_as_pictures()
    {
        Tree game = await Ada.ReadAsync("games/well");
        // The database holds the name of a stored file, not the picture. SkiaSharp decodes bitmaps
        // and no SVG, so a cover that decodes here shows that publish stored the fixture's drawing
        // as pixels.
        using var cover = SKBitmap.Decode(await Ada.Await(Ada.Cloud.Files.DownloadAsync(game.At("season/img").Text!, 100_000)));

        Assert.Equal((true, 1), (game["live"].Bool, game["poi_count"].Number));
        // The same card stands at two paths and is compared whole, so a key that publish writes to
        // one of them only would fail here.
        Assert.Equal(game, await Ada.ReadAsync("leaderboards/well/meta"));
        Assert.False(game["outro"].Exists);
        AssertJson("{'status':30}", await Ada.ReadAsync("quests/well/MAIN/statusGoals/30"));
        // SKColor takes the alpha byte first, so the colour is opaque. One pixel near the corner
        // fixes the ground colour, and the search for white shows that something was drawn on it.
        Assert.Equal((64, 32, new SKColor(0xFFE60A8E)), (cover.Width, cover.Height, cover.GetPixel(2, 2)));
        Assert.Contains(SKColors.White, cover.Pixels);
    }

    [Fact]
    public async Task The_commands_work_while_the_server_runs()
    {
        // Read before publish runs, since a changed drawing must end up under another file name.
        // The test's last line compares the two names.
        string oldCover = Server.Root.At("games/well/season/img").Text!;
        Game.Change("media/cover.svg", "", """<svg xmlns="http://www.w3.org/2000/svg" width="9" height="9"><circle r="9"/></svg>""");
        // The account has to exist before the tester command names its address: for an address
        // without one that command fails, as A_refused_command_says_why_and_changes_nothing shows.
        TestPhone cy = await Server.PlayerAsync("cy");

        // All four run at once against data that the server holds open. WhenAll gives the results
        // in the order of the tasks, not in the order they finish, so runs[0] is the voucher and
        // runs[3] is publish.
        var runs = await Task.WhenAll(
            RunAsync("voucher", "well"),
            RunAsync("tester", "cy@example.org"),
            RunAsync("get", $"tgs/{Code}/meta"),
            RunAsync("publish", Game.Folder));

        Assert.All(runs, run => Assert.Equal(0, run.ExitCode));
        // The range leaves out its end, so this is tester and get, which have nothing to say on
        // standard error. Voucher and publish tell the game's dates there, which keeps a voucher's
        // standard output down to its code.
        Assert.All(runs[1..3], run => Assert.Equal("", run.Error));
        Assert.All([runs[0], runs[3]], run => Assert.Contains("1 Jun 2030 at", run.Error));
        await Accepted(cy, "VoucherRedeem", runs[0].Output);
        AssertJson("true", (await cy.CallAsync("ClientHasAppTesterAccess"))["message"]);
        Assert.Equal(Team["meta"], Tree.Parse(runs[2].Output));
        Assert.NotEqual(oldCover, (await cy.ReadAsync("games/well/season/img")).Text);
    }

    // The commands keep the real time, so the dates are ones that have really passed, or will not come for long.
    [Theory]
    [InlineData("2099-06-01T10:00:00Z", "Teams can begin on 1 Jun 2099 at", "that is more than a year away", "Teams can begin on 1 Jun 2099")]
    [InlineData("2020-05-30T10:00:00Z", "Teams could play from 30 May 2020 at", "the game is over", "has ended")]
    public async Task Publish_and_voucher_tell_when_teams_can_play_and_warn_where_that_is_far_ahead_or_over(
        string start, string told, string warning, string voucherSays)
    {
        Game.Change("game.json", "start_dt", $"\"{start}\"");
        // The first 11 characters are the date and the T, so "2099-06-01T10:00:00Z" gives an end
        // of "2099-06-01T18:00:00Z": eight hours after the start on the same day.
        Game.Change("game.json", "end_dt", $"\"{start[..11]}18:00:00Z\"");

        // Publish has to finish first, because the voucher command judges the dates in the
        // database and not those in the folder.
        var published = await RunAsync("publish", Game.Folder);
        var voucher = await RunAsync("voucher", "well");

        // Standard error must come to exactly two lines, the dates and then the warning. Line
        // endings are made alike first, so that the count and the comparison hold on Windows too.
        string[] notes = published.Error.ReplaceLineEndings("\n").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal((0, "Published well.\n", 2), (published.ExitCode, published.Output.ReplaceLineEndings("\n"), notes.Length));
        Assert.StartsWith(told, notes[0], StringComparison.Ordinal);
        Assert.StartsWith($"Warning: {warning}", notes[1], StringComparison.Ordinal);
        Assert.Contains(voucherSays, voucher.Error);
        // A game that is far ahead can still be booked and only earns a warning; one that is over
        // gets no voucher, and the command fails.
        Assert.Equal(voucherSays == "has ended" ? 1 : 0, voucher.ExitCode);
    }

    [Theory]
    [InlineData("end_dt", "'2020-05-31T09:59:00Z'", "The game \"well\" has ended: teams could play until a day after its end_dt, 2020-05-31 09:59 UTC")]
    [InlineData("live", "false", "The game \"well\" is not live, so players would not see it")]
    public async Task No_voucher_is_made_for_a_game_that_no_player_could_play(string key, string value, string reason)
    {
        // Written straight into the database, past publish's checks: the game starts in 2030, and
        // GameFolder.Load refuses an end_dt that lies before the start.
        await Server.SetAsync($"games/well/{key}", Value(value));
        // Taken after the change above and before the command, so that a difference at the end can
        // only come from the command.
        Tree vouchers = Server.Root.At("private/vouchers");

        // The command keeps the real time, and so needs a date that has really passed.
        var run = await RunAsync("voucher", "well");

        Assert.Equal((1, ""), (run.ExitCode, run.Output));
        Assert.Contains(reason, run.Error);
        Assert.Equal(vouchers, Server.Root.At("private/vouchers"));
    }

    /// <summary>A game that never ends, told in the host's zone, and in UTC where the zone's clock would pass the calendar's end.</summary>
    [Fact]
    public async Task A_game_that_never_ends_is_published_and_booked_and_its_dates_are_told_in_the_host_s_zone()
    {
        // Teams may play until a day after end_dt, and a day after this one is past the last date
        // that .NET can hold. Both commands must therefore tell this game without working out that
        // day.
        Game.Change("game.json", "end_dt", "\"9999-12-31T12:00:00Z\"");
        var zone = new Dictionary<string, string?> { ["TZ"] = "Asia/Tokyo" };

        var published = await ServerProgram.RunAsync(zone, "publish", Game.Folder, Server.DataDirectory);
        var voucher = await ServerProgram.RunAsync(zone, "voucher", "well", Server.DataDirectory);

        Assert.Equal((0, "Published well.\n", 0), (published.ExitCode, published.Output.ReplaceLineEndings("\n"), voucher.ExitCode));
        // Noon UTC is 21:00 in Tokyo, still on the calendar's last day. A machine without data for
        // that zone has to tell the dates in UTC, so the text expected depends on where the test
        // runs.
        string told = TimeZoneInfo.TryFindSystemTimeZoneById("Asia/Tokyo", out _)
            ? "and play for good, as end_dt, 31 Dec 9999 at 21:00 (UTC+09:00, Asia/Tokyo), is the calendar's last day."
            : "and play for good, as end_dt, 31 Dec 9999 at 12:00 (UTC), is the calendar's last day.";
        Assert.All([published.Error, voucher.Error], error => Assert.Contains(told, error));
        TestPhone cy = await Server.PlayerAsync("cy");
        await Accepted(cy, "VoucherRedeem", voucher.Output.Trim());
    }

    /// <summary>
    /// The first name is no zone at all, and the second is a POSIX rule instead of a zone's name.
    /// Neither stops the game from being published: the exit code stays 0, the dates are told in
    /// UTC, and a warning repeats the name as it was given.
    /// </summary>
    [Theory]
    [InlineData("Mars/Olympus")]
    [InlineData("CET-1CEST,M3.5.0,M10.5.0/3")]
    public async Task Publish_says_when_the_time_zone_asked_for_is_unknown(string asked)
    {
        var published = await ServerProgram.RunAsync(new Dictionary<string, string?> { ["TZ"] = asked }, "publish", Game.Folder, Server.DataDirectory);

        Assert.Equal(0, published.ExitCode);
        Assert.Contains("1 Jun 2030 at 10:00 (UTC)", published.Error);
        Assert.Contains($"Warning: TZ is \"{asked}\", a time zone that this machine does not know, so the dates are told in UTC.", published.Error);
    }

    /// <summary>Standard output on a full disk, and one that was closed.</summary>
    [Theory]
    [InlineData(false, "No space left on device")]
    [InlineData(true, "Access to the path is denied.")]
    public async Task A_voucher_whose_code_cannot_be_printed_is_not_stored(bool closed, string why)
    {
        // The work hands back the tree it was given and changes nothing, so this commit only
        // reads.
        Tree before = (await Server.Database.CommitAsync(work => work.Before)).At("private/vouchers");
        // The commands are built and invoked in this process, because only so can the test put its
        // own writers in place of standard output and standard error.
        RootCommand commands = [.. BackOfficeCommands.Create()];
        var error = new StringWriter();

        // Unwritable throws at the first character of the code. The command has to catch that,
        // give its reason on standard error and return 1, with no voucher left in the database.
        int exit = await commands.Parse(["voucher", "well", "--data", Server.DataDirectory])
            .InvokeAsync(new InvocationConfiguration { Output = new Unwritable(closed ? new UnauthorizedAccessException(why) : new IOException(why)), Error = error });

        Assert.Equal(1, exit);
        Assert.Contains($"The voucher's code could not be printed ({why}), so no voucher was stored.", error.ToString());
        Assert.Equal(before, (await Server.Database.CommitAsync(work => work.Before)).At("private/vouchers"));
    }

    [Fact]
    public async Task A_refused_command_says_why_and_changes_nothing()
    {
        // A change that is fine in itself. Along with the sound below, it would show in the
        // database or the data folder if publish wrote anything before it came to the broken
        // cover.
        Game.Change("game.json", "city_dname/en", "\"Elsewhere\"");
        Game.Change("game.json", "intro/intro_audio", """{ "en": "media/bell.wav" }""");
        // The characters of this sound are all below 0x80, so Change, which writes UTF-8 without a
        // byte order mark, puts down one byte for each. A character above that would take two
        // bytes and spoil the file.
        Game.Change("media/bell.wav", "", "RIFF\u0025\0\0\0WAVEfmt \u0010\0\0\0\u0001\0\u0001\0\u0040\u001f\0\0\u0040\u001f\0\0\u0001\0\u0008\0data\u0001\0\0\0\u007f");
        Game.Change("media/cover.svg", "", "<svg");
        Tree before = Server.Root;

        var runs = await Task.WhenAll(RunAsync("publish", Game.Folder), RunAsync("voucher", "wall"), RunAsync("tester", "who@example.org"));

        Assert.All(runs, run => Assert.Equal((1, ""), (run.ExitCode, run.Output)));
        Assert.Contains("game.json: season/img: media/cover.svg: is not a readable SVG", runs[0].Error);
        Assert.Contains("No game \"wall\"", runs[1].Error);
        Assert.Contains("has no account", runs[2].Error);
        Assert.Equal(before, await Server.Database.CommitAsync(work => work.Before));
        // The sound was good and only the cover was broken, so a file found here would mean that
        // publish had stored media for a game it then refused.
        Assert.Empty(Directory.GetFiles(Server.DataDirectory, "bell*", SearchOption.AllDirectories));
    }

    [Fact]
    public async Task The_commands_refuse_a_folder_that_holds_no_server_s_data_and_begin_nothing_there()
    {
        string empty = Directory.CreateDirectory(Path.Combine(Server.DataDirectory, "elsewhere")).FullName;
        // Only a path: the folder is not created here, and the last assertion shows that no
        // command created it either.
        string mistyped = Path.Combine(empty, "mistyped");
        (string Command, string Argument, string Data, string Says)[] runs =
        [
            .. new[] { empty, mistyped }.SelectMany(folder => new (string, string)[]
            {
                ("voucher", "well"), ("tester", "cy@example.org"), ("get", "games"), ("publish", Game.Folder),
                ("backup", Path.Combine(empty, "copy")),
            }.Select(run => (run.Item1, run.Item2, folder, $"{folder} holds no server's data."))),
            ("restore", empty, mistyped, $"{empty} holds no copy of a server's data."),
            ("backup", mistyped, Server.DataDirectory, $"{mistyped} is inside the data folder"),
        ];

        // Twelve runs: five commands against each of the two folders, then a restore from a folder
        // that holds no copy, and a backup of the real data into a folder inside itself.
        var said = await Task.WhenAll(runs.Select(run => ServerProgram.RunAsync(run.Command, run.Argument, run.Data)));

        // The command's name stands in both tuples only so that a failure tells which run it was.
        // The start of the message is reduced to a bool, as the rest of it is not checked.
        Assert.All(runs.Zip(said), run => Assert.Equal(
            (run.First.Command, 1, "", true),
            (run.First.Command, run.Second.ExitCode, run.Second.Output, run.Second.Error.StartsWith(run.First.Says, StringComparison.Ordinal))));
        // Neither a database, nor the backup's "copy", nor the mistyped folder may have appeared.
        Assert.Empty(Directory.EnumerateFileSystemEntries(empty));
    }

    [Fact]
    public async Task A_backup_made_while_the_server_runs_is_restored_once_it_has_stopped()
    {
        // Only the parent is created. The copy itself must not exist yet, for backup refuses a
        // target that already holds something, as the second run shows.
        string copy = Path.Combine(Directory.CreateTempSubdirectory("falkwyn-copy-").FullName, "copy");
        var made = await RunAsync("backup", copy);
        var again = await RunAsync("backup", copy);
        var refused = await RunAsync("restore", copy);
        // Nothing has been committed since the backup, so this is the tree that the copy must
        // hold.
        Tree backedUp = await Server.Database.CommitAsync(work => work.Before);
        // From here the data moves away from the copy: a new key, and a new cover with its own
        // stored file. Restore has to undo both.
        await Server.SetAsync("private/after", true);
        Game.Change("media/cover.svg", "", """<svg xmlns="http://www.w3.org/2000/svg" width="9" height="9"><circle r="9"/></svg>""");
        await Office.PublishAsync(GameFolder.Load(Game.Folder));
        // Restore refuses while a server has the data folder open, which the run above has just
        // shown.
        await Server.StopAsync();
        // With the stored files gone, the cover found at the end can only have come out of the
        // copy.
        Directory.Delete(Path.Combine(Server.DataDirectory, "files"), recursive: true);
        var restored = await RunAsync("restore", copy);
        await Server.ResumeAsync();

        Assert.Equal((0, 1, 1, 0), (made.ExitCode, again.ExitCode, refused.ExitCode, restored.ExitCode));
        Assert.StartsWith($"{copy} already holds something", again.Error, StringComparison.Ordinal);
        Assert.StartsWith($"A server or the back office has {Server.DataDirectory} open: stop it", refused.Error, StringComparison.Ordinal);
        Assert.Equal(backedUp, Server.Root);
        Assert.True(File.Exists(Path.Combine(Server.DataDirectory, "files", Server.Root.At("games/well/season/img").Text!)));
        Directory.Delete(Path.GetDirectoryName(copy)!, recursive: true);
    }

    [Fact]
    public async Task Demo_games_are_booked_for_new_accounts_and_stay_open()
    {
        // Two games for the demo server: "fair" stays as the fixture has it, and only "well" gets
        // demo_voucher. A new account is then given "fair" outright, while for "well" a voucher is
        // stored.
        Game.CopyAs("fair");
        Game.Change("game.json", "demo_voucher", "true");
        var games = new Dictionary<string, string?> { ["Demo:Games"] = Path.GetDirectoryName(Game.Folder) };
        await using var demo = await TestServer.StartAsync(new ServerOptions { Demo = true, Configuration = games });
        TestPhone cy = await demo.PlayerAsync("cy");

        AssertJson("{'fair':{'g_id':'fair','review':false}}", await cy.ReadAsync($"users/{cy.Uid}/games"));
        AssertJson("'well'", Assert.Single(demo.Root.At("private/vouchers").Children).Value["g_id"]);
        await Accepted(cy, "CreateTeamAndTGS", NewTeam("Foxes", "fair"));

        await demo.StopAsync();
        demo.Clock.Advance(TimeSpan.FromDays(1000));
        await demo.ResumeAsync();
        // A demo game is open for a year at a time. The check below wants it open 100 days from
        // now, which is 400 days after the restart, so a window set once at the restart would have
        // closed on day 365. The dates have to move on while the server runs.
        demo.Clock.Advance(TimeSpan.FromDays(300));
        Tree root = await demo.Database.CommitAsync(work => work.Before);

        AssertJson("'none'", Assert.Single(root["tgs"].Children).Value["game_status"]);
        Tree card = root.At("leaderboards/fair/meta");
        Assert.InRange(demo.Clock.GetUtcNow().AddDays(100), card["start_dt"].Date!.Value, card["end_dt"].Date!.Value);
    }

    [Fact]
    public async Task A_demo_server_opens_its_games_from_the_last_full_hour_for_a_year()
    {
        var games = new Dictionary<string, string?> { ["Demo:Games"] = Path.GetDirectoryName(Game.Folder) };
        await using var demo = await TestServer.StartAsync(new ServerOptions { Demo = true, Configuration = games });
        var now = demo.Clock.GetUtcNow();
        // Cuts the minutes and seconds off: for a server started at 14:37 UTC the window runs from
        // 14:00 that day to 14:00 a year later.
        var hour = new DateTimeOffset(now.Year, now.Month, now.Day, now.Hour, 0, 0, TimeSpan.Zero);

        Assert.Equal(
            [hour, hour.AddYears(1)],
            new[] { "start_dt", "end_dt" }.Select(key => demo.Root.At($"games/well/{key}").Date!.Value));
    }

    // A host who has published a demo game under its folder's dates, which lie ahead, and starts the demo server again.
    [Fact]
    public async Task Demo_games_keep_their_times_across_restarts_and_open_again_where_they_were_published_for_later()
    {
        var games = new Dictionary<string, string?> { ["Demo:Games"] = Path.GetDirectoryName(Game.Folder) };
        await using var demo = await TestServer.StartAsync(new ServerOptions { Demo = true, Configuration = games });
        TestPhone cy = await demo.PlayerAsync("cy");
        Tree[] before = [await cy.ReadAsync("games/well"), await cy.ReadAsync("leaderboards/well/meta")];

        await demo.StopAsync();
        // Ninety minutes pass at least one full hour, so a start worked out anew at the restart
        // would differ from the one kept.
        demo.Clock.Advance(TimeSpan.FromMinutes(90));
        await demo.ResumeAsync();
        TestPhone again = demo.NewPhone();
        await again.Await(again.Accounts.SignInAsync(TestServer.EmailOf("cy"), TestServer.Password));
        Tree[] after = [await again.ReadAsync("games/well"), await again.ReadAsync("leaderboards/well/meta")];
        Game.Change("game.json", "start_dt", "\"2031-06-01T10:00:00Z\"");
        Game.Change("game.json", "end_dt", "\"2031-06-01T18:00:00Z\"");
        // Publishes into the running demo server's own database and files, which puts the game's
        // start in 2031, ahead of the demo clock. The restart that follows has to open it again.
        await new BackOffice(demo.Database, new FileStore(demo.DataDirectory)).PublishAsync(GameFolder.Load(Game.Folder));
        await demo.StopAsync();
        await demo.ResumeAsync();

        Assert.Equal(before, after);
        // The new start must not lie ahead of the clock, or the game would still be closed, nor
        // before the start that it had at first.
        Assert.InRange(demo.Root.At("leaderboards/well/meta/start_dt").Date!.Value, before[0]["start_dt"].Date!.Value, demo.Clock.GetUtcNow());
    }

    /// <summary>The command as the content README gives it, typed at the root of the working copy, against this server's data.</summary>
    [Fact]
    public async Task The_readme_s_publish_command_publishes_from_the_root_of_the_working_copy()
    {
        // Single throws unless exactly one line of the README matches, so a second publish example
        // that begins with "dotnet run" would fail this test.
        string[] typed = File.ReadLines(Path.Combine(ContentFolder.Root, "README.md"))
            .Single(line => line.StartsWith("dotnet run ", StringComparison.Ordinal) && line.Contains(" -- publish ")).Split(' ');
        string game = Path.GetFileName(typed[^1]);
        // With --no-build, dotnet run starts what is already built and has to look under the right
        // configuration, so this takes the one that the tested assembly was built in.
        string configuration = typeof(BackOffice).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()!.Configuration;
        int end = Array.IndexOf(typed, "--");
        // Drops the word "dotnet" and puts the extra options on the side of "--" where they
        // belong: "run --project X -- publish Y" becomes "run --project X --no-build -c Debug --
        // publish Y --data Z". Options before the "--" are for dotnet, and those after it for the
        // program.
        string[] arguments = [.. typed[1..end], "--no-build", "-c", configuration, .. typed[end..], "--data", Server.DataDirectory];

        var run = await ServerProgram.RunAsync(Repository.Root, arguments);

        Assert.Equal((0, $"Published {game}.\n"), (run.ExitCode, run.Output.ReplaceLineEndings("\n")));
        // The date comes from the game that the README names, so the two have to be changed
        // together.
        Assert.Contains("5 Jun 2027 at", run.Error);
        Assert.True((await Server.Database.CommitAsync(work => work.Before)).At($"games/{game}/season").Exists);
    }

    private Task<(int ExitCode, string Output, string Error)> RunAsync(string command, string argument) =>
        ServerProgram.RunAsync(command, argument, Server.DataDirectory);

    /// <summary>
    /// Takes the place of a standard output that fails, throwing the exception it was given.
    /// </summary>
    private sealed class Unwritable(Exception failure) : TextWriter
    {
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        /// <summary>
        /// TextWriter's other Write and WriteLine methods come down to this one unless they are
        /// overridden, so throwing here fails text however it is written.
        /// </summary>
        public override void Write(char value) => throw failure;
    }
}
