/*
 * Stands in for the shared team state that challenges read and write. Initialise parses the
 * content and returns a routine; stepping it registers a Q_PoiSim for each POI and a shared record
 * for each content group with a challenge. Reads go through GetSharedData and fall back to neutral
 * values when something is missing. Writes go through Write, which changes the record and then
 * raises the shared-POI event on Game.Bus, from which the game's host and the readout learn of it.
 * MG_Simulator must exist first, since new records take their user ids from it.
 */
namespace FKW.MiniGames;

/// <summary>The team's state while the simulator runs, held in memory. Every write is announced at once, as an echo would be.</summary>
public sealed class MockDatabase : SimpleSingleton<MockDatabase>
{
    private const int TakingPart = (int)MG_ParticipationStates.IN;
    private const float Won = Q_SharedDataManager.Won;
    private const float Pending = Q_SharedDataManager.Pending;

    private Dictionary<string, Q_PoiSim> _pois = [];
    /// <summary>
    /// Keyed by POI and then, inside each value, by content group id. POIs without a challenge have
    /// no entry.
    /// </summary>
    private Dictionary<string, Q_VO_SCG_Dict> _sharedCG = [];
    private Dictionary<string, Q_VO_InventoryItem> _items = [];

    public IReadOnlyDictionary<string, Q_PoiSim> SimPois => _pois;

    public IReadOnlyDictionary<string, Q_VO_SCG_Dict> SharedData => _sharedCG;

    /// <summary>
    /// Reads a JSON map of POIs, and one of the game's items by key if there is one, at once, and answers the steps that build the
    /// POIs, one a frame.
    /// </summary>
    /// <exception cref="FormatException">A text is not such a map.</exception>
    public IEnumerator<Wait> Initialise(string poiList, string? itemList = null)
    {
        (_pois, _sharedCG) = ([], []);
        TextUtilities.Instance.Initialise();
        var pois = FKW_Tools.DeserializeRefType<Dictionary<string, Q_VO_MapPoi?>>(poiList);
        var items = itemList is null ? null : FKW_Tools.DeserializeRefType<Dictionary<string, Q_VO_InventoryItem?>>(itemList);
        _items = (items ?? []).Where(item => item.Value is not null).ToDictionary(item => item.Key, item => Held(item.Key, item.Value!));
        // Build is an iterator, so none of its body runs until it is stepped. Parsing stays out of
        // it so that a malformed text throws here, inside the caller's try block, and not later in
        // the routine.
        return Build(pois);
    }

    /// <summary>An item of the content, held once, as a team would hold what a challenge asks about; null when the content lacks it.</summary>
    public Q_VO_InventoryItem? GetItem(string? key) => key is null ? null : _items.GetValueOrDefault(key);

    public Q_PoiController? GetPoiByID(string key) => _pois.GetValueOrDefault(key);

    public Q_VO_SharedMG? GetSharedData(string key, string cgID) => _sharedCG.GetValueOrDefault(key)?._cgDict?.GetValueOrDefault(cgID)?.mg;

    /// <summary>As <see cref="GetSharedData"/>, with a warning of what is missing.</summary>
    public Q_VO_SharedMG? GetMG(string poiID, string cgID)
    {
        var state = GetSharedData(poiID, cgID);
        if (state is null)
        {
            var problem = _sharedCG.ContainsKey(poiID) ? $"s missing a CG groupd with ID: {cgID}" : "is missing";
            FKW_Logger.LogWarning($"Poi {poiID} shared data {problem}");
        }

        return state;
    }

    public int GetUserAttempts(string poiID, string cgID, string uID) => User(poiID, cgID, uID)?.attempts?.Count ?? 0;

    /// <summary>
    /// An unknown user reads as Pending, the same as one who has not finished. Callers take any
    /// score of 0 or more as a result.
    /// </summary>
    public float GetParticipantScore(string poiID, string cgID, string uID) => User(poiID, cgID, uID)?.score ?? Pending;

    public int TotalParticipants(string poiID, string cgID) => Participants(poiID, cgID).Count();

    /// <summary>
    /// Only a score equal to Won counts; a failure recorded as 0 does not.
    /// </summary>
    public int CompletedParticipants(string poiID, string cgID) => Participants(poiID, cgID).Count(user => user.score == Won);

    /// <summary>
    /// The result is a fraction from 0 to 1: one winner among two participants gives 0.5. The cast
    /// keeps that from being an integer division, and no participants gives 0 instead of dividing
    /// by zero.
    /// </summary>
    public float CompletionPercentage(string poiID, string cgID) =>
        TotalParticipants(poiID, cgID) is > 0 and var total ? (float)CompletedParticipants(poiID, cgID) / total : 0;

    /// <summary>A user first seen here does not count as taking part.</summary>
    public void SetPlayerCompletion(string poiID, string cgID, string uID, float score)
    {
        FKW_Logger.Log($"Setting player {uID} score to {score}");
        // The participation given here matters only if this write creates the user. One who is
        // already present, say through an earlier attempt, keeps the participation they have.
        WriteUser(poiID, cgID, uID, user => user.score = score, (int)MG_ParticipationStates.NONE);
    }

    /// <summary>
    /// A fresh key for each attempt keeps repeated identical submissions apart, so the number of
    /// entries is the number of attempts.
    /// </summary>
    public void AddUserAttempt(string poiID, string cgID, string uID, string sub) =>
        WriteUser(poiID, cgID, uID, user => (user.attempts ??= [])[Guid.NewGuid().ToString("N")] = new Q_VO_AttemptVal(sub, uID));

