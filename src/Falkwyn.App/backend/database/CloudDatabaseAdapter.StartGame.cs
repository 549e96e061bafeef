/*
 * Starts a team's game by checking its state and then writing the new one. StartGame awaits
 * WhyNotStartable, and goes on to WriteStart only when that returns null. In all three, a null
 * text means success and any other text is the reason for the failure.
 */
namespace FKW.Common;

public sealed partial class CloudDatabaseAdapter
{
    private const string CannotRead = "Failed to begin game due to failure to retrieve";

    public void StartGame(string? tgsID, string? tutorial, Action<bool, string>? callback)
    {
        Run().Forget();

        async Task Run()
        {
            // An empty id reads and writes nothing: the callback gets false with an empty reason.
            var failure = string.IsNullOrEmpty(tgsID)
                ? ""
                : await WhyNotStartable(DbPaths.Team(tgsID)) ?? await WriteStart(DbPaths.Team(tgsID), tutorial);
            callback?.Invoke(failure is null, failure ?? "");
        }
    }

    // The player reads the reason; the log keeps what went wrong.
    private static async Task<string?> WhyNotStartable(TeamPaths team)
    {
        // Only the text "none" passes, so a missing status is refused like "active" is.
        var refusal = await Read<string>(team.GameStatus) switch
        {
            (_, { } error) => error.PlainReason(),
            ("none", _) => null,
            var (status, _) => Refusal($"Failed to begin game due to: Tgs points to game with Game-status {status ?? "null"}"),
        };
        // The start time is read only when the status has passed, and must be null or empty.
        return refusal ?? await Read<string>(team.BeganAt) switch
        {
            (_, { } error) => error.PlainReason(),
            (null or "", _) => null,
            _ => Refusal($"{CannotRead} began_dt value: began_dt already exists"),
        };
    }

    private static string Refusal(string detail)
    {
        FKW_Logger.LogWarning(detail);
        return Loc.Text("Ref_0967_start_failure");
    }

    private async Task<string?> WriteStart(TeamPaths team, string? tutorial)
    {
        // The status and the tutorial POI's fields go out in one update.
        Dictionary<string, object?> values = new() { [team.GameStatus] = nameof(GameStatus.active) };
        if (!string.IsNullOrEmpty(tutorial))
        {
            values[$"{team.PoiState(tutorial)}/found"] = true;
            values[$"{team.PoiState(tutorial)}/step"] = 1;
        }

        // Write hands its outcome to a callback and returns no result, so this local carries the
        // error out.
        Exception? error = null;
        await Write(() => Update(values), outcome => error = outcome);
        return error?.PlainReason(UnknownError);
    }
}
