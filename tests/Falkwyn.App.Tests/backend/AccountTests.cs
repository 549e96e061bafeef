/*
 * Runs the cloud service adapter through the life of an account: start, sign-up, sign-in,
 * sign-out, change of password, deletion and analytics. The adapter answers through events, so
 * small helpers attach a handler, start the operation and let Answer run frames until a reply
 * comes. Expected messages are taken from the text table by key. Tests that need a verified user
 * begin with SignUp from the base class.
 */
using Falkwyn.Cloud;
using Falkwyn.Server;
using Microsoft.Extensions.DependencyInjection;

namespace Falkwyn.App.Tests;

public class AccountTests : BackendTest
{
    private static ICloudServiceAdapter Service => Backend.Service;

    [Fact]
    public void Without_a_client_the_start_fails_and_nothing_else_throws()
    {
        Phone.ExpectError("Auth Error: Sign-in failed");
        Phone.ExpectError("Cannot call function");

        // StartCloud is not used here, as it would connect a client first. Initialise must report
        // the failure through its event instead of throwing.
        var started = Answer(done =>
        {
            Service.OnCloudServiceinitialised += ok => done(ok, "");
            Service.Initialise();
        });
        var call = Answer(done => Service.QueueCloudTask<string>("AuthValid", null, 0, (ok, message, _, _) => done(ok, message)));

        Assert.False(started.Ok);
        Assert.Equal((false, Loc.Text("Ref_0301_auth_sign_in_unknown")), SignIn(Email, Password));
        Assert.Equal((false, Loc.Text("Ref_0509_cloud_func_error", "AuthValid")), call);
        Assert.True(Backend.Database.ConState);
    }

    [Fact]
    public void The_user_is_whole_when_a_sign_in_is_reported_and_empty_after_signing_out()
    {
        SignUp();
        var uid = User._uid;
        User.DebugPermission = true;
        AppRoot.Session.IsDebugMode = true;

        Run(Service.SignOut);
        Phone.Step(2);
        Assert.Equal((false, false, "", ""), (User._authState, User._varifiedState, User._uid, User._email));
        Assert.Equal((false, false), (User.DebugPermission, AppRoot.Session.IsDebugMode));

        (bool, bool, string) reported = default;
        // Copies the user's state at the moment of the event. Read after the call, it would not
        // show whether the user was filled in before the report or after it.
        Service.OnSignin += (_, _) => reported = (User._authState, User._varifiedState, User._uid);
        Assert.Equal((true, ""), SignIn(Email, Password));
        Assert.Equal((true, true, uid), reported);
    }

    [Fact]
    public void The_next_user_does_not_inherit_debug_access()
    {
        SignUp();
        User.DebugPermission = true;

        // The second account signs in over the first with no sign-out between, so the permission
        // has to be cleared by the change of user itself.
        SignUp("bob@example.org");

        Assert.False(User.DebugPermission);
    }

    [Fact]
    public void A_kept_sign_in_is_reported_after_a_restart_without_a_network()
    {
        SignUp();
        var uid = User._uid;

        Phone.Close();
        Phone.SwitchOn();
        Connect();
        // The network goes before Initialise, so the user reported can only come from what the
        // device kept.
        Phone.Network(NetworkQuality.Off);
        StartCloud();

        Assert.Equal((uid, true), (User._uid, User._varifiedState));
    }

    [Fact]
    public void Refused_sign_ups_are_explained_from_the_text_table()
    {
        // This account is what makes the first case's address a taken one.
        SignUp();
        (string Email, string Password, string Key)[] cases =
        [
            (Email, Password, "Ref_0305_auth_email_taken"),
            ("not an address", Password, "Ref_0306_auth_invalid_email"),
            ("bob@example.org", "abc", "Ref_0303_auth_weak_password"),
        ];

        foreach (var (email, password, key) in cases)
        {
            Assert.Equal((false, Loc.Text(key)), CreateAccount(email, password));
        }
    }

    [Fact]
    public void A_verification_mail_that_cannot_be_sent_leaves_the_sign_up_a_success_that_says_why()
    {
        // Set ahead of StartCloud, so that the server the app connects to already has the failing
        // mail sender.
        ServerOptions = ServerOptions with { ConfigureServices = services => services.AddSingleton<IMailSender, BrokenMail>() };
        StartCloud();

        var (ok, message) = CreateAccount(Email, Password);

        // The account exists although the mail failed, so a message beside a true result is a
        // notice and not a refusal.
        Assert.True(ok);
        Assert.Equal(Loc.Text("Ref_0314_verification_task_unknown"), message);
    }

    [Fact]
    public void Changing_the_password_and_deleting_the_account_need_the_current_password()
    {
        const string next = "BrandNew12";
        SignUp();

        Assert.Equal((false, Loc.Text("Ref_0540_missing_credentials")), Delete(""));
        Assert.False(Delete("not the password").Ok);
        Assert.Equal((true, ""), Answer(done =>
        {
            Service.OnPasswordChanged += done;
            // The address is not the user's, yet the signed-in account's password changes: below,
            // the old one no longer deletes it and the new one does.
            Service.ChangePassword("somebody.else@example.org", Password, next);
        }));
        Assert.False(Delete(Password).Ok);
        Assert.True(User._authState);

        Assert.Equal((true, ""), Delete(next));
        // The sign-out that follows a deletion may come some frames after its answer.
        Phone.Until(() => !User._authState);
    }

    [Fact]
    public void Analytics_reach_the_server_unless_a_value_is_not_of_its_type()
    {
        StartCloud();
        Phone.ExpectError("threw error on AddAnalytics");

        // "yes" is declared as an integer, so this event is logged as an error and not sent on.
        Run(() => Service.AddAnalytics("mistyped", [new(AnalyticFields.AR_S, "yes", VO_AnalyticRow.TypeEnum.tInt)]));
        Run(() => Service.AddAnalytics(CloudEvents.signup, "password"));
        Run(() => Service.AddAnalytics(AnalyticEvents.AR, [new(AnalyticFields.AR_S, 1, VO_AnalyticRow.TypeEnum.tInt)]));
        Phone.Step(3);

        // All the server's analytics files together hold a single line, so the mistyped event has
        // left none of its own.
        var line = Assert.Single(Directory.GetFiles(Path.Combine(Folder, "server", "analytics")).SelectMany(File.ReadLines));
        Assert.Contains("""{"ar_supported":1}""", line);
    }

    private (bool Ok, string Message) CreateAccount(string email, string password) => Answer(done =>
    {
        // Handlers stay attached, so in a loop a later reply also reaches earlier ones; Answer
        // keeps just the first reply of each call.
        Service.OnSignup += done;
        Service.SignUpAsync(email, password);
    });

    private (bool Ok, string Message) SignIn(string email, string password) => Answer(done =>
    {
        Service.OnSignin += done;
        Service.SignIn(email, password);
    });

    private (bool Ok, string Message) Delete(string password) => Answer(done =>
    {
        Service.OnAccountDelete += done;
        // The address is fixed, so this serves only an account made by SignUp with its default.
        Service.DeleteAccount(Email, password);
    });

    private sealed class BrokenMail : IMailSender
    {
        /// <summary>
        /// Throws at the call itself instead of returning a failed task.
        /// </summary>
        public Task SendAsync(Mail mail) => throw new IOException("The mail server is down.");
    }
}
