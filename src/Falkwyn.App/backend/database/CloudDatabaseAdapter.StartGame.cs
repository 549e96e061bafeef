using Falkwyn.Cloud;

namespace FKW.Common;

public sealed partial class CloudDatabaseAdapter
{
    private const string CannotRead = "Failed to begin game due to failure to retrieve";
    private const string CannotWrite = "Failed to begin game due to failure to write new game_state object values, task was";

    public void StartGame(string? tgsID, string? tutorial, Action<bool, string>? callback)
    {
        Run().Forget();

        async Task Run()
        {
            var failure = string.IsNullOrEmpty(tgsID)
                ? ""
                : await WhyNotStartable(DbPaths.Team(tgsID)) ?? await WriteStart(DbPaths.Team(tgsID), tutorial);
            callback?.Invoke(failure is null, failure ?? "");
        }
    }

    private static async Task<string?> WhyNotStartable(TeamPaths team)
    {
        var refusal = await Read<string>(team.GameStatus) switch
        {
            (_, FormatException error) =>
                $"{CannotRead} game_status value: Exception during de-serialisation of game_status: {error.Message}",
            (_, not null) => $"{CannotRead} game_status value: Task was faulted",
            ("none", _) => null,
            _ => "Failed to begin game due to: Tgs points to game with null Game-status, or a status other than NONE",
        };
        return refusal ?? await Read<string>(team.BeganAt) switch
        {
            (_, FormatException) => "Exeption during game start validation logic, failed to resolve began_dt",
            (_, not null) => $"{CannotRead} began_dt value: Task was faulted",
            (null or "", _) => null,
            _ => $"{CannotRead} began_dt value: began_dt already exists",
        };
    }

    private async Task<string?> WriteStart(TeamPaths team, string? tutorial)
    {
        Dictionary<string, object?> values = new() { [team.GameStatus] = nameof(GameStatus.active) };
        if (!string.IsNullOrEmpty(tutorial))
        {
            values[$"{team.PoiState(tutorial)}/found"] = true;
            values[$"{team.PoiState(tutorial)}/step"] = 1;
        }

        Exception? error = null;
        await Write(() => Update(values), outcome => error = outcome);
        return error switch
        {
            null => null,
            _ when error.IsCancellation() => $"{CannotWrite} canceled",
            CloudException => $"{CannotWrite} faulted: {error.Message}",
            _ => $"{CannotWrite} faulted, and no database error was found",
        };
    }
}
