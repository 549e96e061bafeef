namespace FKW.Common;

/// <summary>Pauses the team's game where the player stands, or resumes it when it is paused.</summary>
public sealed class FKW_PauseManager() : TeamFunctionManager<FKW_PauseManager>("PauseGame", "Pause/Resume")
{
    /// <summary>Nothing raises it: the outcome of a call reaches the game as the pause record.</summary>
    public BusEvent<Action<bool, string>> OnPauseFunction { get; } = new();

    public void PauseGame()
    {
        var session = AppRoot.Session;
        var resuming = DAT_PauseState.Data is { active: true };
        var position = Game.Map.GetPosition();
        if (session.SelectedGame is null)
        {
            FKW_Logger.LogError($"Error running Pause function from {GetType().Name}");
        }
        else if (!Game.IsLeader)
        {
            // The retry of a call that failed before the lead passed on: the server would refuse it, and the pause panel says who
            // resumes.
            FKW_Logger.Log("Pause or resume left to the new leader");
            AppUI.Instance.ClearOwnersUIs(this);
        }
        else if (AppUI.Instance.HasOpenUI(this))
        {
            FKW_Logger.LogWarning("Pause UI already open.");
        }
        else if (!resuming && position == Vector2.Zero)
        {
            FKW_Logger.LogError("Error, no lat long or 0,0");
        }
        else if (session.Tgs is not { } tgs)
        {
            FKW_Logger.LogError($"Error running Take pause game function from {GetType().Name}, no GTGS found");
        }
        else
        {
            var json = FKW_Tools.ToJson(
                new Q_VO_PauseArgs { tgsID = tgs, loc = resuming ? null : new VO_LongLat_s(position.Y, position.X) });
            FKW_Logger.Log($"Pause function JSON: {json}");
            Call(json, state => Dialog(resuming ? "Un-" : "", state));
        }
    }

    private UI_FunctionUIArgs Dialog(string prefix, FunctionState state) =>
        new(this, $"{prefix}Pause", $"{prefix}Pausing Game...", $"Game has been {prefix}Paused", LastError, PauseGame, state);
}
