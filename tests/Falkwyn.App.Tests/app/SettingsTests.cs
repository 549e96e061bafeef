/*
 * Exercises, on a simulated phone, the settings the app keeps on the device and a few gates around
 * them: damaged settings files, the disclaimer's stored date, the volume slider, the request for a
 * rating and the version check. A test acts through Phone, Run or Show and then reads back the
 * screen or the object concerned. For the rating on a device with a store, the nested Store is put
 * in place of the hardware's own, answers with chosen errors and counts launches. Errors that a
 * case may cause are announced to Phone before the step that causes them.
 */
namespace Falkwyn.App.Tests;

public class SettingsTests : AppTest
{
    [Theory]
    [InlineData(true, "json", "garbage")]
    [InlineData(true, "json", "torn")]
    [InlineData(true, "json", "empty")]
    [InlineData(false, "pso", "garbage")]
    [InlineData(false, "pso", "torn")]
    [InlineData(false, "pso", "empty")]
    public void A_torn_or_garbage_settings_file_starts_its_own_object_afresh_without_an_error(bool json, string extension, string damage)
    {
        // Two objects of one type are saved, so the file names end in an index. Damaging index 0
        // while index 1 stays whole shows that loading carries on past the bad file.
        IMG_CahceIndex[] indexes = [new() { _TotalKb = 1, _cahche = ["mill", "barn", "gate"] }, new() { _TotalKb = 2, _cahche = ["well"] }];
        var manager = new PersistanceManager { ml_PersistableObjects = [.. indexes], saveJson = json, saveBinary = true };
        manager.SaveStates();
        var file = Path.Combine(Phone.Folder, $"FKW.Common.Util.IMG_CahceIndex_0.{extension}");
        var saved = File.ReadAllBytes(file);
        // The garbage sets _TotalMb to 9 before it breaks off, so the 0 expected below shows that
        // no half-read value is kept. The torn case keeps the first half of the bytes.
        File.WriteAllBytes(file, damage switch
        {
            "garbage" => "{ \"_TotalMb\": 9, oops"u8.ToArray(),
            "torn" => saved[..(saved.Length / 2)],
            _ => [],
        });
        // Changed in memory after the save, so the 2 expected below can come from nowhere but the
        // second file.
        indexes[1]._TotalKb = 7;
        // Other tests log beside this one: only what names this file counts.
        var warnings = new List<string>();
        void Note(LogEntry entry)
        {
            if (entry.Level == LogLevel.Warning && entry.Message.Contains(file, StringComparison.Ordinal))
            {
                // Entries may be raised on several threads at once, and a List does not withstand
                // concurrent adds.
                lock (warnings)
                {
                    warnings.Add(entry.Message);
                }
            }
        }

        Log.Written += Note;
        try
        {
            manager.LoadStates();
        }
        finally
        {
            // The event outlives this test, so the handler has to go even when loading throws.
            Log.Written -= Note;
        }

        // The damaged object loses what it held in memory too: its 1 becomes 0 and its three names
        // go, while the second object returns from 7 to its saved 2.
        Assert.Equal((0, 0, 2), (indexes[0]._TotalKb, indexes[0]._TotalMb, indexes[1]._TotalKb));
        Assert.Empty(indexes[0]._cahche);
        Assert.Equal(["well"], indexes[1]._cahche);
        Assert.Contains($"The settings in {file} are unreadable and start afresh", Assert.Single(warnings), StringComparison.Ordinal);
    }

