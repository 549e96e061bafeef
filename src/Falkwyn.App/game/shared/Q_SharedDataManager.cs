using System.Globalization;

namespace FKW.Quest;

/// <summary>
/// This phone's copy of the team's challenge states. A POI's records are replaced on every change, so read them again on
/// <see cref="Q_EventBus.OnSharedPoi"/> instead of keeping them.
/// </summary>
public sealed partial class Q_SharedDataManager : Component
{
    /// <summary>The user key under which a solo challenge keeps the team's one result.</summary>
    public const string SoloUser = "solo";

    // A player's score.
    public const float Won = 1;
    public const float Lost = 0;
    public const float Pending = -1;

    private readonly HashSet<string> _scoresInFlight = [];
    private Dictionary<string, Dictionary<string, Q_VO_SharedCG>> _sharedData = [];

    /// <summary>Whether closing a challenge also stores the players' statistics.</summary>
    public bool _storeSharedStats { get; init; }

    private static string OwnUid => AppRoot.Session.User._uid!;

    public void Initialise()
    {
        if (AppRoot.Session.Team is { } team)
        {
            new CollectionLoader<Dictionary<string, Q_VO_SharedCG>>(
                this, team.SharedPois, (message, _) => $"Error loading map_pois shared data{message}")
            {
                MayBeEmpty = true,
                Loaded = pois => _sharedData = pois,
                ChildAdded = OnChildChanged,
                ChildChanged = OnChildChanged,
            }.Load();
        }
    }

    public Q_VO_SharedMG? GetMG(string poiID, string cgID)
    {
        if (!_sharedData.TryGetValue(poiID, out var groups))
        {
            FKW_Logger.LogWarning($"Poi {poiID} shared data is missing");
            return null;
        }

        if (!groups.TryGetValue(cgID, out var group))
        {
            FKW_Logger.LogWarning($"Poi {poiID} shared data s missing a CG groupd with ID: {cgID}");
        }

        return group?.mg;
    }

    public int TotalParticipants(string poiID, string cgID) => Participants(poiID, cgID).Count();

    public int CompletedParticipants(string poiID, string cgID) => Participants(poiID, cgID).Count(user => user.score == Won);

    public int OutstandingParticipants(string poiID, string cgID) => Participants(poiID, cgID).Count(user => user.score == Pending);

    public int FailedPlayers(string poiID, string cgID) => Participants(poiID, cgID).Count(user => user.score == Lost);

    /// <summary>The share of the participants who have won, from 0 to 1.</summary>
    public float CompletionPercentage(string poiID, string cgID) =>
        TotalParticipants(poiID, cgID) is > 0 and var total ? (float)CompletedParticipants(poiID, cgID) / total : 0;

    public string GetDifficulty(string poiID, string cgID) =>
        GetMG(poiID, cgID) is { users: not null, difficulty: { } difficulty } ? difficulty : "default";

    public int GetDiffScore(string poiID, string cgID) => Points(GetMG(poiID, cgID));

    public int GetPlayerParticipation(string poiID, string cgID, string uID) => User(poiID, cgID, uID)?.participation ?? 0;

    /// <summary>One of <see cref="MG_ParticipationStates"/>: MISSING for a player who has not entered the lobby.</summary>
    public int GetParticipationState(string poiID, string cgID, string uID)
    {
        var challenge = GetMG(poiID, cgID);
        if (challenge is { users: null })
        {
            FKW_Logger.Log("Users are null, so user state is missing, "
                + "can happen if supporters look for volatile mini game state before leader writes one.");
        }

        return challenge?.users?.GetValueOrDefault(uID)?.participation is { } stored && Enum.IsDefined((MG_ParticipationStates)stored)
            ? stored
            : (int)MG_ParticipationStates.MISSING;
    }

    public float GetParticipantScore(string poiID, string cgID, string uID) => User(poiID, cgID, uID)?.score ?? Pending;

    public int GetParticipantsPoints(string poiID, string cgID, string uID) =>
        GetParticipantScore(poiID, cgID, uID) is >= 0 and var score ? GetDiffScore(poiID, cgID) * (int)score : 0;

    public int GetUserAttempts(string poiID, string cgID, string uID) => User(poiID, cgID, uID)?.attempts?.Count ?? 0;

    /// <summary>The stored participation of every user key, "solo" included.</summary>
    public Dictionary<string, int> GetPlayerStates(string poiID, string cgID) =>
        (GetMG(poiID, cgID)?.users ?? []).ToDictionary(user => user.Key, user => user.Value.participation);

    public int TotalGamesAttempted() => StartedChallenges().Count();

