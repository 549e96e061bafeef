using System.Globalization;
using Falkwyn.Cloud;

namespace FKW.Common;

/// <summary>Fetches the remote settings with a bounded retry, and hands each out by its type.</summary>
public sealed class RemoteConfigAdapter : Component, ICloudRemoteConfigAdapter
{
    private const int RetryMax = 5;
    private const float FirstDelaySeconds = 1;
    private const float MaxDelaySeconds = 10;
    private const float BackoffSeconds = 0.5f;

    // Long enough for a slow network's round trip of 3 s, and short enough that six attempts with their 8.5 s of gaps bring a
    // player to the retry panel within 30 s of the app's start from a server that accepts and never answers.
    private static readonly TimeSpan AttemptTimeout = TimeSpan.FromSeconds(3.3);
    private const string VideosKey = "mhnt_tutorial_urls";

    private static readonly Dictionary<string, object> Defaults = new()
    {
        [nameof(mhnt_group_chall_percent_goal)] = 0.5,
        [nameof(mhnt_disount_codes)] = $$"""{"active":["{{Deployment.DiscountCode}}"]}""",
        [nameof(mhnt_pause_geof_radm)] = 15,
        [nameof(mhnt_unpause_penalty_m)] = 20,
        [nameof(mhunt_default_team_size)] = 6,
        [nameof(app_minimum_version)] = "5.0.0",
        [nameof(mhnt_leaderboard_max_count)] = 100,
        [nameof(dudi_penalties)] = """
            {
              "pause": { "unlock_min": 20 },
              "solution_submit": { "incorrect_min": 30 },
              "map_poi": { "unlock_min": 10 },
              "challenges": { "fail_min": 5, "incorrect_min": 1 },
              "witnesses": { "hint_min": 10 }
            }
            """,
        [nameof(app_website_urls)] = $$"""
            {
              "base_url": "{{Deployment.WebSiteHost}}",
              "faq": "pages/faqs",
              "terms": "pages/terms",
              "privacy": "pages/privacy",
              "tuts": { "debug": "pages/instructions-marrowdene" }
            }
            """,
        [VideosKey] = $$"""{"base_url":"{{Deployment.VideoHost}}","links":[]}""",
        [nameof(app_prelaunch_period_mins)] = 240,
    };

    private SettingsClient? _settings;
    private Routine? _pull;
    private int _retryCount;

    public event Action<bool, string?>? OnConfig;

    /// <summary>Raised after each failed fetch, with <see cref="_retryAmount"/>.</summary>
    public event Action<float>? OnConfigRetry;

    public bool IsConfigFetched { get; private set; }

    public bool IsConfigFetching { get; private set; }

    /// <summary>Whether the last fetch that failed did so only for a lost connection or answers too slow, no fault of the app.</summary>
    public bool FailedOnlyForTheNetwork { get; private set; }

    /// <summary>The share of the retries used up, from 0 to 1.</summary>
    public float _retryAmount => Math.Min((float)_retryCount / RetryMax, 1);

    public float mhnt_group_chall_percent_goal => (float)Number(nameof(mhnt_group_chall_percent_goal));

    public string mhnt_disount_codes => TextOf(nameof(mhnt_disount_codes));

    public int mhnt_pause_geof_radm => (int)Number(nameof(mhnt_pause_geof_radm));

    public int mhnt_unpause_penalty_m => (int)Number(nameof(mhnt_unpause_penalty_m));

    public int mhunt_default_team_size => (int)Number(nameof(mhunt_default_team_size));

    public string app_minimum_version => TextOf(nameof(app_minimum_version));

    public VO_RemoteWebLinks? app_website_urls => Record<VO_RemoteWebLinks>(nameof(app_website_urls));

    public VO_RidiradVideos? ridirad_videos_urls => Record<VO_RidiradVideos>(VideosKey);

    public VO_RemoteTimePenalties? dudi_penalties => Record<VO_RemoteTimePenalties>(nameof(dudi_penalties));

    public int mhnt_leaderboard_max_count => (int)Number(nameof(mhnt_leaderboard_max_count));

    public int app_prelaunch_period_mins => (int)Number(nameof(app_prelaunch_period_mins));

    /// <summary>Starts afresh, dropping a pull that is still under way.</summary>
    public void Initialise()
    {
        _pull?.Stop();
        _retryCount = 0;
        FailedOnlyForTheNetwork = true;
        IsConfigFetched = false;
        IsConfigFetching = true;
        if (!CloudLink.IsOpen)
        {
            FailedOnlyForTheNetwork = false;
            Finish(false, "Failed to set config settings");
            return;
        }

        var settings = _settings = CloudLink.Client.Settings;
        settings.MinimumFetchInterval = TimeSpan.FromHours(6);
        settings.FetchTimeout = AttemptTimeout;
        if (!ErrorGuard.Run("Error setting config settings for remote config", () => settings.SetDefaults(Defaults)))
        {
            FailedOnlyForTheNetwork = false;
            Finish(false, "Failed to set default config values");
        }

        _pull = StartRoutine(Pull(settings));
    }

    public void OverrideCompleted() => IsConfigFetched = true;

    private IEnumerator<Wait> Pull(SettingsClient settings)
    {
        while (_retryCount <= RetryMax)
        {
            FKW_Logger.Log("Semantic Config Ienumerator running");
            yield return Wait.Seconds(_retryCount == 0 ? FirstDelaySeconds : Math.Min(BackoffSeconds * _retryCount, MaxDelaySeconds));
            var fetch = CloudTasks.Attempt(settings.FetchAndActivateAsync);
            yield return Wait.Until(() => fetch.IsCompleted);
            if (fetch.Result is null)
            {
                FKW_Logger.Log("Fetch completed successfully!");
                Finish(true, null);
                yield break;
            }

            // A lost connection or an answer too slow for one attempt is tried again, and is no fault of the app.
            FailedOnlyForTheNetwork &= fetch.Result.IsOrdinary();
            CloudTasks.LogFailure("Fetch encountered an error.", fetch.Result.IsOrdinary());
            _retryCount++;
            OnConfigRetry?.Invoke(_retryAmount);
            FKW_Logger.Log($"Retrying: {_retryCount}");
        }

        Finish(false, "Retry maximum attempts reached");
    }

    private void Finish(bool fetched, string? message)
    {
        IsConfigFetched = fetched;
        IsConfigFetching = false;
        OnConfig?.Invoke(fetched, message);
    }

    private string TextOf(string key) => _settings?.GetText(key) ?? (string)Defaults[key];

    private double Number(string key) => _settings?.GetDouble(key) ?? Convert.ToDouble(Defaults[key], CultureInfo.InvariantCulture);

    private T? Record<T>(string key)
    {
        try
        {
            return FKW_Tools.DeserializeRefType<T>(TextOf(key));
        }
        catch (FormatException error)
        {
            FKW_Logger.LogError($"The remote setting \"{key}\" is malformed, so its default is used: {error.Message}");
            return FKW_Tools.DeserializeRefType<T>((string)Defaults[key]);
        }
    }
}