    public void AddUserVote(string poiID, string cgID, string uID, int index) => WriteUser(poiID, cgID, uID, user =>
    {
        user.attempts ??= [];
        user.vote = index;
    });

    /// <summary>
    /// Votes are kept by value, so voting again on the same value replaces the earlier choice while
    /// votes on other values stay.
    /// </summary>
    public void AddUserVotes(string poiID, string cgID, string uID, string value, bool vote) => WriteUser(poiID, cgID, uID, user =>
    {
        user.attempts ??= [];
        (user.votes ??= [])[value] = vote;
    });

    public void SetStatus(string poiID, string cgID, int state) => Write(poiID, cgID, challenge => challenge.status = state);

    /// <summary>Opens a content group's challenge again as if nobody had played it: a replay is judged on its own run.</summary>
    public void Restart(string poiID, string cgID) => Write(poiID, cgID, challenge =>
    {
        challenge.status = (int)MG_States.ACTIVE;
        // Replacing the whole dictionary drops scores, attempts and votes together, along with
        // users who were added during play.
        challenge.users = NewUsers();
    });

    // A vote of 0 would be a vote for the first answer.
    private static Q_VO_InventoryItem Held(string key, Q_VO_InventoryItem item)
    {
        (item.slug, item.quant) = (key, 1);
        return item;
    }

    private static Q_VO_UserState NewUser(int participation = TakingPart) =>
        new() { participation = participation, score = Pending, vote = -1 };

    private static Dictionary<string, Q_VO_UserState> NewUsers()
    {
        var setup = MG_Simulator.Instance!;
        // Indexer entries overwrite, so when leader and user share an id, as in the default theme,
        // this gives one participant and does not throw on the duplicate.
        return new() { [setup.LeaderID] = NewUser(), [setup.UserID] = NewUser() };
    }

    private Q_VO_UserState? User(string poiID, string cgID, string uID) => GetSharedData(poiID, cgID)?.users?.GetValueOrDefault(uID);

    private IEnumerable<Q_VO_UserState> Participants(string poiID, string cgID) =>
        (GetMG(poiID, cgID)?.users ?? []).Values.Where(user => user.participation == TakingPart);

    /// <summary>
    /// Applies the change to the user's record and creates the record first if there is none.
    /// TryAdd leaves an existing one as it is, so earlier attempts and votes survive.
    /// </summary>
    private void WriteUser(string poiID, string cgID, string uID, Action<Q_VO_UserState> change, int participationIfNew = TakingPart) =>
        Write(poiID, cgID, challenge =>
        {
            challenge.users!.TryAdd(uID, NewUser(participationIfNew));
            change(challenge.users[uID]);
        });

    private void Write(string poiID, string cgID, Action<Q_VO_SharedMG> change)
    {
        // Without a challenge in that group the change is skipped, but the announcement below is
        // still made.
        if (GetSharedData(poiID, cgID) is { } challenge)
        {
            change(challenge);
        }

        // Comes after the change because listeners read the database again when they hear of it.
        Game.Bus.InvokeSharedPoiDataChange(poiID);
    }

    /// <summary>
    /// Runs in two passes: the first registers one POI a frame, the second finishes them all
    /// without a pause. No BuildPoi runs before every POI and its shared state are in the
    /// dictionaries.
    /// </summary>
    private IEnumerator<Wait> Build(Dictionary<string, Q_VO_MapPoi?>? pois)
    {
        if (pois is null)
        {
            FKW_Logger.LogWarning("Simulator failed to load POI Data");
            yield break;
        }

        FKW_Logger.Log($"Simulator loaded POI Data: {pois.Count}");
        foreach (var (key, data) in pois)
        {
            BuildPoi(key, data);
            yield return Wait.Frame;
        }

        foreach (var poi in _pois.Values)
        {
            poi.BuildPoi();
        }
    }

    private void BuildPoi(string key, Q_VO_MapPoi? data)
    {
        if (data is not null)
        {
            // The POI enters the dictionary before its state is generated, because the argument is
            // evaluated first; it therefore stays listed even if GenSimState throws. Entries whose
            // data is null are left out altogether.
            ErrorGuard.Run($"Simulator failed to build POI {key}", () => GenSimState(_pois[key] = new Q_PoiSim(key, data, new())));
        }
    }

    private void GenSimState(Q_PoiSim sim)
    {
        sim.PoiState.contentGroups = [];
        foreach (var (id, group) in sim.Data.contentGroups ?? [])
        {
            // Every group gets a state of its own, but only one with a challenge also gets a
            // mini-game state and a shared record.
            var state = sim.PoiState.contentGroups[id] = new Q_VO_ContentGroupsState();
            if (group.mg is null)
            {
                continue;
            }

            FKW_Logger.Log("Making a POI state proxy for : " + sim.Data.title?.GetValueOrDefault(TextUtilities.DefaultLanguage));
            state.mg = new Q_VO_MGS { difficulty = Difficulties.Default, status = (int)MG_States.ACTIVE };
            // Creates the POI's entry at its first challenge only, so a second group is added
            // beside the first instead of replacing it.
            _sharedCG.TryAdd(sim.Key, new Q_VO_SCG_Dict { _cgDict = [] });
            _sharedCG[sim.Key]._cgDict![id] = new Q_VO_SharedCG
            {
                mg = new Q_VO_SharedMG { status = (int)MG_States.ACTIVE, users = NewUsers() },
            };
        }
    }
}
