namespace FKW.Ridirad.UI;

/// <summary>A menu entry that only the leader can press, and that needs a selected game.</summary>
public abstract class LeaderMenuButton(string verb) : UI_MenuEntry
{
    protected abstract void Act();

    protected override void OnCreate()
    {
        base.OnCreate();
        DAT_Leader.Follow(this, ConfigureUI);
    }

    protected override void OnEnable() => ConfigureUI();

    protected override void OnClick()
    {
        if (AppRoot.Session.SelectedGame is null)
        {
            FKW_Logger.LogError($"Error, cannot {verb} game, no selected game session found");
            return;
        }

        Complete();
        Act();
    }

    private void ConfigureUI() => this.Guarded(() => SetInteractable(Game.IsLeader));
}
