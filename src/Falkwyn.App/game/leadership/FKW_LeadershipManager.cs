/*
 * Asks the server to make this player the team's leader, and watches the leader record for a
 * handover. TakeLeadership checks the session and any open dialog before it calls, and the dialog
 * gets the same method as its retry. OnLeadership compares each new leader with the one remembered
 * from before.
 */
namespace FKW.Common;

/// <summary>Takes the team's leadership, and tells a leader when someone else has taken it.</summary>
public sealed class FKW_LeadershipManager() : TeamFunctionManager<FKW_LeadershipManager>("TakeLeadership", "Take Leadership")
{
    private string? _lastLeaderID;

    public void TakeLeadership()
    {
        var session = AppRoot.Session;
        if (session.SelectedGame is null)
        {
            FKW_Logger.LogError($"Error running Take leadership function from {GetType().Name}");
        }
        else if (AppUI.Instance.HasOpenUI(this))
        {
            FKW_Logger.LogWarning("Leadership UI already open.");
        }
        else if (session.Tgs is not { } tgsID)
        {
            FKW_Logger.LogError($"Error running Take leadership function from {GetType().Name}, no GTGS found");
        }
        else
        {
            // The last argument runs once the call is answered, whether it succeeded or failed.
            Call(FKW_Tools.ToJson(new { tgsID }), Dialog, Backend.Database.GoOnline);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        DAT_Leader.Follow(this, OnLeadership);
        _lastLeaderID = DAT_Leader.Data;
    }

    private UI_FunctionUIArgs Dialog(FunctionState state) => new(
        this,
        Loc.Text("Ref_0046_leader_check"),
        Loc.Text("Ref_0049_leader_checking"),
        Loc.Text("Ref_0047_leader_success"),
        LastError,
        TakeLeadership,
        state);

    private void OnLeadership() => ErrorGuard.Run($"{GetType().Name} threw an error on OnLeadership", () =>
    {
        var (me, leader) = (AppRoot.Session.User._uid, DAT_Leader.Data);
        // Only a player who was leader and no longer is gets the notice: from me to another it
        // opens, from one teammate to another it does not. It is also held back while this phone's
        // own call is running.
        if (!string.IsNullOrEmpty(_lastLeaderID) && _lastLeaderID == me && !string.IsNullOrEmpty(leader) && leader != me && !IsCalling)
        {
            AppUI.Instance.AddUI(
                new UI_NotificationArgs(this, Loc.Text("Ref_0905_leader_change"), Loc.Text("Ref_0906_leader_change_details")));
        }

        // Remembered even when no notice opened, so that the next change is compared with the
        // latest leader.
        _lastLeaderID = leader;
    });
}