    /// <summary>Stores the time left as whole seconds and the moment at which they were true, so that the end stays where it was.</summary>
    public void SetSecondsRemaining(string poiID, string cgID, float s)
    {
        var (path, whole) = (Game.Paths.Challenge(poiID, cgID), (int)s);
        Dictionary<string, object?> writes = new()
        {
            [$"{path}/s_remaining"] = whole,
            [$"{path}/s_remaining_dt"] = Time.UtcNow.AddSeconds(s - whole).ToString("O", CultureInfo.InvariantCulture),
        };
        // A leader who has just been replaced is refused; the next record, or the new leader's, keeps the clock.
        Backend.Database.UpdateMultipleFields(writes, (ok, message, _) =>
        {
            if (!ok)
            {
                FKW_Logger.LogWarning($"Error writing users mini-game seconds remaining: {message}");
            }
        });
    }

    public void SetPlayerParticipation(string poiID, string cgID, int state) =>
        Set($"{Game.Paths.ChallengeUser(poiID, cgID, OwnUid)}/participation", state, "state");

    public void SetPlayerCompletion(string poiID, string cgID, float score) => SetPlayerCompletion(poiID, cgID, OwnUid, score);

    /// <summary>Of two results for one entry the first stands: until its echo arrives, nothing else could tell the second so.</summary>
    public void SetPlayerCompletion(string poiID, string cgID, string uid, float score, string? errorPrefix = null)
    {
        var path = $"{Game.Paths.ChallengeUser(poiID, cgID, uid)}/score";
        if (_scoresInFlight.Add(path))
        {
            errorPrefix ??= "Error writing users mini-game completion value: ";
            Backend.Database.SetField(path, score, Writes.Logged(errorPrefix, _ => _scoresInFlight.Remove(path)));
        }
    }

    /// <summary>
    /// Keeps the player's own first wrong submissions, as many as asked for, and deletes the later ones. The record keeps the
    /// submissions themselves, not their number, so a count can only shrink them; a number written in their place would leave the
    /// POI's shared state unreadable.
    /// </summary>
    public void SetPlayerAttempts(string poiID, string cgID, int attempts)
    {
        var path = $"{Game.Paths.ChallengeUser(poiID, cgID, OwnUid)}/attempts";
        var later = (User(poiID, cgID, OwnUid)?.attempts ?? []).Keys.Order(StringComparer.Ordinal).Skip(Math.Max(attempts, 0)).ToList();
        if (later.Count > 0)
        {
            Backend.Database.UpdateMultipleFields(
                later.ToDictionary(key => $"{path}/{key}", _ => (object?)null),
                (ok, message, _) => Writes.Logged("Error writing users mini-game attempts value: ")(ok, message));
        }
    }

    public void SetPlayerVote(string poiID, string cgID, int vote) =>
        Set($"{Game.Paths.ChallengeUser(poiID, cgID, OwnUid)}/vote", vote, "vote value");

    private static void Set<T>(string path, T value, string what) =>
        Backend.Database.SetField(path, value, Writes.Logged($"Error writing users mini-game {what}: "));

    private static bool TakesPart(Q_VO_UserState user) => user.participation == (int)MG_ParticipationStates.IN;

    private static int Points(Q_VO_SharedMG? challenge) =>
        challenge?.users is null ? 0 : challenge.difficulty switch { "easy" => 1, "default" => 2, "hard" => 3, _ => 0 };

    private Q_VO_UserState? User(string poiID, string cgID, string uID) => GetMG(poiID, cgID)?.users?.GetValueOrDefault(uID);

    private IEnumerable<Q_VO_UserState> Participants(string poiID, string cgID) =>
        (GetMG(poiID, cgID)?.users ?? []).Values.Where(TakesPart);

    private IEnumerable<Q_VO_SharedMG> StartedChallenges() => _sharedData.Values
        .SelectMany(groups => groups.Values.Select(group => group.mg))
        .OfType<Q_VO_SharedMG>()
        .Where(challenge => challenge.status >= (int)MG_States.ACTIVE);

    private void OnChildChanged(bool ok, Dictionary<string, Q_VO_SharedCG>? groups, string message, string poiKey)
    {
        if (!ok || groups is null)
        {
            return;
        }

        if (!_sharedData.ContainsKey(poiKey))
        {
            FKW_Logger.LogError(
                "Error: A poi shared data object updated that doesn't exist in the original TGS collection, or shared data isn't loaded.");
            return;
        }

        _sharedData[poiKey] = groups;
        Game.Bus.InvokeSharedPoiDataChange(poiKey);
    }
}
