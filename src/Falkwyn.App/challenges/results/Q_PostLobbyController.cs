/*
 * Handles the leader's press according to status. A judged challenge gets its outcome's actions
 * and becomes DONE, while a group still in play is closed through the completion listener after a
 * confirmation.
 */
namespace FKW.Quest.UI;

/// <summary>The leader's finish button: it closes a judged challenge with its outcome's actions, or ends a group's play early.</summary>
public sealed class Q_PostLobbyController(Button _finishButton, Q_ChalCompleteionListener _compListener) : Q_ChalViewBaseClass
{
    /// <summary>
    /// True from queuing the actions until their write reports back, so a second press meanwhile
    /// does not queue them twice.
    /// </summary>
    private bool _writingActions;

    public override void ConfigureUI()
    {
    }

    protected override void OnCreate() => _finishButton.Clicked += OnFinish;

    private void OnFinish()
    {
        if (Current is { IsLeader: true, Status: > MG_States.ACTIVE } judged)
        {
            CompleteChallenge(judged);
        }
        else if (Current is { IsLeader: true, IsGroup: true })
        {
            WarnOutstanding();
        }
    }

    private void WarnOutstanding() => Confirm("Ref_1019_end_challenge", Loc.Text("Ref_1020_end_challenge"), _compListener.CloseOutstanding);

    private void CompleteChallenge(ChallengeState challenge)
    {
        if (_writingActions || challenge.Status == MG_States.DONE)
        {
            return;
        }

        var reason = challenge.Status switch { MG_States.WIN => "mg_onSuccess", MG_States.FAIL => "mg_onFail", _ => "" };
        var done = Writes.Logged("Error writing Challenge DONE actions: ", _ => _writingActions = false);
        var group = new FKW_ActionGroup(Node, challenge.Outcome?.actions, reason, done);
        Game.Shared.UpdatePlayerStats(group, AppRoot.Session.Tgs);
        // Travels in the same group as the actions and player statistics, so the status is not
        // written apart from them.
        group._writes[$"{challenge.Path}/status"] = (int)MG_States.DONE;
        // Set before queuing, so that a callback arriving at once is not overwritten and the
        // button left blocked.
        _writingActions = true;
        Game.Actions.EnqueActions(group);
    }
}
