/*
 * Checks a request to form a team, then builds the team under a fresh code and replies with that
 * code. Refusals are returned as text for the player, and they all come before the first write.
 * The steps after that depend on their order: TeamSeed.Plant replaces the whole tree, so the
 * member and the leader can only be set afterwards.
 */
namespace Falkwyn.Server;

/// <summary>Forms a team for a game that the caller has booked, with the caller as its leader.</summary>
internal sealed class CreateTeamAndTGS(RemoteSettings settings) : ICloudFunction
{
    public string Name => nameof(CreateTeamAndTGS);

    public FunctionReply Invoke(string uid, string payload, UnitOfWork work)
    {
        Tree request = Payload.ReadLeniently(payload);
        string? gameId = request["g_id"].Text;
        string name = request["team_name"].Text?.Trim() ?? "";
        // The id becomes part of a path, so its form is checked before any path is built from it.
        // The pointer under the user is the booking.
        if (!TreePath.IsKey(gameId) || !work.Get(GamePaths.Pointer(uid, gameId)).Exists)
        {
            return FunctionReply.Refused("You have not booked this game.");
        }

        if ((Obstacle(uid, gameId, work) ?? TeamName.Fault(name)) is { } reason)
        {
            return FunctionReply.Refused(reason);
        }

        string code;
        // Draws again while the code belongs to a team, since planting on a taken code would
        // overwrite that team.
        do
        {
            code = TypedCode.New(8);
        }
        while (Team.Find(work.After, code).Exists);

        var team = new TeamEditor(work, code);
        TeamSeed.Plant(team, gameId, Guid.NewGuid().ToString("N"), name);
        TeamRoster.Add(team, uid);
        team.Set("leader", uid);
        return FunctionReply.Ok(code);
    }

    private string? Obstacle(string uid, string gameId, UnitOfWork work)
    {
        Tree game = work.Get(GamePaths.Game(gameId));
        if (work.Get(GamePaths.Pointer(uid, gameId))["tgs"].Exists)
        {
            return "You already have a team for this game.";
        }

        if (!game.Exists || (game["live"].Bool != true && !work.Get(GamePaths.Tester(uid)).Exists))
        {
            return "This game is not open to players.";
        }

        // With a period of 240 minutes, a game that starts at 18:00 accepts teams from 14:00 on.
        if (game["start_dt"].Date - work.Now > TimeSpan.FromMinutes(settings.Number("app_prelaunch_period_mins", 240)))
        {
            return "It is too early to form a team for this game.";
        }

        return ExpirySweep.IsOver(work, gameId) ? "This game is over." : null;
    }
}
