/*
 * Sends the server a request to reset the selected game, once the player has agreed in a dialogue.
 * A click opens the dialogue, its callback Reset checks the game and queues the task, and OnAnswer
 * either warns or clears the game's cache, deselects it and closes the view.
 */
namespace FKW.Common.UI;

/// <summary>A tester's way to have the server reset the selected team game. It shows only in debug mode.</summary>
public sealed class UI_BtnResetGame(Node _containerGroup) : UI_Button
{
    private const string Question =
        "Resetting this game will wipe the TGS and clear any cached images previously loaded. Continue to reset?";

    public override void SetData(object? _data)
    {
        base.SetData(_data);
        _containerGroup.SetActive(AppRoot.Session.IsDebugMode);
    }

    public void Reset()
    {
        // The var pattern also matches null, so this branch catches only a missing game; a game
        // without user data goes on to the next check.
        if (AppRoot.Session.SelectedGame is not { _userData: var pointer })
        {
            FKW_Logger.LogError("Error, cannot reset game, no selected game session found");
            return;
        }

        // Fails alike for a null pointer, a null tgs and an empty one.
        if (pointer is not { tgs.Length: > 0 })
        {
            FKW_Logger.LogError("Error, cannot reset game, no game TGS found");
            return;
        }

        // Stays off until OnAnswer, so a second reset cannot be queued from here meanwhile.
        SetInteractable(false);
        var payload = FKW_Tools.ToJson(new { tgsID = pointer.tgs, pointer.g_id, teamID = pointer.team_id });
        Backend.Service.QueueCloudTask<string>("PoiReset", payload, 0, (ok, message, _, _) => OnAnswer(ok, message, pointer.g_id ?? ""));
    }

    protected override void OnStart() => Button.Clicked += () =>
        AppUI.Instance.AddUI(new UI_DecisionDialogueArgs(this, "Reset Game?", Question, "Continue", "Cancel", Reset));

    private void OnAnswer(bool ok, string message, string gameId)
    {
        SetInteractable(true);
        if (!ok)
        {
            FKW_Logger.LogError($"Error, Reset Game method returned : {message}");
            var body = Loc.Text("Ref_0530_reset_game_error", message);
            AppUI.Instance.AddUI(new UI_NotificationWarnArgs(this, Loc.Text("Ref_0528_reset_game_error"), body));
            return;
        }

        // The id was captured when the request was sent, so the cache cleared is that of the game
        // it named.
        Backend.Storage.ClearCache(gameId);
        AppRoot.Session.SelectedGame = null;
        ViewInstance?.Remove();
    }
}
