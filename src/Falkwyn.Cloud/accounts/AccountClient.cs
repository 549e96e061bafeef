using Falkwyn.Cloud.Wire;

namespace Falkwyn.Cloud;

/// <summary>E-mail and password accounts. The sign-in is kept between runs, and ends by itself when the server revokes it.</summary>
public sealed class AccountClient
{
    /// <summary>The name of the sign-in method, for analytics.</summary>
    public const string Provider = "password";

    private const string SessionFile = "session";

    private readonly Transport _transport;
    private readonly DatabaseClient _database;
    private readonly List<Action> _handlers = [];
    private bool _deleting;
    private bool _revoked;

    internal AccountClient(Transport transport, DatabaseClient database)
    {
        _transport = transport;
        _database = database;
        database.SessionEnded += OnRevoked;
        if (transport.Load<KeptSession>(SessionFile) is { Session: { Token: not null, Profile.Uid: not null } } kept && IsOurs(kept))
        {
            Apply(kept.Session);
        }
    }

    /// <summary>Raised once for each new handler, signed in or not, and then whenever <see cref="CurrentUser"/> becomes another.</summary>
    public event Action StateChanged
    {
        add
        {
            _handlers.Add(value);
            Tell(value);
        }

        remove => _handlers.Remove(value);
    }

    public CloudUser? CurrentUser { get; private set; }

    /// <summary>
    /// The address of the account whose sign-in the server ended, as after a new password set on another device, until the next
    /// sign-in or sign-out on this phone.
    /// </summary>
    public string? EndedEmail { get; private set; }

    /// <summary>The address for which a password reset was last asked.</summary>
    public string? ResetEmail { get; private set; }

    /// <summary>Creates an account and signs it in, unverified. It sends no mail.</summary>
    public Task<CloudUser> SignUpAsync(string? email, string? password) => EnterAsync(Routes.SignUp, email, password);

    public Task<CloudUser> SignInAsync(string? email, string? password) => EnterAsync(Routes.SignIn, email, password);

    /// <summary>Signs out; what the phone has not sent yet waits for the same user's next sign-in, as after a session the server ended.</summary>
    public void SignOut()
    {
        EndSessionOnServer();
        EndedEmail = null;
        Keep(null, keepWrites: true);
    }

    /// <summary>Fetches the account anew, which is how the app learns that the address has been verified.</summary>
    public Task ReloadAsync()
    {
        var token = _transport.Token;
        return _transport.SendAsync(Request.Post(Routes.Refresh), Accept, error =>
        {
            if (error.Error == CloudError.Unauthenticated && token == _transport.Token)
            {
                Ended();
            }
        });

        bool Accept(byte[] body)
        {
            if (token is not null && token == _transport.Token)
            {
                Keep(new Session(token, Transport.Decode<Profile>(body)));
            }

            return true;
        }
    }

    public Task SendVerificationAsync() => AskAsync(Routes.SendVerification);

    public Task SendPasswordResetAsync(string? email) => AskAsync(Routes.SendReset, new Credentials { Email = ResetEmail = email });

    /// <summary>Proves the password again, which changing it and deleting the account need just before.</summary>
    public Task ReauthenticateAsync(string? password) => AskAsync(Routes.Reauthenticate, new Credentials { Password = password });

    /// <summary>Sets a new password, and signs every other phone out.</summary>
    public Task ChangePasswordAsync(string? password) => AskAsync(Routes.ChangePassword, new Credentials { Password = password });

    /// <summary>Deletes the account. The task completes before <see cref="StateChanged"/> tells of the sign-out.</summary>
    public Task DeleteAsync()
    {
        (_deleting, _revoked) = (true, false);
        return _transport.SendAsync(Request.Post(Routes.DeleteAccount), _ => Finish(gone: true), _ => Finish(gone: _revoked));

        bool Finish(bool gone)
        {
            _deleting = false;
            if (gone)
            {
                Keep(null);
            }

            return gone;
        }
    }

    private Task<bool> AskAsync(string route, Credentials? body = null) => _transport.SendAsync(Request.Post(route, body), _ => true);

    private Task<CloudUser> EnterAsync(string route, string? email, string? password) =>
        _transport.SendAsync(Request.Post(route, new Credentials { Email = email, Password = password }), body =>
        {
            var session = Transport.Decode<Session>(body);
            EndSessionOnServer();
            Keep(session);
            return CurrentUser!;
        });

    private void EndSessionOnServer()
    {
        if (CurrentUser is not null)
        {
            // Without a network the token is forgotten all the same, and expires on the server.
            _transport.Send(Request.Post(Routes.SignOut), (_, _) => { });
        }
    }

    private void OnRevoked()
    {
        _revoked = true;
        if (!_deleting)
        {
            Ended();
        }
    }

    /// <summary>The server ended the session; what the phone has not sent yet waits for the same user's next sign-in.</summary>
    private void Ended()
    {
        EndedEmail = CurrentUser?.Email ?? EndedEmail;
        Keep(null, keepWrites: true);
    }

    // A token is never shown to a server that did not issue it. The port may differ: a server on this machine can move.
    private bool IsOurs(KeptSession kept) => kept.Host == _transport.Server.Host;

    private void Keep(Session? session, bool keepWrites = false)
    {
        EndedEmail = session is null ? EndedEmail : null;
        Apply(session, keepWrites);
        _transport.Save(SessionFile, new KeptSession(_transport.Server.Host, session));
    }

    private void Apply(Session? session, bool keepWrites = false)
    {
        if (session?.Token != _transport.Token)
        {
            _transport.Token = session?.Token;
            _database.Use(session, keepWrites);
        }

        if (session?.Profile.Uid != CurrentUser?.Uid)
        {
            CurrentUser = session is null ? null : new CloudUser(session.Profile);
            _handlers.ForEach(Tell);
        }
        else
        {
            CurrentUser?.Profile = session!.Profile;
        }
    }

    private void Tell(Action handler) => _transport.Post(() =>
    {
        if (_handlers.Contains(handler))
        {
            handler();
        }
    });

    private sealed record KeptSession(string Host, Session? Session);
}
