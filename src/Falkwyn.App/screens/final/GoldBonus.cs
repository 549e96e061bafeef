namespace FKW.Quest;

/// <summary>Books the time that a team's gold is worth, once. It outlives the final page, which may reopen while a write is out.</summary>
public sealed class GoldBonus : SimpleSingleton<GoldBonus>
{
    private const float MinutesEach = -0.5f;

    private readonly HashSet<string?> _writing = [];
    private readonly HashSet<string?> _written = [];

    /// <summary>Raised when a write has ended, with whether it was accepted.</summary>
    public event Action<bool>? Settled;

    public static Q_VO_InventoryItem? Gold => Game.Inventory.GetInventoryItem("gold");

    public bool _writingFinal => _writing.Contains(AppRoot.Session.Tgs);

    // The product would print as "-0".
    public static float MinutesFor(int quantity) => quantity == 0 ? 0 : quantity * MinutesEach;

    /// <summary>Starts the write, if the bonus is still owed and this phone leads.</summary>
    public void Book(Q_QuestController quest, int quantity)
    {
        if (quest.State.gs_action_done || _written.Contains(AppRoot.Session.Tgs))
        {
            FKW_Logger.LogWarning("Not Applying Main quest actions, gs_action_done is true");
        }
        else if (_writingFinal || !Game.IsLeader)
        {
            FKW_Logger.LogWarning($"Not Applying Main quest actions, WritingFinal:{_writingFinal}");
        }
        else if (Game.Quests.GetQuestByID("MAIN") is not { } main)
        {
            FKW_Logger.LogError("Error applying Main quest actions, missing Quest controller");
        }
        else if (main.Status <= Q_QuestStatus.ACTIVE)
        {
            FKW_Logger.LogError("Error completing Main quest actions, Main quest is ACTIVE or lower");
        }
        else if (quantity > 0)
        {
            FKW_Logger.Log("Applying Main quest actions");
            ApplyFinalActions(quest, MinutesFor(quantity));
        }
    }

    private void ApplyFinalActions(Q_QuestController quest, float minutes)
    {
        var tgs = AppRoot.Session.Tgs;
        _writing.Add(tgs);
        var started = ErrorGuard.Run("Exception writing time bonus", () =>
        {
            Dictionary<string, object?> writes = new() { [$"{Game.Paths.Quest(quest.Key)}/gs_action_done"] = true };
            writes.AddTimeAdjustment(minutes, "coin_redeem");
            Backend.Database.UpdateMultipleFields(writes, (ok, message, _) =>
            {
                FKW_Logger.Log("Writing Final UI actions multipart-write");
                Writes.Logged("Error writing time bonus: ", Settle)(ok, message);
            });
        });
        if (!started)
        {
            Settle(false);
        }

        void Settle(bool ok)
        {
            _writing.Remove(tgs);
            if (ok)
            {
                _written.Add(tgs);
            }

            Settled?.Invoke(ok);
        }
    }
}
