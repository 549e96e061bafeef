namespace FKW.Common.UI;

/// <summary>The leader's resume button. Outside the pause zone it asks first, and charges the penalty once for each pause.</summary>
public sealed class UI_Btn_UnPause : UI_Button, ICompleted
{
    private Dictionary<string, VO_Timer>? _adjustments;

    public event Action? OnComplete;

    // Read from the stored adjustments, so that it also holds after a restart or for a new leader. One without a time is
    // this phone's own write, still on its way.
    private bool IsPaidFor =>
        DateText.ToUtc(DAT_PauseDT.Data) is { } pausedAt
        && _adjustments?.Values.Any(entry => entry.reason == GC_Quest.OutOfZoneReason && !(DateText.ToUtc(entry.utc) <= pausedAt)) == true;

    protected override void OnCreate()
    {
        DAT_Leader.Follow(this, ConfigureUI);
        Backend.Database.SubToObject<Dictionary<string, VO_Timer>>(Game.Paths.TimeAdjustments, (_, all, _, _) => _adjustments = all, this);
        WhenDestroyed(() => Backend.UnSubscribe(this));
        Button.Clicked += OnClick;
    }

    protected override void OnEnable() => ConfigureUI();

    private void ConfigureUI() => this.Guarded(() => SetInteractable(Game.IsLeader));

    private void OnClick()
    {
        if (AppRoot.Session.SelectedGame is null)
        {
            FKW_Logger.LogError("Error, cannot pause game, no selected game session found");
            return;
        }

        OnComplete?.Invoke();
        if (AppRoot.Session.Tgs is null)
        {
            FKW_Logger.LogError("Error, cannot pause game, no game TGS found");
        }
        else if (Game.Con.PlayerInPauseZone() || IsPaidFor)
        {
            Resume(0);
        }
        else if (Game.IsLeader)
        {
            AskToPay();
        }
    }

    private void AskToPay()
    {
        var penalty = GC_Quest.OutOfZonePenalty;
        Game.UI.AddUI(new UI_WarnDecisionArgs(
            this,
            Loc.Text("Ref_0803_un_pause_game"),
            Loc.Text("Ref_0890_unpause_outside_body", GC_Quest.MinutesText(penalty)),
            Loc.Text("Ref_0417_im_sure"),
            Loc.Text("Ref_0004_cancel"),
            () => Resume(IsPaidFor ? 0 : penalty)));
    }

    // The call toggles, so a confirmation that outlived its pause would charge the team and pause it again.
    private static void Resume(int penalty)
    {
        if (Game.IsLeader && DAT_PauseState.Data is { active: true })
        {
            Game.Con.ApplyTimePenalty(penalty, GC_Quest.OutOfZoneReason);
            Game.Con.UnPauseGame();
        }
    }
}
