namespace Falkwyn.Server;

/// <summary>The single-use, expiring tokens of one kind of mailed link, stored as digests.</summary>
internal sealed class AccountLinks(string purpose, TimeSpan lifetime)
{
    public static AccountLinks Verify { get; } = new("verify", TimeSpan.FromDays(3));

    public static AccountLinks Reset { get; } = new("reset", TimeSpan.FromHours(1));

    /// <summary>The page that the link opens.</summary>
    public string Route => $"accounts/{purpose}";

    private TreePath All => AccountPaths.Links / purpose;

    public string Issue(UnitOfWork work, string uid)
    {
        Revoke(work, uid, where: id => work.Get(All / id / "expires").Date <= work.Now);
        var token = Secrets.NewToken();
        var id = Secrets.Digest(token);
        work.Set(All / id, Tree.Of(("uid", uid), ("expires", work.Now + lifetime)));
        work.Set(Index(uid) / id, true);
        return token;
    }

    /// <summary>The user whose link this is, while it is valid.</summary>
    public string? Find(Tree root, string? token, DateTimeOffset now) =>
        root.At(All / Secrets.Digest(token ?? "")) is var link && link["expires"].Date > now ? link["uid"].Text : null;

    /// <summary>Like <see cref="Find"/>, and uses up this link and the user's others of its kind.</summary>
    public string? Redeem(UnitOfWork work, string? token)
    {
        var uid = Find(work.After, token, work.Now);
        if (uid is not null)
        {
            RevokeAll(work, uid);
        }

        return uid;
    }

    public void RevokeAll(UnitOfWork work, string uid) => Revoke(work, uid, where: _ => true);

    private void Revoke(UnitOfWork work, string uid, Func<string, bool> where)
    {
        foreach (var id in work.Get(Index(uid)).Children.Keys.Where(where))
        {
            work.Delete(All / id);
            work.Delete(Index(uid) / id);
        }
    }

    private TreePath Index(string uid) => AccountPaths.Accounts / uid / "links" / purpose;
}
