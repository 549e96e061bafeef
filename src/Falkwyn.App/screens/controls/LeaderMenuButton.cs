namespace FKW.Ridirad.UI;

/// <summary>A menu entry that only the leader can press, and that needs a selected game.</summary>
public abstract class LeaderMenuButton(string verb) : UI_Button, ICompleted
{
    public event Action? OnComplete;

    protected abstract void Act();

    protected override void OnCreate()
    {
        DAT_Leader.Follow(this, ConfigureUI);
        Button.Clicked += OnClick;
    }

    protected override void OnEnable() => ConfigureUI();

    private void ConfigureUI() => this.Guarded(() => SetInteractable(Game.IsLeader));

    private void OnClick()
    {
        if (AppRoot.Session.SelectedGame is null)
        {
            FKW_Logger.LogError($"Error, cannot {verb} game, no selected game session found");
            return;
        }

        OnComplete?.Invoke();
        Act();
    }
}
