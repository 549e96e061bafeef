using static FKW.Common.VO_GameCard;

namespace FKW.Common.UI;

/// <summary>
/// Turns the player's game pointers into cards, and gives them to the list in groups by their state. A new card of the selected game
/// reopens its review page, which is how a player gets there after creating a team.
/// </summary>
public sealed class CON_GamesList : Component
{
    private static readonly (CardState State, string Header)[] Groups =
    [
        (CardState.resumable, "Ref_0419_gamelist_resumable"),
        (CardState.startable, "Ref_0418_gamelist_startable"),
        (CardState.startsSoon, "Ref_0418_b_gamelist_prestartable"),
        (CardState.teamReady, "Ref_0418_c_gamelist_team_ready"),
        (CardState.pending, "Ref_0420_gamelist_pending"),
        (CardState.reviewable, "Ref_0422_gamelist_review"),
        (CardState.expired, "Ref_0421_gamelist_expired"),
        (CardState.missing, "Ref_0421_b_gamelist_missing"),
    ];

    private readonly Dictionary<string, VO_GameMeta> CachedMeta = [];

    // The first value of each game's catalogue record, which is followed while the list is open: a game published again with new
    // dates or a new season shows them on its cards at once.
    private readonly Dictionary<string, TaskCompletionSource<VO_GameMeta?>> _metaWatches = [];
    private readonly List<GameStateWrapper> _stateWatchers = [];
    private VO_FalkwynUser? _userData;

    // Whether the player's record has been answered at all; until then no list is known to be empty.
    private bool _heard;

    // Counts up to end the walk over the pointers that is under way.
    private int _walk;

    public UI_GamesList CardList => field ??= Node.Require<UI_GamesList>();

    public List<VO_GameCard> GameCards { get; set; } = [];

    private static SessionState Session => AppRoot.Session;

    public void ConfigureUI()
    {
        // A failed read has no record, and keeps the cards.
        if (_userData is { games: var games })
        {
            GameCards = [];
            this.Guarded(() => ProcessGameMeta(games ?? [], ++_walk).Forget());
        }

        Rebuild();
    }

    public List<object> GetListData()
    {
        var cards = GameCards.DateSort().ToLookup(card => card.CurrentCardState);
        List<object> rows = [];
        foreach (var (state, header) in Groups)
        {
            if (cards.Contains(state) && (state != CardState.missing || Session.User.DebugPermission))
            {
                rows.AddRange([Loc.Text(header), .. cards[state]]);
            }
        }

        // A phone that the server turns away has heard nothing, and says why rather than that there are no games.
        return rows is not [] ? rows
            : Backend.Database.TurnedAway ? [new VO_NullGame(TurnedAway: true)]
            : _heard ? [new VO_NullGame()]
            : [];
    }

    protected override void OnEnable()
    {
        var session = Session;
        if (session.User._uid is { Length: > 0 } uid)
        {
            Backend.Database.SubToObject<VO_FalkwynUser>(DbPaths.User(uid), OnData, this);
        }
        else
        {
            FKW_Logger.LogError("Error loading User data due to missing (uid)");
        }

        var database = Backend.Database;
        database.OnTurnedAway += OnTurnedAway;
        session.User.OnebugPermission += Rebuild;
        session.OnDebugMode += OnDebugStateChanged;
        GameStateWrapper.OnGameStatusChanged += OnGameStatusChanged;
        UI_GameCardButton.OnCardSortRequired += Rebuild;
        WhenDisabled(() =>
        {
            database.OnTurnedAway -= OnTurnedAway;
            session.User.OnebugPermission -= Rebuild;
            session.OnDebugMode -= OnDebugStateChanged;
            GameStateWrapper.OnGameStatusChanged -= OnGameStatusChanged;
            UI_GameCardButton.OnCardSortRequired -= Rebuild;
        });
        ConfigureUI();
    }

    protected override void OnDisable()
    {
        _walk++;
        Backend.UnSubscribe(this);
        _stateWatchers.ForEach(watcher => watcher.UnSubscribe());
        _stateWatchers.Clear();

        // A record no longer followed would go stale; the next walk follows it again.
        foreach (var first in _metaWatches.Values)
        {
            first.TrySetResult(null);
        }

        _metaWatches.Clear();
        CachedMeta.Clear();

        // A review page that was reopened behind the curtain would lie over the next scene.
        AppUI.Existing?.ClearOwnersUIs(this);
    }

