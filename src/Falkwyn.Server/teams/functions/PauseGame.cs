/*
 * Lets the leader stop and restart the team's clock through TeamClock. The presence of "loc" alone
 * decides which is meant. Faults are thrown as CloudException, not returned as refusals.
 */
namespace Falkwyn.Server;

/// <summary>Pauses a team's game at the given place, or resumes it when there is none. Any penalty is the phone's to write.</summary>
internal sealed class PauseGame(CodeGuesses guesses, RemoteSettings settings) : ICloudFunction
{
    public string Name => nameof(PauseGame);

    public FunctionReply Invoke(string uid, string payload, UnitOfWork work)
    {
        Tree request = Tree.Parse(payload);
        TeamEditor team = guesses.OwnTeam(uid, request, work);
        Tree place = request["loc"].Exists ? Place(request["loc"]) : Tree.Absent;
        if (team.Current.Leader != uid)
        {
            throw new CloudException(CloudError.PermissionDenied, "Only the leader pauses and resumes.");
        }

        // A paused game must keep the status Active, or this check would bar the way to resuming
        // it.
        if (team.Current.Status != GameStatus.Active)
        {
            throw new CloudException(CloudError.Aborted, "The game is not running.");
        }

        // A repeated request changes nothing and still succeeds: pausing a paused game keeps its
        // first place, and resuming a running one does no harm to its clock.
        if (place.Exists && !team.Current.IsPaused)
        {
            TeamClock.Pause(team, place, settings.Number("mhnt_pause_geof_radm", 15));
        }
        else if (!place.Exists && team.Current.IsPaused)
        {
            TeamClock.Resume(team);
        }

        return FunctionReply.Ok();
    }

    /// <summary>
    /// A missing number fails its range pattern, just as 91 degrees of latitude does. Only the two
    /// coordinates are copied, so nothing else in the request reaches the tree.
    /// </summary>
    private static Tree Place(Tree loc) => loc["latitude"].Number is >= -90 and <= 90 && loc["longitude"].Number is >= -180 and <= 180
        ? Tree.Of(("latitude", loc["latitude"]), ("longitude", loc["longitude"]))
        : throw new CloudException(CloudError.InvalidArgument, "The place needs a latitude and a longitude.");
}
