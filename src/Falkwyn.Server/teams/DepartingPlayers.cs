/*
 * When an account is deleted, follows its bookings to its teams and removes it from each within
 * the same unit of work.
 */
namespace Falkwyn.Server;

/// <summary>Takes a deleted account out of its teams.</summary>
internal sealed class DepartingPlayers : IAccountObserver
{
    public void Created(string uid, UnitOfWork work)
    {
    }

    public void Deleting(string uid, UnitOfWork work)
    {
        work.Delete(GamePaths.Tester(uid));
        foreach (string gameId in work.Get(AccountPaths.User(uid))["games"].Children.Keys)
        {
            // A booking without a team gives one that does not exist.
            if (Team.Of(work.After, uid, gameId) is { Exists: true } team)
            {
                TeamRoster.Remove(new TeamEditor(work, team.Code), uid);
            }
        }
    }
}
