/*
 * Creates accounts, signs users in and out, mails and redeems links, and changes or deletes
 * accounts, with the lasting state in the database tree. Methods that take a session resolve it to
 * a user id through Sessions before they act. Passwords are hashed or checked before CommitAsync,
 * and the commit then tests again what the slow step relied on: the stored hash, the fresh proof
 * or the link. ReauthenticateAsync must come before ChangePasswordAsync and DeleteAsync, because
 * it writes the "proved" time that RequireProof demands. The attempt counters are fields of this
 * object, so callers meant to share a limit must share one instance.
 */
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
    /// <summary>
    /// How long a re-entered password counts as proof. The comparison in RequireProof is strict:
    /// proved at 12:00:00, it holds at 12:04:59 and is gone at 12:05:00.
    /// </summary>
    private static readonly TimeSpan ProofIsFresh = TimeSpan.FromMinutes(5);

    private static readonly TimeSpan Window = TimeSpan.FromMinutes(15);

    // Guesses at one address from one network address are stopped; the owner elsewhere still gets in.
    private readonly Throttle _guessesAtAddressFromOrigin = new(clock, 10, Window);
    private readonly Throttle _guessesAtAccount = new(clock, 10, Window);
    private readonly Throttle _mailsToAccount = new(clock, 10, Window);
    private readonly Throttle _resetsToAddress = new(clock, 10, Window);

    // Generous, because all players of an event may share one network address.
    private readonly Throttle _resetsFromOrigin = new(clock, 200, Window);
    private readonly Throttle _signUpsFromOrigin = new(clock, 500, Window);

    // Failures from many places at one address, or from one place at many, slow every sign-in there down, and block none.
    private readonly Slowdown _failuresAtAddress = new(clock, 10, Window);
    private readonly Slowdown _failuresFromOrigin = new(clock, 200, Window);

    // What an unknown address is checked against, so that its answer takes as long as a wrong password's.
    private readonly Lazy<string> _decoyHash = new(() => hasher.HashPassword(new object(), Secrets.NewToken()));

    /// <summary>Writes a new account and answers its id. Without a password hash it can be entered only through a reset link.</summary>
    public string Create(UnitOfWork work, string email, string? passwordHash, bool verified)
    {
        // Looks at work.After, so an account written earlier in the same unit of work also counts
        // as taken.
        if (AccountPaths.FindUser(work.After, email) is not null)
        {
            throw new CloudException(CloudError.EmailAlreadyInUse, "There is already an account with this e-mail address.");
        }

        var uid = ids.Next();
        work.Set(AccountPaths.Accounts / uid, Tree.Of(("email", email), ("hash", passwordHash), ("verified", verified)));
        // The index that FindUser reads. Its key is a digest of the trimmed, lower-cased address,
        // so two spellings that differ in letter case meet at one node and cannot become two
        // accounts.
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
        // Spent after the input is checked, so a mistyped form costs no sign-up, and before the
        // hashing, so a refused origin costs no slow work.
        Spend(_signUpsFromOrigin, origin);
        var hash = hasher.HashPassword(this, password);
        return database.CommitAsync(work => Enter(work, Create(work, email, hash, verified: false)));
    }

    /// <summary>An unknown address is answered as a wrong password is, in kind, text and time.</summary>
    internal async Task<Session> SignInAsync(Credentials credentials, string origin)
    {
        var email = CredentialRules.Email(credentials.Email);
        var password = CredentialRules.Password(credentials.Password);
        var address = AccountPaths.Address(email).Key;
        // The digest in the address part ignores letter case, so retyping the address in capitals
        // opens no new allowance of guesses.
        var guesser = $"{address} {origin}";
        // Spent before the wait and the check, so that parallel guesses are counted while they are
        // still pending. A right password gets its attempt back below, which leaves failures to
        // use up the allowance.
        Spend(_guessesAtAddressFromOrigin, guesser);
        var wait = Slowdown.Longer(_failuresAtAddress.Delay(address), _failuresFromOrigin.Delay(origin));
        if (wait > TimeSpan.Zero)
        {
            await Task.Delay(wait, clock);
        }

        var uid = AccountPaths.FindUser(database.Root, email);
        var hash = uid is null ? null : database.Root.At(AccountPaths.Accounts / uid / "hash").Text;
        // The password check must stand first. If the null tests came before it, an unknown
        // address or an account without a password would skip the hashing and answer noticeably
        // sooner.
        if (!IsPassword(hash ?? _decoyHash.Value, password) || uid is null || hash is null)
        {
            _failuresAtAddress.Fail(address);
            _failuresFromOrigin.Fail(origin);
            throw BadCredentials();
        }

        _guessesAtAddressFromOrigin.Refund(guesser);
        // The password may have been changed while the old hash was being checked. Comparing the
        // stored hash again inside the commit keeps the old password from opening a session after
        // that change.
        return await database.CommitAsync(work =>
            work.Get(AccountPaths.Accounts / uid / "hash").Text == hash ? Enter(work, uid) : throw BadCredentials());
    }

    internal Task SignOutAsync(string session) => database.CommitAsync(work =>
        Sessions.CloseAll(work, Sessions.RequireUser(work.Before, session, work.Now), where: id => id == session));

    internal Task<Profile> RefreshAsync(string session) => database.CommitAsync(work =>
    {
        // Must succeed before Prolong, which does not check the session itself; otherwise an
        // expired session would be revived.
        var uid = Sessions.RequireUser(work.Before, session, work.Now);
        Sessions.Prolong(work, session);
        return ProfileOf(work.After, uid);
    });

    internal async Task SendVerificationAsync(string session)
    {
        var (email, token) = await IssueAsync(AccountLinks.Verify, UserOf(session));
        await mail.SendVerificationAsync(email, token);
    }

    /// <summary>
    /// An unknown address is answered as a known one is, and counted alike, so that nobody learns who has an account. Only a real
    /// account is sent the mail, once the request is answered.
    /// </summary>
    internal async Task SendResetAsync(Credentials credentials, string origin)
    {
        var email = CredentialRules.Email(credentials.Email);
        Spend(_resetsFromOrigin, origin);
        Spend(_resetsToAddress, AccountPaths.Address(email).Key);
        // The mail goes to the address stored with the account, not to the text typed in the
        // request. For an unknown address the commit answers null, the pattern below does not
        // match, and the method ends without an error.
        var issued = await database.CommitAsync(work => AccountPaths.FindUser(work.Before, email) is { } uid
            ? (ProfileOf(work.Before, uid).Email, AccountLinks.Reset.Issue(work, uid))
            : ((string Email, string Token)?)null);
        if (issued is var (to, token))
        {
            mail.QueueReset(to, token);
        }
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
        // Spares the slow hashing for a link that is already dead. It decides nothing more: the
        // link can lapse during the hashing, so Redeem in the commit has the last word.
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

    internal Task ReauthenticateAsync(string session, Credentials credentials)
    {
        var uid = UserOf(session);
        var password = CredentialRules.Password(credentials.Password);
        Spend(_guessesAtAccount, uid);
        var path = AccountPaths.Accounts / uid / "hash";
        var hash = database.Root.At(path).Text;
        // An account without a password hash is refused like a wrong password, since there is
        // nothing to prove against.
        if (hash is null || !IsPassword(hash, password))
        {
            throw WrongPassword();
        }

        _guessesAtAccount.Refund(uid);
        return database.CommitAsync(work =>
        {
            Sessions.RequireUser(work.Before, session, work.Now);
            if (work.Get(path).Text != hash)
            {
                throw WrongPassword();
            }

            work.Set(Sessions.Path(session) / "proved", work.Now);
        });
    }

    internal Task ChangePasswordAsync(string session, Credentials credentials)
    {
        // Checked here so that no hashing is done without proof, and again in the commit because
        // the session or the five minutes may run out meanwhile.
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

        // CloseAll finds the sessions through the index inside the account's node, so it must run
        // before that node is deleted, or the session nodes would be left behind.
        Sessions.CloseAll(work, uid, where: _ => true);
        AccountLinks.Verify.RevokeAll(work, uid);
        AccountLinks.Reset.RevokeAll(work, uid);
        work.Delete(AccountPaths.Address(ProfileOf(work.Before, uid).Email));
        work.Delete(AccountPaths.Accounts / uid);
        work.Delete(AccountPaths.User(uid));
        work.Delete(WriteLedger.Of(uid));
    });

    /// <summary>
    /// Reads the profile from work.After because at sign-up the account was written in this same
    /// unit of work and is not in work.Before.
    /// </summary>
    private static Session Enter(UnitOfWork work, string uid) => new(Sessions.Open(work, uid), ProfileOf(work.After, uid));

    private static Profile ProfileOf(Tree root, string uid) =>
        new(uid, root.At(AccountPaths.Accounts / uid / "email").Text ?? throw NoSuchUser(), Sessions.IsVerified(root, uid));

    /// <summary>
    /// Ends the user's other sessions and revokes outstanding reset links along with the change, so
    /// neither outlives the old password. A null keptSession differs from every id, so a reset
    /// closes them all.
    /// </summary>
    private static void SetPassword(UnitOfWork work, string uid, string hash, string? keptSession)
    {
        work.Set(AccountPaths.Accounts / uid / "hash", hash);
        Sessions.CloseAll(work, uid, where: id => id != keptSession);
        AccountLinks.Reset.RevokeAll(work, uid);
    }

    private static string RequireProof(Tree root, string session, DateTimeOffset now)
    {
        var uid = Sessions.RequireUser(root, session, now);
        // A session that was never proved has no date, which makes the comparison false, so it is
        // refused just like a stale proof.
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

    private static CloudException BadCredentials() =>
        new(CloudError.InvalidCredential, "That e-mail address and password do not match an account.");

    private string UserOf(string session) => Sessions.RequireUser(database.Root, session, clock.GetUtcNow());

    /// <summary>
    /// Anything but Failed is a match, including the hasher's answer that the password is right but
    /// its hash should be renewed.
    /// </summary>
    private bool IsPassword(string hash, string password) =>
        hasher.VerifyHashedPassword(this, hash, password) != PasswordVerificationResult.Failed;

    private Task<(string Email, string Token)> IssueAsync(AccountLinks links, string uid)
    {
        Spend(_mailsToAccount, uid);
        return database.CommitAsync(work => (ProfileOf(work.Before, uid).Email, links.Issue(work, uid)));
    }
}
