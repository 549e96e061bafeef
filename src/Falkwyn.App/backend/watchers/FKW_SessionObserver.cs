namespace FKW.Common.Util;

/// <summary>Takes the player out of a game scene, with a notice, when their team game is deleted or closed to them.</summary>
public sealed class FKW_SessionObserver : Component
{
    protected override void OnCreate()
    {
        if (AppRoot.Session.Team is { } team)
        {
            Backend.Database.SubToObject<string>(team.GameStatus, OnGameStatus, this);
        }
    }

    protected override void OnDestroy() => Backend.UnSubscribe(this);

    private void OnGameStatus(bool ok, string? status, string message, string key)
    {
        if (ok && !string.IsNullOrEmpty(status))
        {
            FKW_Logger.Log($"Game state changed: {status}");
            return;
        }

        FKW_Logger.LogWarning(ok ? $"Game state changed to a null value: {status}" : $"Game state change threw error: {message}");
        AppRoot.Session.SelectedGame = null;
        AppRoot.Instance.SceneLoader.LoadScene(SceneIDs.preGame);
        AppUI.Instance.AddUI(new UI_NotificationWarnArgs(this, Loc.Text("Ref_0545_game_missing"), Loc.Text("Ref_0546_game_missing_body")));
    }
}
