/*
 * Opens, looks up, prolongs and closes sessions, each held in two places: a node with user and
 * expiry, and an entry in the index under the user's account. Open and CloseAll change both
 * together, and CloseAll relies on the index to find a user's sessions. Open returns the token,
 * while the other methods take the id, which is the token's digest.
 */
namespace Falkwyn.Server;

/// <summary>Sign-ins. A session is stored under the digest of its token, so the data folder opens no account.</summary>
public static class Sessions
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromDays(90);

    /// <summary>Signs the user in and answers the token.</summary>
    public static string Open(UnitOfWork work, string uid)
    {
        // Clears the user's expired sessions at each sign-in, which keeps the index from growing
        // with dead entries.
        CloseAll(work, uid, where: id => Find(work.After, id, work.Now) is null);
        var token = Secrets.NewToken();
        var id = Secrets.Digest(token);
        work.Set(Path(id), Tree.Of(("uid", uid), ("expires", work.Now + Lifetime)));
        work.Set(AccountPaths.Accounts / uid / "sessions" / id, true);
        return token;
    }

    internal static TreePath Path(string id) => AccountPaths.Sessions / id;

    /// <summary>The user of a session that is still valid.</summary>
    internal static string? Find(Tree root, string id, DateTimeOffset now) =>
        root.At(AccountPaths.Sessions)[id] is var session && ExpiryOf(session) > now ? session["uid"].Text : null;

    internal static DateTimeOffset ExpiryOf(Tree root, string id) => ExpiryOf(root.At(AccountPaths.Sessions)[id]);

    /// <summary>
    /// A missing session or date gives the earliest possible time, so Find treats it as expired.
    /// </summary>
    private static DateTimeOffset ExpiryOf(Tree session) => session["expires"].Date ?? default;

    internal static string RequireUser(Tree root, string id, DateTimeOffset now) =>
        Find(root, id, now) ?? throw new CloudException(CloudError.Unauthenticated, "Please sign in again.");

    internal static string RequireVerifiedUser(Tree root, string id, DateTimeOffset now)
    {
        var uid = RequireUser(root, id, now);
        return IsVerified(root, uid) ? uid : throw new CloudException(CloudError.PermissionDenied, "Verify your e-mail address first.");
    }

    internal static bool IsVerified(Tree root, string uid) => root.At(AccountPaths.Accounts)[uid]["verified"].Bool == true;

    /// <summary>
    /// Writes without looking, so call RequireUser first; an unknown id would get a node with an
    /// expiry and no user.
    /// </summary>
    internal static void Prolong(UnitOfWork work, string id) => work.Set(Path(id) / "expires", work.Now + Lifetime);

    internal static void CloseAll(UnitOfWork work, string uid, Func<string, bool> where)
    {
        var index = AccountPaths.Accounts / uid / "sessions";
        foreach (var id in work.Get(index).Children.Keys.Where(where))
        {
            work.Delete(Path(id));
            work.Delete(index / id);
        }
    }
}