    /// <summary>
    /// The test clock stands at 2030-06-01T10:00, so five days back is 05-27T10:00. A date of 10:01
    /// that day is a minute too young and nothing is shown; 09:59 is old enough. An empty or
    /// unreadable date counts as expired.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("2030-05-27T10:01:00Z", false)]
    [InlineData("2030-05-27T09:59:00Z", true)]
    [InlineData("last week", true)]
    public void The_disclaimer_returns_after_five_days_or_when_its_date_is_unreadable(string stored, bool shown)
    {
        Phone.AllowError("Failure to parse disclaimer UTC date");
        Device.Preferences.SetString(FKW_Disclaimer.DislaimerKey, stored);

        Show(() => Group().With(new FKW_Disclaimer()));
        Phone.Wait(0.3f);

        Assert.Equal(shown, Phone.Sees("Play safely"));
        // Showing the disclaimer renews the stored date without any tap. When it is not shown, the
        // old date must stay, or the five days would begin again at each start.
        Assert.StartsWith(shown ? "2030-06-01T10:00" : stored, Device.Preferences.GetString(FKW_Disclaimer.DislaimerKey));
    }

    [Fact]
    public void The_volume_follows_its_slider_except_while_muted()
    {
        Show(() => Kit.PageColumn(SoundTemplates.Volume()));
        Phone.Tap("#volume");
        Phone.Tap("#mute");
        // The first tap, on the slider's centre, sets 0.5. This one lands 200 to the right and
        // would raise the volume, but mute is on by now, so 0.5 has to remain.
        Phone.Tap(Phone.Find("#volume").Centre + new Vector2(200, 0));

        Assert.True(FKW_AudioManager.Instance.Mute);
        Assert.Equal(0.5f, FKW_AudioManager.Instance.MasterVol, tolerance: 0.02f);
    }

    [Fact]
    public void A_rating_is_asked_for_once_in_a_run()
    {
        Run(FKW_ReviewManager.Instance.InvokeReview);
        // A second request before the first is answered must not queue another prompt that would
        // appear after the dismissal.
        Run(FKW_ReviewManager.Instance.InvokeReview);
        Phone.Until("Enjoying Falkwyn?");
        Phone.Tap("Dismiss");
        Phone.Wait(1);

        Assert.False(Phone.Sees("Enjoying Falkwyn?"));
    }

    /// <summary>
    /// A failed request stops before the launch, hence 0 launches. A failed launch still counts as
    /// one. Both calls below together launch at most once, and no text of the app's own appears in
    /// any case.
    /// </summary>
    [Theory]
    [InlineData(null, null, 1, null)]
    [InlineData("NoStore", null, 0, "request flow failure: NoStore")]
    [InlineData(null, "Busy", 1, "launch review flow failure: Busy")]
    public void A_device_with_a_store_rates_there_and_only_logs_its_errors(string? request, string? launch, int launches, string? logged)
    {
        var store = new Store(request, launch);
        Hardware.StoreReview = store;
        if (logged is not null)
        {
            Phone.ExpectError(logged);
        }

        Run(FKW_ReviewManager.Instance.InvokeReview);
        Run(FKW_ReviewManager.Instance.InvokeReview);
        Phone.Wait(0.5f);

        Assert.Equal(launches, store.Launches);
        Assert.Empty(Phone.Texts);
    }

    /// <summary>
    /// The major numbers decide: 5.0.1 passes a minimum of 5.9.0, while 4.12.0 fails 5.0.0. The
    /// minimum "5" cannot be read as a version, so it locks nobody out, not even 4.0.0.
    /// </summary>
    [Theory]
    [InlineData("5.0.1", "5.9.0", true)]
    [InlineData("4.12.0", "5.0.0", false)]
    [InlineData("4.0.0", "5", true)]
    public void Only_a_readable_and_higher_major_version_locks_the_app(string current, string minimum, bool accepted)
    {
        Phone.AllowError("Version parsing failure: MinVer5,");

        Assert.Equal(accepted, SC_Init.SemanticVersionCheck(current, minimum));
    }

    private sealed class Store(string? requestError, string? launchError) : IStoreReview
    {
        public bool IsAvailable => true;

        public int Launches { get; private set; }

        public Task<string?> RequestFlow() => Task.FromResult(requestError);

        public Task<string?> LaunchFlow()
        {
            // Counted before the answer is given, so a launch that reports an error is included.
            Launches++;
            return Task.FromResult(launchError);
        }
    }
}
