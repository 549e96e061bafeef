/*
 * Runs the adapter's account requests and reports each as a success flag with a message. The
 * public methods do not hand back a task: Tell awaits the outcome and then invokes the event or
 * callback. Most operations yield a nullable text that Outcome turns into the pair, while
 * CreateAccount builds the pair itself because a sign-up can succeed and still carry a message.
 * Deleting an account and changing a password pass through Reauthenticated first.
 */
using Falkwyn.Cloud;

namespace FKW.Common;

public sealed partial class CloudServiceAdapter
{
    private const string TaskCancelled = "Ref_0537_account_task_canceled";
    private const string VerificationUnknown = "Ref_0314_verification_task_unknown";

    /// <summary>Raised once the verification mail has gone or failed; a success with a message is an account without its mail.</summary>
    public event Action<bool, string>? OnSignup;

    public event Action<bool, string>? OnSignin;

    public event Action<bool, string>? OnAccountDelete;

    public event Action<bool, string>? OnPasswordChanged;

    public event Action<bool, string>? OnPassworReset;

    public string? EndedSessionEmail => _auth?.EndedEmail;

    /// <summary>
    /// Throws before the services have started, so callers either test _auth first or read this
    /// inside a step handed to CloudTasks.Attempt.
    /// </summary>
    private AccountClient Auth => _auth ?? throw new InvalidOperationException("The cloud services have not started.");

    public void SignUpAsync(string _email, string _pWord) => Tell(CreateAccount(_email, _pWord), () => OnSignup);

    public void SignIn(string _email, string _pWord) => Report(EnterAccount(_email, _pWord), () => OnSignin);

    public void DeleteAccount(string _email, string _pWord) =>
        Report(Reauthenticated(_pWord, () => Auth.DeleteAsync()), () => OnAccountDelete);

    public void ChangePassword(string _email, string _pWord, string _newPWord) =>
        Report(Reauthenticated(_pWord, () => Auth.ChangePasswordAsync(_newPWord)), () => OnPasswordChanged);

    /// <summary>
    /// Needs no signed-in user, only a started service; without one the listeners get a failure
    /// with an empty message.
    /// </summary>
    public void ResetPassword(string _email) =>
        Report(_auth is null ? Refused() : AccountStep(() => Auth.SendPasswordResetAsync(_email)), () => OnPassworReset);

    public void SendVerificationEmail(Action<bool, string> callback) => Report(VerificationMail(), () => callback);

    public void SignOut()
    {
        // Only logs; the conditional call below then does nothing when there is no auth object.
        if (_auth is null)
        {
            FKW_Logger.LogError("Error signing out, no auth object");
        }

        _auth?.SignOut();
    }

    private static void Report(Task<string?> operation, Func<Action<bool, string>?> listeners) =>
        Tell(Outcome(operation), listeners);

    // The listeners are read when the outcome is known: a form that has closed meanwhile is not told.
    private static void Tell(Task<(bool Success, string Message)> operation, Func<Action<bool, string>?> listeners)
    {
        Raise().Forget();

        async Task Raise()
        {
            var (success, message) = await operation;
            listeners()?.Invoke(success, message);
        }
    }

    /// <summary>
    /// Tests for null, not for emptiness: null gives (true, ""), while "" gives (false, ""), a
    /// failure with no text to show.
    /// </summary>
    private static async Task<(bool Success, string Message)> Outcome(Task<string?> operation) =>
        await operation is { } failure ? (false, failure) : (true, "");

    // Each operation below gives the text of its failure, or null when it succeeded.
    private static Task<string?> Refused() => Task.FromResult<string?>("");

    /// <summary>
    /// The user is checked first because naming Auth.SendVerificationAsync reads Auth at once,
    /// which would throw without a service.
    /// </summary>
    private Task<string?> VerificationMail() =>
        _auth?.CurrentUser is null ? Refused() : AccountStep(Auth.SendVerificationAsync, VerificationUnknown);

    private static async Task<string?> AccountStep(Func<Task> step, string unknownKey = "Ref_0523_error_set_value")
    {
        var failure = await CloudTasks.Attempt(step);
        if (failure is not null && !failure.IsOrdinary())
        {
            FKW_Logger.LogError($"An account request failed: {failure.Message}");
        }

        // The order of the arms matters: cancellation is picked out first, then errors from
        // MissingPassword upwards in CloudError get a sign-in text. This relies on the numbering
        // of that enum. Whatever is left gets its plain reason, with unknownKey passed along.
        return failure switch
        {
            null => null,
            var error when error.IsCancellation() => Loc.Text(TaskCancelled),
            CloudException { Error: >= CloudError.MissingPassword } error => AuthErrorText(error),
            var error => error.PlainReason(unknownKey),
        };
    }

