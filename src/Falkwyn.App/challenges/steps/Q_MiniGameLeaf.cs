/*
 * Drives the challenge from its shared status, which each LeafRun reads afresh. Below DONE it
 * preloads the game and opens the screen, at NONE the leader asks for the lobby, up to LOBBY the
 * player is entered, and at DONE the leader queues the step write that moves the POI on. The
 * dismissal and the preload mark belong to one content group, and CGChanged clears both.
 */
namespace FKW.Quest;

/// <summary>The challenge: it opens the screen and the lobby, enters this player, and moves the POI on when it is done.</summary>
public sealed class Q_MiniGameLeaf() : Q_BaseLeaf(QPoiSteps.MINIGAME)
{
    /// <summary>
    /// Holds the group's id and not a flag, so a dismissal counts only while that same group is
    /// current.
    /// </summary>
    private string? _dismissedCGID;
    private bool _preloaded;

    /// <summary>Whether this player has put the current challenge away. It does not keep the screen from the leader.</summary>
    public bool IsDismissed => _pCon.MG?.puzzle?.dismissable == true && _dismissedCGID == _pCon.CurrentCgID;

    public void DismissChallView(bool value)
    {
        _dismissedCGID = value ? _pCon.CurrentCgID : null;
        if (value)
        {
            CloseUI();
        }
    }

    public override void CGChanged()
    {
        base.CGChanged();
        _dismissedCGID = null;
        _preloaded = false;
    }

    public override bool LeafRun()
    {
        if (!IsAhead || _pCon.MG is not { } challenge)
        {
            return false;
        }

        if (Game.Shared.GetMG(_pCon.Key, _pCon.CurrentCgID) is not { } shared)
        {
            // Without shared data there is no status to act on, so the step still counts as
            // running but opens and writes nothing.
            return true;
        }

        var status = (MG_States)shared.status;
        if (status < MG_States.DONE)
        {
            PreLoad(challenge);
            OpenScreen();
        }

        if (Game.IsLeader && status == MG_States.NONE)
        {
            StartLobby();
        }
        else if (Game.IsLeader && status == MG_States.DONE && !IsWriting)
        {
            // BeginWrite sets IsWriting before the write is queued, so runs that come before the
            // answer do not queue the same actions again.
            var callback = BeginWrite("Error writing Challenge completed actions: ");
            Game.Actions.EnqueActions(_pCon.StepWrite(Node, QPoiSteps.MINIGAME, challenge, "mg_onFinal", callback));
        }

        // The status was read before StartLobby, so this run still goes by the old value and does
        // not wait for the lobby write to be answered.
        if (status <= MG_States.LOBBY)
        {
            JoinMG();
        }

        return true;
    }

    private void PreLoad(Q_VO_MG challenge)
    {
        if (!_preloaded)
        {
            // Set before the call, so preloading is tried once per group, even when no mini-game
            // is found for the challenge.
            _preloaded = true;
            Game.Con.GetMG(challenge)?.Game().PreLoadResources(challenge);
        }
    }

    private void OpenScreen()
    {
        if (!HasUI() && (Game.IsLeader || !IsDismissed))
        {
            ErrorGuard.Run(
                $"{nameof(Q_MiniGameLeaf)} {_pCon.Key} threw trying to load Q_ChallengeArgs UI",
                () => Game.UI.AddUI(new Q_ChallengeArgs(this, this, _pCon, Step)));
        }
    }

    private void StartLobby() => Backend.Database.SetField(
        $"{Game.Paths.Challenge(_pCon.Key, _pCon.CurrentCgID)}/status",
        (int)MG_States.LOBBY,
        Writes.Logged("Error starting challenge lobby: "));

    private void JoinMG()
    {
        var own = Game.Shared.GetParticipationState(_pCon.Key, _pCon.CurrentCgID, AppRoot.Session.User._uid);
        // Only a missing entry is filled in, so later runs do not set a state the player has
        // already reached back to NONE.
        if (own == (int)MG_ParticipationStates.MISSING)
        {
            Game.Shared.SetPlayerParticipation(_pCon.Key, _pCon.CurrentCgID, (int)MG_ParticipationStates.NONE);
        }
    }
}
