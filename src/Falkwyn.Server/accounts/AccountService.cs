using Falkwyn.Cloud.Wire;
using Microsoft.AspNetCore.Identity;

namespace Falkwyn.Server;

/// <summary>The life of an account. Slow hashing happens outside the unit of work, which then checks that it still holds.</summary>
public sealed class AccountService(
    Database database,
    TimeProvider clock,
    IPasswordHasher<object> hasher,
    IEnumerable<IAccountObserver> observers,
    AccountMail mail,
    UserIds ids)
{
    private static readonly TimeSpan ProofIsFresh = TimeSpan.FromMinutes(5);

    private readonly Throttle _guessesAtAccount = new(clock, 10, TimeSpan.FromMinutes(15));
    private readonly Throttle _mailsToAccount = new(clock, 10, TimeSpan.FromMinutes(15));

    // Generous, because all players of an event may share one network address.
    private readonly Throttle _guessesFromOrigin = new(clock, 200, TimeSpan.FromMinutes(15));
    private readonly Throttle _signUpsFromOrigin = new(clock, 500, TimeSpan.FromMinutes(15));

    /// <summary>Writes a new account and answers its id. Without a password hash it can be entered only through a reset link.</summary>
    public string Create(UnitOfWork work, string email, string? passwordHash, bool verified)
    {
        if (AccountPaths.FindUser(work.After, email) is not null)
        {
            throw new CloudException(CloudError.EmailAlreadyInUse, "There is already an account with this e-mail address.");
        }

        var uid = ids.Next();
        work.Set(AccountPaths.Accounts / uid, Tree.Of(("email", email), ("hash", passwordHash), ("verified", verified)));
        work.Set(AccountPaths.Address(email), uid);
        work.Set(AccountPaths.User(uid), Tree.Of(("created_on", work.Now), ("email", email), ("enabled", true)));
        foreach (var observer in observers)
        {
            observer.Created(uid, work);
        }

        return uid;
    }

    internal Task<Session> SignUpAsync(Credentials credentials, string origin)
    {
        var email = CredentialRules.Email(credentials.Email);
        var password = CredentialRules.NewPassword(credentials.Password);
        Spend(_signUpsFromOrigin, origin);
        var hash = hasher.HashPassword(this, password);
        return database.CommitAsync(work => Enter(work, Create(work, email, hash, verified: false)));
    }

    internal Task<Session> SignInAsync(Credentials credentials, string origin)
    {
        var email = CredentialRules.Email(credentials.Email);
        var password = CredentialRules.Password(credentials.Password);
        var uid = FindUser(email, origin);
        return WithPasswordAsync(uid, password, origin, work => Enter(work, uid));
    }

    internal Task SignOutAsync(string session) => database.CommitAsync(work =>
        Sessions.CloseAll(work, Sessions.RequireUser(work.Before, session, work.Now), where: id => id == session));

    internal Task<Profile> RefreshAsync(string session) => database.CommitAsync(work =>
    {
        var uid = Sessions.RequireUser(work.Before, session, work.Now);
        Sessions.Prolong(work, session);
        return ProfileOf(work.After, uid);
    });

    internal async Task SendVerificationAsync(string session)
    {
        var (email, token) = await IssueAsync(AccountLinks.Verify, UserOf(session));
        await mail.SendVerificationAsync(email, token);
    }

    internal async Task SendResetAsync(Credentials credentials, string origin)
    {
        var (email, token) = await IssueAsync(AccountLinks.Reset, FindUser(CredentialRules.Email(credentials.Email), origin));
        await mail.SendResetAsync(email, token);
    }

    /// <summary>False when the link is not valid.</summary>
    internal Task<bool> VerifyAsync(string? token) => database.CommitAsync(work =>
    {
        var uid = AccountLinks.Verify.Redeem(work, token);
        if (uid is not null)
        {
            work.Set(AccountPaths.Accounts / uid / "verified", true);
        }

        return uid is not null;
    });

    internal bool IsVerifyLink(string? token) => AccountLinks.Verify.Find(database.Root, token, clock.GetUtcNow()) is not null;

    internal bool IsResetLink(string? token) => AccountLinks.Reset.Find(database.Root, token, clock.GetUtcNow()) is not null;

    /// <summary>False when the link is not valid.</summary>
    internal async Task<bool> ResetPasswordAsync(string? token, string? password)
    {
        if (!IsResetLink(token))
        {
            return false;
        }

        var hash = hasher.HashPassword(this, CredentialRules.NewPassword(password));
        return await database.CommitAsync(work =>
        {
            var uid = AccountLinks.Reset.Redeem(work, token);
            if (uid is not null)
            {
                SetPassword(work, uid, hash, keptSession: null);

                // Only the address's owner can have opened the link.
                work.Set(AccountPaths.Accounts / uid / "verified", true);
            }

            return uid is not null;
        });
    }

    internal Task ReauthenticateAsync(string session, Credentials credentials, string origin) =>
        WithPasswordAsync(UserOf(session), CredentialRules.Password(credentials.Password), origin, work =>
        {
            var uid = Sessions.RequireUser(work.Before, session, work.Now);
            work.Set(Sessions.Path(session) / "proved", work.Now);
            return uid;
        });

    internal Task ChangePasswordAsync(string session, Credentials credentials)
    {
        RequireProof(database.Root, session, clock.GetUtcNow());
        var hash = hasher.HashPassword(this, CredentialRules.NewPassword(credentials.Password));
        return database.CommitAsync(work => SetPassword(work, RequireProof(work.Before, session, work.Now), hash, keptSession: session));
    }

    internal Task DeleteAsync(string session) => database.CommitAsync(work =>
    {
        var uid = RequireProof(work.Before, session, work.Now);
        foreach (var observer in observers)
        {
            observer.Deleting(uid, work);
        }

        Sessions.CloseAll(work, uid, where: _ => true);
        AccountLinks.Verify.RevokeAll(work, uid);
        AccountLinks.Reset.RevokeAll(work, uid);
        work.Delete(AccountPaths.Address(ProfileOf(work.Before, uid).Email));
        work.Delete(AccountPaths.Accounts / uid);
        work.Delete(AccountPaths.User(uid));
        work.Delete(WriteLedger.Of(uid));
    });

    private static Session Enter(UnitOfWork work, string uid) => new(Sessions.Open(work, uid), ProfileOf(work.After, uid));

    private static Profile ProfileOf(Tree root, string uid) =>
        new(uid, root.At(AccountPaths.Accounts / uid / "email").Text ?? throw NoSuchUser(), Sessions.IsVerified(root, uid));

    private static void SetPassword(UnitOfWork work, string uid, string hash, string? keptSession)
    {
        work.Set(AccountPaths.Accounts / uid / "hash", hash);
        Sessions.CloseAll(work, uid, where: id => id != keptSession);
        AccountLinks.Reset.RevokeAll(work, uid);
    }

    private static string RequireProof(Tree root, string session, DateTimeOffset now)
    {
        var uid = Sessions.RequireUser(root, session, now);
        return now - root.At(Sessions.Path(session) / "proved").Date < ProofIsFresh
            ? uid
            : throw new CloudException(CloudError.InvalidCredential, "Enter your current password again.");
    }

    private static void Spend(Throttle throttle, string key)
    {
        if (!throttle.TryAttempt(key))
        {
            throw new CloudException(CloudError.TooManyRequests, "Too many attempts. Try again in a few minutes.");
        }
    }

    private static CloudException NoSuchUser() => new(CloudError.UserNotFound, "There is no account with this e-mail address.");

    private static CloudException WrongPassword() => new(CloudError.WrongPassword, "The password is wrong.");

    private string UserOf(string session) => Sessions.RequireUser(database.Root, session, clock.GetUtcNow());

    private string FindUser(string email, string origin)
    {
        Spend(_guessesFromOrigin, origin);
        var uid = AccountPaths.FindUser(database.Root, email) ?? throw NoSuchUser();
        _guessesFromOrigin.Refund(origin);
        return uid;
    }

    private Task<T> WithPasswordAsync<T>(string uid, string password, string origin, Func<UnitOfWork, T> then)
    {
        Spend(_guessesAtAccount, uid);
        Spend(_guessesFromOrigin, origin);
        var path = AccountPaths.Accounts / uid / "hash";
        var hash = database.Root.At(path).Text;
        if (hash is null || hasher.VerifyHashedPassword(this, hash, password) == PasswordVerificationResult.Failed)
        {
            throw WrongPassword();
        }

        _guessesAtAccount.Refund(uid);
        _guessesFromOrigin.Refund(origin);
        return database.CommitAsync(work => work.Get(path).Text == hash ? then(work) : throw WrongPassword());
    }

    private Task<(string Email, string Token)> IssueAsync(AccountLinks links, string uid)
    {
        Spend(_mailsToAccount, uid);
        return database.CommitAsync(work => (ProfileOf(work.Before, uid).Email, links.Issue(work, uid)));
    }
}
