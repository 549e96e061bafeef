/*
 * Carries the leader's decisions to the database, with the fields that belong to one decision sent
 * in one update. StartGame chooses between a free start and one with a penalty that has to be
 * confirmed, and both lead to WriteStartGame, which checks the conditions before it writes.
 * ForfeitGame and ApplyTimePenalty send updates of their own, while pausing is left to
 * FKW_PauseManager. A success changes no local state here, and a failure is shown or logged.
 */
namespace FKW.Quest;

// What the leader decides for the whole team: start, pause, forfeit and time penalties.
public sealed partial class GC_Quest
{
    public const string MainQuest = "MAIN";
    public const string OutOfZoneReason = "out_of_zone";

    /// <summary>The minutes that starting or resuming outside the zone costs.</summary>
    public static int OutOfZonePenalty => Backend.Config.dudi_penalties?.pause?.unlock_min ?? 20;

    public static string MinutesText(int minutes) => minutes <= 1 ? $"{minutes} minute" : $"{minutes} minutes";

    public override bool PlayerInPauseZone() => PauseController.PlayerInPauseZone;

    public override void PauseGame() =>
        ErrorGuard.Run($"{GetType().Name} threw error in PauseGame", () => FKW_PauseManager.Instance!.PauseGame());

    /// <summary>
    /// Both requests take the same route, so whether the game pauses or resumes is not decided
    /// here.
    /// </summary>
    public override void UnPauseGame() => PauseGame();

    public override void StartGame()
    {
        if (AppRoot.Session.SelectedGame is null)
        {
            FKW_Logger.LogError("Error, cannot start game, no selected game session found");
            return;
        }

        if (PlayerInPauseZone())
        {
            // Inside the zone a start costs nothing, so there is no warning to confirm.
            WriteStartGame(0);
            return;
        }

        // Read once, so the minutes named in the warning are the ones written, even if the
        // configuration changes while it is open.
        var penalty = OutOfZonePenalty;
        GameUI.AddUI(new UI_WarnDecisionArgs(
            this,
            Loc.Text("Ref_0801_start_game"),
            Loc.Text("Ref_0890_b_starting_outside_body", MinutesText(penalty)),
            Loc.Text("Ref_0417_im_sure"),
            Loc.Text("Ref_0004_cancel"),
            () =>
            {
                // The lead may have changed while the warning was open; a player who no longer
                // leads then writes nothing and sees no error.
                if (Game.IsLeader)
                {
                    WriteStartGame(penalty);
                }
            }));
    }

    /// <summary>
    /// An empty start time means that the game has not begun only once it has been fetched, which
    /// is why _hasFetched is tested as well. The status must also still be none, so a running or
    /// finished game cannot be started again.
    /// </summary>
    public bool GameStartConditions() =>
        Game.IsLeader
        && PoiDataManager.POIs_loaded
        && DAT_BeganDT.Instance._hasFetched
        && string.IsNullOrEmpty(DAT_BeganDT.Data)
        && DAT_GameState.Data == nameof(GameStatus.none);

    /// <summary>
    /// Shows a notification when the answer is no, so code that only wants to ask should use
    /// GameStartConditions.
    /// </summary>
    public bool FailsafeCheck()
    {
        var mayStart = GameStartConditions();
        if (!mayStart)
        {
            GameUI.AddUI(new UI_NotificationWarnArgs(this, Loc.Text("Ref_0966_start_failure"), Loc.Text("Ref_0967_start_failure")));
        }

        return mayStart;
    }

    /// <summary>The server answers with the start time, and that is what changes the page.</summary>
    public void WriteStartGame(int penalty)
    {
        if (AppRoot.Session.Team is not { } team)
        {
            FKW_Logger.LogError("Error, cannot start game, no game TGS found");
            return;
        }

        // Checked at the moment of writing, because the game may have been started, or the lead
        // passed on, since StartGame was called.
        if (!FailsafeCheck())
        {
            return;
        }

        // The game's status, both fields of the main quest and the time adjustment travel in one
        // call, so they share one answer.
        Dictionary<string, object?> writes = new()
        {
            [team.GameStatus] = nameof(GameStatus.active),
            [$"{team.Quest(MainQuest)}/status"] = (int)Q_QuestStatus.UNLOCKED,
            [$"{team.Quest(MainQuest)}/result"] = (int)Q_QuestStatus.UNLOCKED,
        };
        // A negative penalty is passed on as 0, so it cannot turn into a gain: -5 becomes 0, while
        // 20 stays 20.
        writes.AddTimeAdjustment(Math.Max(penalty, 0), OutOfZoneReason);
        Backend.Database.UpdateMultipleFields(writes, (ok, message, _) =>
        {
            if (ok)
            {
                FKW_Logger.Log("Game started successfuly");
                return;
            }

            FKW_Logger.LogError($"Game start failed: {message}");
            FKW_Logger.LogError($"Error, Start Game method returned : {message}");
            AppUI.Instance.AddUI(
                new UI_NotificationWarnArgs(this, Loc.Text("Ref_0526_start_game_error"), Loc.Text("Ref_0527_start_game_error", message)));
        });
    }

    public override void ForfeitGame()
    {
        // The lead may have passed on while the warnings were open.
        if (!Game.IsLeader)
        {
            ForfeitRefused();
            return;
        }

        Dictionary<string, object?> writes = new() { [Game.Paths.GameStatus] = nameof(GameStatus.fail) };
        Backend.Database.UpdateMultipleFields(writes, (ok, message, _) =>
        {
            // Only a refusal is handled here; after a success this method itself shows the player
            // nothing.
            if (!ok)
            {
                ForfeitRefused(message);
            }
        });
    }

    /// <summary>Tells this player that the game goes on; without a reason, because someone else leads now.</summary>
    public void ForfeitRefused(string? reason = null) => GameUI.AddUI(new UI_NotificationWarnArgs(
        this,
        Loc.Text("Ref_0903_forfeit_error"),
        Loc.Text("Ref_0904_forfeit_error_reason", reason ?? Loc.Text("Ref_9000_game_leader_pauses"))));

    public override void ApplyTimePenalty(int minutes, string reason)
    {
        // Zero or fewer minutes write nothing at all, so this method cannot be used to give time
        // back.
        if (minutes <= 0)
        {
            return;
        }

        ErrorGuard.Run("Exception writing time penalty", () =>
        {
            Dictionary<string, object?> writes = [];
            writes.AddTimeAdjustment(minutes, reason);
            var report = Writes.Logged("Error writing time penalty: ");
            // The update answers with three values and the logging callback takes two, so the
            // lambda drops the third.
            Backend.Database.UpdateMultipleFields(writes, (ok, message, _) => report(ok, message));
        });
    }
}
