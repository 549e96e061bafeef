/*
 * Builds a game from its template, connects its events to the MockDatabase and clears it away
 * again. Initialise prepares the meta data and calls Host, whose local functions hold everything
 * that belongs to one run; two fields keep the ones needed later, for removal and for ending the
 * game. A reported result is written to the database, whose announcement comes back through
 * EndWhenJudged and tears the game down. RemoveMG must run before the next game is hosted, or the
 * earlier one stays connected.
 */
namespace FKW.MiniGames;

/// <summary>The simulator's host of a mini-game: it records what the game reports in the <see cref="MockDatabase"/>.</summary>
public sealed class Sim_MG_FactoryWrapper(Template[] _backgrounds, Button[] _cBtns, Label[] _cBtnTxts) : Component
{
    private Action? _removeGame;
    private Action<string>? _endWhenJudged;
    private bool _following;

    public void Initialise(
        MG_Simulator sim, Q_VO_MG mgData, Q_VO_MGS mgState, string key, string cgID, string diff, int styleID, bool isLeader) =>
        ErrorGuard.Run("Error Initialising Sim Wrapper", () =>
        {
            FKW_Logger.Log("Initialising Sim wrapper");
            if (sim.GetMG(mgData) is not { } template)
            {
                FKW_Logger.LogError("Error loading mini-game");
                return;
            }

            FKW_Logger.Log("MG instance initialisation meta data");
            var background = _backgrounds.Length > 0 ? Rng.Pick(_backgrounds) : null;
            var meta = new MG_Meta(
                key, cgID, diff, styleID, mgData, mgState, _cBtns, sim.CanvasScale, _cBtnTxts, background, isLeader, sim.LeaderID);
            Host(template.Instantiate<FKW_MiniGameBase>(Node), meta, sim.UserID);
        });

    public void RemoveMG()
    {
        var remove = _removeGame;
        // Cleared before the call, so a second or nested RemoveMG does nothing.
        _removeGame = null;
        remove?.Invoke();
    }

    private void Host(FKW_MiniGameBase game, MG_Meta meta, string userID)
    {
        var (poi, group, lobby) = (meta.Key, meta._cgKey, meta._mgData.puzzle?.lobbyType);
        // Solo challenges keep their record under one shared id, which Sim_Readout must choose in
        // the same way to show it.
        var user = lobby == "solo" ? Q_SharedDataManager.SoloUser : userID;
        // Taken before the game starts, since a game may put its own captions on the buttons.
        var captions = Array.ConvertAll(_cBtnTxts, label => label.Text);
        // Set before InitialiseMG, so that a game whose setup throws can still be removed.
        _removeGame = Remove;
        if (!_following)
        {
            _following = true;
            // Followed once for the life of this component. The handler reads the field at each
            // event, so it serves whichever game is current and does nothing between games.
            Game.Bus.OnSharedPoi.Follow(this, changed => _endWhenJudged?.Invoke(changed));
        }

        _endWhenJudged = EndWhenJudged;
        FKW_Logger.Log("Initialising MG instance Initi call");
        game.InitialiseMG(meta);
        game.OnComplete += RecordScore;
        game.OnLifeUsed += RecordAttempt;
        game.OnFail += RecordFailure;

        void RecordScore(float score)
        {
            FKW_Logger.Log($"Game completed: Score = {score}");
            if (lobby is "solo" or "group")
            {
                MockDatabase.Instance.SetPlayerCompletion(poi, group, user, score);
            }
        }

        // A failure is stored as 0, which is not pending, so it ends the game just as a win does.
        void RecordFailure() => RecordScore(0);

        void RecordAttempt(string submission) => MockDatabase.Instance.AddUserAttempt(poi, group, user, submission);

        // As a challenge's host does: the game ends once its result is in or its challenge has been judged, by the clock too.
        void EndWhenJudged(string changed)
        {
            var mock = MockDatabase.Instance;
            if (changed == poi && game.GameActive
                && (mock.GetSharedData(poi, group)?.status > (int)MG_States.ACTIVE || mock.GetParticipantScore(poi, group, user) >= 0))
            {
                game.TearDown();
            }
        }

        void Remove()
        {
            // Disconnected first, so that nothing the game raises while it is destroyed and torn
            // down is recorded. TearDown must bear a second call, as a judged game has already had
            // one.
            _endWhenJudged = null;
            game.OnComplete -= RecordScore;
            game.OnLifeUsed -= RecordAttempt;
            game.OnFail -= RecordFailure;
            game.Node.Destroy();
            game.TearDown();

            // The next game finds the buttons as this one did.
            foreach (var (index, button) in _cBtns.Index())
            {
                button.Node.SetActive(false);
                (button.Interactable, _cBtnTxts[index].Text) = (true, captions[index]);
            }
        }
    }
}
