/*
 * Replants a tester's team under its old code and id, then restores from the earlier state what
 * the planting wiped. The request must name the code, game and team id that belong together.
 */
namespace Falkwyn.Server;

/// <summary>Lets a tester play again: their team keeps its code, name, members and leader, and loses everything else.</summary>
internal sealed class PoiReset : ICloudFunction
{
    public string Name => nameof(PoiReset);

    public FunctionReply Invoke(string uid, string payload, UnitOfWork work)
    {
        if (!work.Get(GamePaths.Tester(uid)).Exists)
        {
            return FunctionReply.Refused("Only testers can reset a game.");
        }

        Tree request = Payload.ReadLeniently(payload);
        Team old = Team.Find(work.After, request["tgsID"].Text);
        if (!old.HasMember(uid) || request["g_id"].Text != old.GameId || request["teamID"].Text != old.Id)
        {
            return FunctionReply.Refused("You can only reset your own team's game.");
        }

        // "old" was read before the planting and is the only source left for members, aliases,
        // colours and leader. TeamRoster.Add sets the scores to 0 and rewrites each member's
        // pointer with "review" false.
        var team = new TeamEditor(work, old.Code);
        TeamSeed.Plant(team, old.GameId, old.Id, old.Name);
        foreach (string member in old.Members)
        {
            Tree player = old.State["shared"]["player_info"][member];
            TeamRoster.Add(team, member, player["alias"], player["hex"]);
        }

        team.Set("leader", old.Leader);
        work.Delete(old.Archive);
        return FunctionReply.Ok();
    }
}
