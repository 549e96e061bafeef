namespace FKW.Quest.UI;

/// <summary>One content group's challenge as this player sees it at one moment. Read it again after every change.</summary>
public sealed record ChallengeState(
    Q_PoiController Poi, string GroupID, Q_VO_MG Data, Q_VO_MGS? State, Q_VO_SharedMG Shared, IChallengeStore Store)
{
    public const float Pending = Q_SharedDataManager.Pending;
    public const float Lost = Q_SharedDataManager.Lost;
    public const float Won = Q_SharedDataManager.Won;

    /// <summary>The share of its participants that must win for a group to win.</summary>
    public const float GoalShare = 0.5f;

    public Q_VO_MG_Puzzle Puzzle => Data.puzzle ?? new Q_VO_MG_Puzzle();

    public MG_States Status => (MG_States)Shared.status;

    public string Path => Game.Paths.Challenge(Poi.Key, GroupID);

    public bool IsSolo => Puzzle.lobbyType == LobbyTypes.Solo;

    public bool IsGroup => Puzzle.lobbyType == LobbyTypes.Group;

    /// <summary>The game is played on the map, which the screen must leave in sight and in reach.</summary>
    public bool IsOnMap => Data.type == PuzzleTypes.MAP_RUNAWAY && Status == MG_States.ACTIVE;

    public string UserID => Store.UserID;

    public bool IsLeader => IsLedBy(UserID);

    public IReadOnlyDictionary<string, Q_VO_UserState> Users => Shared.users ?? [];

    /// <summary>The key of the entry that holds this player's result; null where there is no result to hold.</summary>
    public string? ScoreKey => IsSolo ? Q_SharedDataManager.SoloUser : IsGroup ? UserID : null;

    public float Score => ScoreOf(ScoreKey);

    public int LivesUsed => Users.GetValueOrDefault(ScoreKey ?? "")?.attempts?.Count ?? 0;

    public MG_ParticipationStates Participation => ParticipationOf(UserID);

    public IEnumerable<string> Teammates => Users.Keys.Where(key => key != UserID && key != Q_SharedDataManager.SoloUser);

    /// <summary>The keys of those who are in.</summary>
    public List<string> Participants => [.. Users.Keys.Where(key => ParticipationOf(key) == MG_ParticipationStates.IN)];

    public float CompletionShare => Participants.Count is > 0 and var total ? (float)CountScoring(Won) / total : 0;

    public int WinsNeeded => Math.Max(1, (int)MathF.Ceiling(Participants.Count * GoalShare));

    /// <summary>The puzzle of the difficulty that the start stored with the POI.</summary>
    public Q_VO_MG_PuzzleData? Chosen => Puzzle.puzzleData?.GetValueOrDefault(State?.difficulty ?? Difficulties.Default);

    /// <summary>What the content says and does about the judgement; null before it and after the finish.</summary>
    public Q_VO_MG_PuzzleActions? Outcome => Status switch
    {
        MG_States.WIN => Chosen?.onSuccess,
        MG_States.FAIL => Chosen?.onFail,
        _ => null,
    };

    public string Feedback => Loc.InLanguage(Outcome?.txt) ?? "";

    /// <summary>When the team's clock last stored the time left; null before its count began.</summary>
    public DateTime? StoredAt => Shared.s_remaining >= 0 ? DateText.ToUtc(Shared.s_remaining_dt) : null;

    /// <summary>The whole seconds that the team's clock last stored; null before its count began.</summary>
    public int? StoredSeconds => StoredAt is null ? null : Shared.s_remaining;

    /// <summary>When the time limit runs out, by what the team's clock stored; null before its count began.</summary>
    public DateTime? Deadline => StoredAt?.AddSeconds(Shared.s_remaining);

    /// <summary>The POI's current challenge; null without a POI, a challenge in its group or the shared state.</summary>
    public static ChallengeState? Of(Q_PoiController? poi)
    {
        var store = IChallengeStore.Current;
        return poi?.CurrentGroup?.mg is { } data && store.Read(poi.Key, poi.CurrentCgID) is { } shared
            ? new ChallengeState(poi, poi.CurrentCgID, data, poi.CurrentGroupState?.mg, shared, store)
            : null;
    }

    public bool IsLedBy(string user) => user.Length > 0 && user == Store.LeaderID;

    public float ScoreOf(string? user) => Users.GetValueOrDefault(user ?? "")?.score ?? Pending;

    public int CountScoring(float score) => Participants.Count(user => ScoreOf(user) == score);

    public MG_ParticipationStates ParticipationOf(string user) =>
        (MG_ParticipationStates?)Users.GetValueOrDefault(user)?.participation is { } stored && Enum.IsDefined(stored)
            ? stored
            : MG_ParticipationStates.MISSING;

    /// <summary>Stores this player's result, unless there is one or the challenge has been judged: the first result stands.</summary>
    public void Record(float score, string? errorPrefix = null)
    {
        if (ScoreKey is { } key && Score == Pending && Status <= MG_States.ACTIVE)
        {
            Store.WriteScore(Poi.Key, GroupID, key, score, errorPrefix);
        }
    }

    /// <summary>Records a loss. Only the leader's phone gives up the one result of a solo challenge.</summary>
    public void Lose(string? errorPrefix = null)
    {
        if (!IsSolo || IsLeader)
        {
            Record(Lost, errorPrefix);
        }
    }
}
