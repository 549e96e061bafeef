using System.Globalization;
using System.Text.Json;

namespace Falkwyn.Journeys;

/// <summary>The real app in its own process, killed while it holds writes that it could not send.</summary>
public sealed class KilledAppJourney() : Journey(DateTimeOffset.UtcNow)
{
    // The app runs in real time, which a busy machine stretches: only a hang goes past this.
    private static readonly int PatienceSeconds = (int)HangGuard.Limit.TotalSeconds;

    [Fact]
    public void Writes_made_offline_reach_the_server_in_order_after_the_app_is_killed_and_started_again()
    {
        var team = new TestTeam(this, new TestGame().Poi("well", ContentGroup(Dialogue("Hello"))).At(0, 100));
        var uid = team.Member("ann");
        var well = team.PlaceOf("well");
        Finish(() => Server.Database.CommitAsync(work => work.Set($"users/{uid}/marketing/email", false)));
        var data = Path.Combine(Folder, "desktop");
        var profile = Directory.CreateDirectory(Path.Combine(data, "profiles", "ann")).FullName;

        // As for a player who has read the safety notice, the map's tips and the intro.
        File.WriteAllText(Path.Combine(profile, "preferences.json"), JsonSerializer.Serialize(new Dictionary<string, string>
        {
            [FKW_Disclaimer.DislaimerKey] = DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture),
            [$"{TestGame.Id}-hud"] = "1",
            [IntroSeen.Prefix + team.Tgs] = "seen",
        }));

        using (var app = new AppProcess(data, "ann", ServerAddress))
        {
            app.Do(
                $"until \"#sign-in-scene\" {PatienceSeconds}",
                "wait 0.5",
                "tap \"I already have an account\"",
                "wait 0.5",
                "tap #email",
                "type \"ann@example.org\"",
                "tap #password",
                $"type \"{TestTeam.Password}\"",
                "tap \"Sign in\"",
                $"until \"My games\" {PatienceSeconds}",

                // The list's title comes before its cards, which follow once the booked games have been read.
                $"until #card-button {PatienceSeconds}",
                "tap #card-button",
                "tap \"Open map\"",
                $"until \"Start game\" {PatienceSeconds}",
                "tap \"Start game\"",

                // The server sets the clock going; until its answer is in, the phone stays on the page before the game.
                $"until #bar {PatienceSeconds}");
            app.CloseNotices();
            app.Do(
                "network off",
                $"walk {well.Latitude.ToString(CultureInfo.InvariantCulture)} {well.Longitude.ToString(CultureInfo.InvariantCulture)}",
                $"until \"Hello\" {PatienceSeconds}");
            app.CloseNotices();
            app.Do("tap \"Continue\"");

            // The app keeps its writes on another thread; it is killed once they are on disk, as after any moment of play.
            var kept = Path.Combine(profile, "cloud-writes.json");
            for (var frames = 0; !Holds(kept, "step", "1000"); frames++)
            {
                Assert.True(frames < PatienceSeconds * 10, $"The app kept no write of the step in {kept}.");
                app.Do("wait 0.1");
            }

            app.Kill();
        }

        Assert.Equal("active", team["game_status"].Text);
        Assert.Equal((false, 0), (team.Poi("well")["found"].Bool, team.Poi("well")["step"].Number));

        // The started app sends what it kept once it has connected, however long the machine takes for that.
        using var again = new AppProcess(data, "ann", ServerAddress);
        for (var waited = 0; team.Poi("well")["step"].Number != 1000; waited++)
        {
            Assert.True(waited < PatienceSeconds * 10, "The kept writes did not reach the server.");
            again.Do("wait 0.1");
        }

        Assert.Equal((true, 1000), (team.Poi("well")["found"].Bool, team.Poi("well")["step"].Number));
        Assert.DoesNotContain("[Error]", again.Log, StringComparison.Ordinal);
    }

    private static bool Holds(string file, params string[] texts)
    {
        try
        {
            var content = File.ReadAllText(file);
            return texts.All(text => content.Contains(text, StringComparison.Ordinal));
        }
        catch (IOException)
        {
            // Not written yet, or being replaced.
            return false;
        }
    }
}
