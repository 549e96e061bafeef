/*
 * Hosts one mini-game for a challenge, with ConfigureUI as the driver on each refresh. It tears
 * down a finished game, lets the template load its assets, passes on a change of leader and
 * creates the game when the challenge is active. The running game answers through its events,
 * which become a score or a recorded attempt. The _instantiated and _tornDown flags hold creation
 * and teardown to one each per host.
 */
namespace FKW.Quest.UI;

/// <summary>The mini-game's host: it makes the game when the challenge starts, and stores what the game reports.</summary>
/// <param name="_noGame">Shown in place of a game that cannot run on this phone.</param>
public sealed class Q_MG_FactoryWrapper(Template[] _backgrounds, Button[] _cBtns, Label[] _cBtnTxts, Node? _noGame = null)
    : Q_ChalViewBaseClass
{
    private bool _instantiated;
    private bool _tornDown;
    /// <summary>
    /// The leader the game was last told of, compared with the store on each refresh so that only a
    /// change is passed on.
    /// </summary>
    private string? _currentLeader;

    /// <summary>Raised with the dormant game of the template, on every redraw of every host.</summary>
    public static BusEvent<Action<FKW_MiniGameBase>> OnMgIdentified => ChallengeEvents.Current.GameIdentified;

    /// <summary>Raised with the running game, once it is initialised.</summary>
    public static BusEvent<Action<FKW_MiniGameBase>> OnMgLoaded => ChallengeEvents.Current.GameLoaded;

    public FKW_MiniGameBase? _mgInstance { get; private set; }

    public override void ConfigureUI()
    {
        if (Current is not { } challenge)
        {
            return;
        }

        // A score of zero or more ends the game here even while the challenge is still ACTIVE, as
        // when others have yet to finish.
        if (!_tornDown && _mgInstance is not null && (challenge.Status > MG_States.ACTIVE || IsUserComplete()))
        {
            _tornDown = true;
            _mgInstance.TearDown();
        }

        ErrorGuard.Run($"{nameof(Q_MG_FactoryWrapper)} threw error trying to pre-load assets", () => PreCache(challenge.Data));
        if (_instantiated && !_tornDown && challenge.Store.LeaderID != _currentLeader)
        {
            _currentLeader = challenge.Store.LeaderID;
            _mgInstance?.LeaderChanged(challenge.IsLeader, _currentLeader ?? "");
        }

        if (challenge.Status == MG_States.ACTIVE && !_instantiated)
        {
            FKW_Logger.Log("Factory wrapper Loading MG instance");
            InstGame(challenge);
            _noGame?.SetActive(_mgInstance is null);
        }
    }

    /// <summary>
    /// Without a current challenge the score is null, and the comparison gives false.
    /// </summary>
    public bool IsUserComplete() => Current?.Score >= 0;

    public string[] GetRequiredPerms() => Game.Con.GetMG(_pCon?.MG)?.Game().Permissions ?? [];

    private static void PreCache(Q_VO_MG data)
    {
        // Works on the template's dormant game and not on the running one. It runs on each
        // refresh, so listeners and PreCacheResources have to bear being called repeatedly.
        if (Game.Con.GetMG(data)?.Game() is { } template)
        {
            OnMgIdentified.Listeners?.Invoke(template);
            template.PreCacheResources(data);
        }
    }

    private void InstGame(ChallengeState challenge)
    {
        // Set before the checks below, which can return early. A failed start is therefore not
        // tried again on the next refresh, and _mgInstance stays null, which makes the caller show
        // _noGame.
        _instantiated = true;
        _currentLeader = challenge.Store.LeaderID;
        if (Game.Con.GetMG(challenge.Data) is not { } template)
        {
            FKW_Logger.LogError("Error loading mini-game");
            return;
        }

        if (!DevicePermissions.Instance.VerifyPermsArray(template.Game().Permissions))
        {
            return;
        }

        if (template.Instantiate(Node).Get<FKW_MiniGameBase>() is not { } game)
        {
            FKW_Logger.LogError("Error loading mini game, no instance to load");
            return;
        }

        _mgInstance = game;
        game.InitialiseMG(new MG_Meta(
            challenge.Poi.Key, challenge.GroupID, challenge.Shared.difficulty ?? Difficulties.Default, challenge.Puzzle.styleID,
            challenge.Data, challenge.State, _cBtns, CanvasScale, _cBtnTxts, GetRandBG(), challenge.IsLeader, _currentLeader));
        // The reports are connected before OnMgLoaded is raised, so its listeners receive a game
        // that is initialised and already heard by this host.
        game.OnComplete += OnGameCompleted;
        game.OnLifeUsed += OnGameLife;
        game.OnFail += OnGameFail;
        OnMgLoaded.Listeners?.Invoke(game);
    }

    private Template? GetRandBG() => _backgrounds is [] ? null : Rng.Pick(_backgrounds);

    private void OnGameCompleted(float score) =>
        Current?.Record(score, $"Error updating score for {(Current.IsSolo ? "Solo" : "Group")} challenge: ");

    /// <summary>
    /// A failure is stored as a score like any other, through the same write.
    /// </summary>
    private void OnGameFail() => OnGameCompleted(ChallengeState.Lost);

    private void OnGameLife(string submission)
    {
        if (Current is not { } challenge)
        {
            return;
        }

        // Only the leader of a solo challenge brings the content's actions for a wrong answer. For
        // anyone else actions is null, and the group carries just the attempt.
        var actions = challenge is { IsSolo: true, IsLeader: true } ? challenge.Chosen?.onIncorrect?.actions : null;
        var group = new FKW_ActionGroup(Node, actions, "mg_onIncorrect", Writes.Logged("Error writing Challenge completed actions: "));
        var attempts = $"{challenge.Path}/users/{challenge.ScoreKey ?? challenge.UserID}/attempts";
        // Each attempt gets a pushed key of its own, so a later one does not overwrite an earlier
        // one. The userID written beside it tells who answered, even where the attempts lie under
        // a shared score key.
        var attempt = $"{attempts}/{Backend.Database.GetPushID(attempts)}";
        group._writes[$"{attempt}/userID"] = challenge.UserID;
        group._writes[$"{attempt}/val"] = submission;
        Game.Actions.EnqueActions(group);
    }
}
