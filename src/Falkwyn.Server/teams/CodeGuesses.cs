namespace Falkwyn.Server;

/// <summary>Limits each user's wrong team codes and vouchers, across every function that could tell a right one from a wrong one.</summary>
internal sealed class CodeGuesses(TimeProvider clock)
{
    public const string TooMany = "Too many wrong codes. Please try again in a few minutes.";

    private readonly Throttle _throttle = new(clock, limit: 10, TimeSpan.FromMinutes(10));

    /// <summary>Whether the user may learn how this guess went. Only wrong ones count against them.</summary>
    public bool Allow(string uid, bool right)
    {
        bool allowed = _throttle.TryAttempt(uid);
        if (allowed && right)
        {
            _throttle.Refund(uid);
        }

        return allowed;
    }

    /// <summary>The team that a request's <c>tgsID</c> names, which must be the caller's own.</summary>
    /// <exception cref="CloudException">It is not.</exception>
    public TeamEditor OwnTeam(string uid, Tree request, UnitOfWork work)
    {
        string? code = request["tgsID"].Text;
        if (!TreePath.IsKey(code))
        {
            throw new CloudException(CloudError.InvalidArgument, "The request names no team.");
        }

        Team team = Team.Find(work.After, code);
        if (team.HasMember(uid))
        {
            return new TeamEditor(work, code);
        }

        throw Allow(uid, right: false) && !team.Exists
            ? new CloudException(CloudError.NotFound, "There is no such team.")
            : new CloudException(CloudError.PermissionDenied, "You are not a member of that team.");
    }
}
