/*
 * Deals with the app's cloud service: wording for failed functions, analytics events and the
 * effects applied to a team's game. ParseFunctionError turns a code into a localised reason and
 * sets it in a localised sentence with the label; an unknown or null code gets the general reason.
 * The other two methods add the session's identifiers to what they send.
 */
namespace FKW.Common.Util;

public static partial class FKW_Tools
{
    /// <summary>What to tell the player when a cloud function has failed with an error code.</summary>
    public static string ParseFunctionError(string? code, string label) => Loc.Text("Ref_0050_leader_failure", label, Loc.Text(code switch
    {
        "canceled" => "Ref_0053_func_errors",
        "permissiondenied" or "permission-denied" => "Ref_0054_func_errors",
        "unauthenticated" => "Ref_0055_func_errors",
        "invalid-argument" or "invalidargument" => "Ref_0056_func_errors",
        "not-found" or "notfound" => "Ref_0057_func_errors",
        "aborted" => "Ref_0058_func_errors",
        "internal" => "Ref_0052_func_errors",
        _ => "Ref_0051_func_errors",
    }));

    /// <summary>Sends an analytics event, led by the selected game's team id and game id.</summary>
    public static void AddGameAnalytics(string eventName, params IEnumerable<VO_AnalyticRow>? rows)
    {
        VO_AnalyticRow[] ids =
        [
            new(AnalyticFields.TEAM_ID, AppRoot.Session.TeamId, VO_AnalyticRow.TypeEnum.tString),
            new(AnalyticFields.GAME_ID, AppRoot.Session.GameId, VO_AnalyticRow.TypeEnum.tString),
        ];
        // An id that the session lacks is left out, not sent as null, and null rows count as none.
        Backend.Service.AddAnalytics(eventName, [.. ids.Where(row => row._value is not null), .. rows ?? []]);
    }

    /// <summary>
    /// Returns nothing to the caller: a failed task shows only in the log.
    /// </summary>
    public static void ApplyFX(Dictionary<string, int>? effects, string reason)
    {
        if (effects is not { Count: > 0 })
        {
            FKW_Logger.LogError("Attempted to apply FX, but no effects were found in the FX object");
            return;
        }

        // Turns the dictionary into a list of pairs, so an entry "hint" with 2 is sent as effectID
        // "hint" and effectValue 2.
        var fx = effects.Select(effect => new { effectID = effect.Key, effectValue = effect.Value });
        var payload = ToJson(new { tgsID = AppRoot.Session.Tgs, reason, fx });
        Backend.Service.QueueCloudTask<Dictionary<string, string>>("ApplyFXAsync_ReqHandler", payload, 3, (ok, message, result, _) =>
        {
            if (!ok)
            {
                FKW_Logger.LogError($"Error applying FX: message {message} : result {result?.GetValueOrDefault("en")}");
            }
        });
    }
}
