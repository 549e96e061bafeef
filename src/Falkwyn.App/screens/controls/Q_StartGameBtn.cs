namespace FKW.Ridirad.UI;

/// <summary>Asks the controller to start the game.</summary>
public sealed class Q_StartGameBtn : UI_Button, ICompleted
{
    public event Action? OnComplete;

    protected override void OnCreate()
    {
        Game.Bus.OnTeamLeaderChanged.Follow(this, ConfigureUI);
        Game.Bus.OnGameState.Follow(this, ConfigureUI);
        Button.Clicked += () =>
        {
            Game.Con.StartGame();
            OnComplete?.Invoke();
        };
    }

    protected override void OnEnable() => ConfigureUI();

    private void ConfigureUI() =>
        this.Guarded(() => FKW_Logger.Log($"Start game button detects {AppRoot.Session.SelectedGame?.CurrentCardState} card state"));
}
