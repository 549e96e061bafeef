using System.Globalization;

namespace FKW.Common;

/// <summary>One game booked by the player. Its state is worked out on every read, so it moves on as time passes.</summary>
public class VO_GameCard(VO_GameMeta? meta, VO_GamePointer? pointer)
{
    private static readonly TimeSpan Grace = TimeSpan.FromHours(24);

    public GameStatus _gameStatus;
    public VO_GameMeta? _gameMetaData = meta;
    public VO_GamePointer? _userData = pointer;
    public VO_GtsMeta? _tgsMeta;

    /// <summary>The game is in the catalogue.</summary>
    public bool _gameValidation;

    public enum CardState
    {
        none,
        resumable,
        teamReady,
        startable,
        startsSoon,
        pending,
        reviewable,
        expired,
        missing,
    }

    public bool IsLive => _gameMetaData is { live: true };

    /// <summary>In local time; the earliest date when it cannot be read.</summary>
    public DateTime StartDate => ParseDate(_gameMetaData?.start_dt);

    /// <summary>In local time; the earliest date when it cannot be read.</summary>
    public DateTime EndDate => ParseDate(_gameMetaData?.end_dt);

    public CardState CurrentCardState => this switch
    {
        { _userData: null } or { _gameMetaData: null } => CardState.none,
        { IsResumable: true } => CardState.resumable,
        { IsStartable: true } => CardState.startable,
        { IsTeamCreatable: true } => CardState.teamReady,
        { IsStartSoon: true } => CardState.startsSoon,
        { IsPending: true } => CardState.pending,
        { IsCompleted: true } => CardState.reviewable,
        { IsExpired: true } => CardState.expired,
        { IsMissing: true } => CardState.missing,
        _ => CardState.none,
    };

    // Differences are compared because adding to the earliest or the latest date overflows.
    private TimeSpan UntilStart => StartDate - Time.LocalNow;

    private TimeSpan SinceEnd => Time.LocalNow - EndDate;

    private bool HasGameId => !string.IsNullOrEmpty(_userData?.g_id);

    private bool HasTeamId => !string.IsNullOrEmpty(_userData?.team_id);

    private bool HasTgs => !string.IsNullOrEmpty(_userData?.tgs);

    private bool IsBooked => _userData is { review: false } && HasGameId && _gameValidation;

    private bool IsPlayable => IsBooked && (IsLive || AppRoot.Session.User.DebugPermission);

    private bool AwaitsStart => IsPlayable && _gameStatus == GameStatus.none && SinceEnd < Grace;

    private bool InPrelaunch => UntilStart.TotalMinutes <= Backend.Config.app_prelaunch_period_mins;

    private bool IsResumable => IsPlayable && HasTgs && _gameStatus == GameStatus.active && UntilStart <= TimeSpan.Zero;

    private bool IsStartable => AwaitsStart && HasTgs && UntilStart <= TimeSpan.Zero;

    private bool IsTeamCreatable => AwaitsStart && !HasTgs && InPrelaunch;

    private bool IsStartSoon => AwaitsStart && HasTgs && InPrelaunch;

    private bool IsPending => IsBooked && !HasTgs && !HasTeamId && _gameStatus == GameStatus.none && UntilStart > TimeSpan.Zero;

    private bool IsCompleted => _userData is { review: true } && HasTgs && HasGameId && HasTeamId;

    private bool IsExpired => _gameValidation && SinceEnd > Grace;

    private bool IsMissing => !_gameValidation;

    private static DateTime ParseDate(string? text)
    {
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var date))
        {
            return DateTime.MinValue;
        }

        // A text without a zone is local already.
        var local = date.Kind == DateTimeKind.Utc ? TimeZoneInfo.ConvertTimeFromUtc(date, World.Current.Clock.LocalTimeZone) : date;
        return DateTime.SpecifyKind(local, DateTimeKind.Local);
    }
}
