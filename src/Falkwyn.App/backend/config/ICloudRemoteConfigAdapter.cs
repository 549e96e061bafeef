namespace FKW.Common;

/// <summary>The app's one road to remote settings. Each property gives the fetched value, or else the built-in default.</summary>
public interface ICloudRemoteConfigAdapter
{
    event Action<bool, string?>? OnConfig;

    bool IsConfigFetched { get; }

    bool IsConfigFetching { get; }

    /// <summary>Whether the last fetch that failed did so only for a lost connection or answers too slow.</summary>
    bool FailedOnlyForTheNetwork { get; }

    float mhnt_group_chall_percent_goal { get; }

    string mhnt_disount_codes { get; }

    int mhnt_pause_geof_radm { get; }

    int mhnt_unpause_penalty_m { get; }

    int mhunt_default_team_size { get; }

    string app_minimum_version { get; }

    VO_RemoteWebLinks? app_website_urls { get; }

    VO_RidiradVideos? ridirad_videos_urls { get; }

    VO_RemoteTimePenalties? dudi_penalties { get; }

    int mhnt_leaderboard_max_count { get; }

    int app_prelaunch_period_mins { get; }

    void Initialise();

    /// <summary>Counts the settings as fetched, for a player who chooses to go on without them.</summary>
    void OverrideCompleted();
}