    private static async Task<T?> Read<T>(string path, Action? failed = null)
    {
        T? result = default;
        await Backend.Database.GetObjectAsync<T>(path, (ok, value, _) =>
        {
            result = ok ? value : default;
            if (!ok)
            {
                failed?.Invoke();
            }
        });
        return result;
    }

    private void OnData(bool ok, VO_FalkwynUser? user, string message, string key)
    {
        FKW_Logger.Log("Games list receiving data");
        _heard = true;
        _userData = user;
        ConfigureUI();
    }

    private async Task ProcessGameMeta(Dictionary<string, VO_GamePointer> games, int walk)
    {
        foreach (var pointer in games.Values)
        {
            if (pointer?.g_id is not { } gameId)
            {
                FKW_Logger.LogWarning("Game meta data null");
                continue;
            }

            var (card, listed) = await ReadCard(pointer, gameId);
            if (walk != _walk)
            {
                return;
            }

            if (card is not null && listed)
            {
                GameCards.Add(card);
                CheckActiveCard(card);
            }

            if (card is not null && pointer is { review: false, tgs.Length: > 0 })
            {
                _stateWatchers.AddUniqueSub(new GameStateWrapper(card));
            }
        }

        try
        {
            Rebuild();
        }
        catch (Exception error)
        {
            FKW_Logger.LogWarning($"Games list missing, editor shutdown error: {error.Message}");
        }
    }

    /// <summary>A game without a catalogue entry has no card, and a team game without a status is not listed.</summary>
    private async Task<(VO_GameCard? Card, bool Listed)> ReadCard(VO_GamePointer pointer, string gameId)
    {
        if ((CachedMeta.GetValueOrDefault(gameId) ?? await FollowMeta(gameId)) is not { } meta)
        {
            return default;
        }

        var card = new VO_GameCard(CachedMeta[gameId] = meta, pointer);
        if (pointer.review)
        {
            return (card, await ReadStatus(DbPaths.Archive(gameId, pointer.team_id ?? "").GameStatus));
        }

        var live = await Read<bool?>(DbPaths.GameLive(gameId), () => FKW_Logger.LogWarning($"Game with missing g_id data: {gameId}"));
        card._gameValidation = live is not null;
        return (card, string.IsNullOrEmpty(pointer.tgs) || await ReadStatus(DbPaths.Team(pointer.tgs).GameStatus));

        async Task<bool> ReadStatus(string path)
        {
            var status = await Read<string>(path);
            card._gameStatus = DAT_GameState.ParseGameState(status);
            return status is not null;
        }
    }

    /// <summary>The game's catalogue record as it stands, from a watch that keeps it and the game's cards current from then on.</summary>
    private Task<VO_GameMeta?> FollowMeta(string gameId)
    {
        if (!_metaWatches.TryGetValue(gameId, out var first))
        {
            _metaWatches[gameId] = first = new TaskCompletionSource<VO_GameMeta?>(TaskCreationOptions.RunContinuationsAsynchronously);
            Backend.Database.SubToObject<VO_GameMeta>(
                DbPaths.LeaderboardMeta(gameId), (ok, meta, _, _) => OnMeta(gameId, ok ? meta : null), this);
        }

        return first.Task;
    }

    private void OnMeta(string gameId, VO_GameMeta? meta)
    {
        if (_metaWatches.GetValueOrDefault(gameId) is not { } first || first.TrySetResult(meta) || meta is null)
        {
            return;
        }

        CachedMeta[gameId] = meta;
        var cards = GameCards.FindAll(card => card._userData?.g_id == gameId);
        cards.ForEach(card => card._gameMetaData = meta);
        if (cards is not [])
        {
            Rebuild();
        }
    }

    private void CheckActiveCard(VO_GameCard card)
    {
        if (Session.GameId is { } selected && selected == card._userData?.g_id)
        {
            FKW_Logger.Log("Opening Recview page due to reviewable game being in selected.");
            Session.SelectedGame = card;
            AppUI.Instance.AddUI(new UI_PreGameReviewArgs(this, FKW_ReviewMode.Default));
        }
    }

    // A watch keeps its own card current; this is for the cards of later walks.
    private void OnGameStatusChanged(string tgs, GameStatus status)
    {
        if (GameCards.Find(card => card._userData?.tgs == tgs && card._gameStatus != status) is { } stale)
        {
            stale._gameStatus = status;
            Rebuild();
        }
    }

    private void OnDebugStateChanged(bool on) => Rebuild();

    private void OnTurnedAway(bool turnedAway) => Rebuild();

    private void Rebuild() => CardList.SetListData(GetListData());
}
