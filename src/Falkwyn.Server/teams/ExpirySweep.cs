namespace Falkwyn.Server;

/// <summary>Ends the games that are still open a day after their end date.</summary>
internal sealed class ExpirySweep(Database database, TimeProvider clock, ILogger<ExpirySweep> log)
    : RepeatingWork(database, clock, log, TimeSpan.FromMinutes(1))
{
    /// <summary>How long after its end date a game may still be played.</summary>
    public static readonly TimeSpan AfterTheEnd = TimeSpan.FromHours(24);

    /// <summary>Goes by the catalogue, as the players' cards do, so publishing a later end date extends the teams too.</summary>
    public static bool IsOver(UnitOfWork work, string gameId) =>
        work.Now - work.Get(GamePaths.Game(gameId))["end_dt"].Date > AfterTheEnd;

    protected override void Run(UnitOfWork work)
    {
        foreach (var (code, state) in work.Get(GamePaths.Teams).Children)
        {
            if (new Team(code, state) is { Status: GameStatus.None or GameStatus.Active, GameId: { } gameId } && IsOver(work, gameId))
            {
                var team = new TeamEditor(work, code);
                team.Set("game_status", GameStatus.Expired);
                TeamResults.Archive(team);
            }
        }
    }
}
