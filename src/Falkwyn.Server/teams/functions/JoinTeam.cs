/*
 * Looks a team up by its typed code and adds the caller through TeamRoster, which also writes the
 * pointer that a booking would have made. The payload is the bare code, not JSON, and is
 * normalised first, so "abcd-2345" finds ABCD2345.
 */
namespace Falkwyn.Server;

/// <summary>Adds the caller to the team whose code they typed. They need no booking of their own.</summary>
internal sealed class JoinTeam(CodeGuesses guesses, RemoteSettings settings) : ICloudFunction
{
    public string Name => nameof(JoinTeam);

    public FunctionReply Invoke(string uid, string payload, UnitOfWork work)
    {
        Team team = Team.Find(work.After, TypedCode.Normalise(payload));
        // The limiter hears of hits and misses alike, and is asked before the reply reveals
        // whether the code exists.
        if (!guesses.Allow(uid, team.Exists))
        {
            return FunctionReply.Refused(CodeGuesses.TooMany);
        }

        if (!team.Exists)
        {
            return FunctionReply.Refused("No team has that code. Please check it and try again.");
        }

        if (team.HasEnded || ExpirySweep.IsOver(work, team.GameId))
        {
            return FunctionReply.Refused("That team's game has ended.");
        }

        // Stands before the size check, so that a member of a full team can enter the code again
        // and still get in.
        if (team.HasMember(uid))
        {
            return FunctionReply.Ok(team.Code);
        }

        // A user has one pointer per game, so joining a second team would redirect it while the
        // first team still listed them.
        if (Team.Of(work.After, uid, team.GameId).Exists)
        {
            return FunctionReply.Refused("You are already in another team for this game.");
        }

        if (team.Members.Count() >= settings.Number("mhunt_default_team_size", 6))
        {
            return FunctionReply.Refused("That team is full.");
        }

        TeamRoster.Add(new TeamEditor(work, team.Code), uid);
        return FunctionReply.Ok(team.Code);
    }
}