    /// <summary>
    /// An exception that is no CloudException makes the switched value null and so ends in the
    /// default text, as does an unlisted error.
    /// </summary>
    private static string AuthErrorText(Exception error) => Loc.Text((error as CloudException)?.Error switch
    {
        CloudError.MissingPassword => "Ref_0302_auth_missing_password",
        CloudError.WeakPassword => "Ref_0303_auth_weak_password",
        CloudError.WrongPassword => "Ref_0304_auth_wrong_password",
        CloudError.EmailAlreadyInUse => "Ref_0305_auth_email_taken",
        CloudError.InvalidEmail => "Ref_0306_auth_invalid_email",
        CloudError.MissingEmail => "Ref_0307_auth_missing_email",
        CloudError.UserNotFound => "Ref_0308_auth_missing_user",
        CloudError.TooManyRequests => "Ref_0309_auth_too_many_requests",
        CloudError.InvalidCredential => "Ref_0310_auth_invalid_credentials",
        CloudError.AccountExistsWithDifferentCredentials => "Ref_0311_auth_account_exists_diff_credentials",
        _ => "Ref_0301_auth_sign_in_unknown",
    });

    // The form shows one outcome, so the mail is waited for: an account whose mail failed must not read as complete.
    private async Task<(bool Success, string Message)> CreateAccount(string email, string password)
    {
        if (await CloudTasks.Attempt(() => Auth.SignUpAsync(email, password)) is not { } error)
        {
            var mailFailure = await VerificationMail();
            // The account exists by now, so the flag is true whatever became of the mail. A sent
            // mail (null) gives an empty message, a refusal ("") gives the unknown-verification
            // text, and other failures pass through unchanged.
            return (true, mailFailure is "" ? Loc.Text(VerificationUnknown) : mailFailure ?? "");
        }

        if (error.IsCancellation())
        {
            return (false, Loc.Text("Ref_0312_auth_sign_up_canceld"));
        }

        CloudTasks.LogFailure($"Auth Error: Sign-up failed: {error.Message}", error.IsOrdinary());
        return (false, AuthErrorText(error));
    }

    private async Task<string?> EnterAccount(string email, string password)
    {
        var error = await CloudTasks.Attempt(() => Auth.SignInAsync(email, password));
        if (error is null)
        {
            FKW_Logger.Log("Signup completed succesfully");
            AddAnalytics(CloudEvents.login, AccountClient.Provider);
        }
        else if (!error.IsCancellation())
        {
            CloudTasks.LogFailure($"Auth Error: Sign-in failed: {error.Message}", error.IsOrdinary());
        }

        // Tests for a user and not for the absence of an error, so the record is also refreshed
        // after a failed attempt if a user is present.
        if (_auth?.CurrentUser is not null)
        {
            FKW_Logger.Log("Loggged in user, updating user now.");
            await Reload(_auth);

            // The whole record, because this reload can be answered before the one that the state change began.
            FillUser(_auth.CurrentUser);
            // Comes after FillUser, so that the state is reported with the record already filled.
            ReportAuthState();
        }

        return error is null ? null : error.IsCancellation() ? Loc.Text(TaskCancelled) : AuthErrorText(error);
    }

    /// <summary>
    /// Confirms the password before running the change, and gives the text of whichever step fails
    /// first.
    /// </summary>
    private async Task<string?> Reauthenticated(string password, Func<Task> change)
    {
        if (_auth?.CurrentUser is not { } user)
        {
            // No user is signed in: this counts as a failure, but with nothing to show.
            return "";
        }

        if (string.IsNullOrEmpty(user.Email) || string.IsNullOrEmpty(password))
        {
            return Loc.Text("Ref_0540_missing_credentials");
        }

        // The right side runs only when reauthentication gave null. A failure text, even an empty
        // one, stops here and leaves the account unchanged.
        return await AccountStep(() => Auth.ReauthenticateAsync(password)) ?? await AccountStep(change);
    }
}
