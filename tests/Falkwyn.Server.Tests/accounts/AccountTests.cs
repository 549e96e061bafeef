/*
 * Tests accounts from sign-up to deletion against a running test server: verification and reset
 * links, limits on guessing, sessions, and what is kept on disk. Phones drive the client's account
 * calls, while the helpers at the end send plain HTTP where a test needs the bare status, the body
 * or a chosen source address. Time-outs and delays follow the server's own clock, which a test
 * moves by hand. Signing one phone out reaches the others only after a while, so tests call
 * SettleAsync before they look at another phone's state.
 */
using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Text;
using Falkwyn.Cloud.Wire;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Options;

namespace Falkwyn.Server.Tests;

public class AccountTests : PlaygroundTest
{
    private const string Password = TestServer.Password;
    private const string AdasEmail = "ada@example.org";

    /// <summary>
    /// Adds to the playground's services by joining a second delegate to its own, which runs after
    /// it, so that the hasher registered here is the one resolved. The interface is mapped to the
    /// same CountingHasher singleton that the tests fetch by its class; two separate registrations
    /// would make two instances, and the tests would read a count the server never raises.
    /// </summary>
    protected override ServerOptions Options => Playground.Options with
    {
        ConfigureServices = Playground.Options.ConfigureServices + (services => services
            .AddSingleton<CountingHasher>()
            .AddSingleton<IPasswordHasher<object>>(provider => provider.GetRequiredService<CountingHasher>())),
    };

    [Fact]
    public async Task A_new_account_is_signed_in_but_shut_out_until_its_link_is_opened()
    {
        var phone = Server.NewPhone();
        var user = await phone.Await(phone.Accounts.SignUpAsync("cy@example.org", Password));
        await phone.Await(phone.Accounts.SendVerificationAsync());

        // Until the address is verified, reading, writing, calling a function and downloading a
        // file are each refused, though the sign-up itself has given the phone a user.
        Assert.False(user.IsEmailVerified);
        Assert.Equal(CloudError.PermissionDenied, await phone.Refusal(phone.Database.ReadAsync("a")));
        Assert.Equal(CloudError.PermissionDenied, await phone.Refusal(phone.Database.SetAsync("a", 1)));
        Assert.Equal(CloudError.PermissionDenied, await phone.Refusal(phone.Cloud.Functions.CallAsync("AuthValid")));
        Assert.Equal(CloudError.PermissionDenied, await phone.Refusal(phone.Cloud.Files.DownloadAsync("a.png", 10)));

        // A mail scanner that opens the link only sees its page.
        var link = Server.LastLinkTo("cy");
        Assert.Equal(HttpStatusCode.OK, await OpenAsync(link));
        Assert.Equal(HttpStatusCode.OK, await OpenAsync(link));
        // The user object learns of a change only through a reload, so one is made before each
        // look at IsEmailVerified. Here it shows that two GETs of the link verified nothing.
        await phone.Await(phone.Accounts.ReloadAsync());
        Assert.False(user.IsEmailVerified);
        Assert.Contains("<button>Verify my address</button>", await Server.Http.GetStringAsync(link));

        // Only the POST behind the button spends the link. After it, a second press and even a
        // plain view are answered with Gone.
        Assert.Equal(HttpStatusCode.OK, await PressAsync(link));
        Assert.Equal(HttpStatusCode.Gone, await PressAsync(link));
        Assert.Equal(HttpStatusCode.Gone, await OpenAsync(link));
        await phone.Await(phone.Accounts.ReloadAsync());

        Assert.True(user.IsEmailVerified);
        await phone.WriteAsync(("a", 1));
        // The user's record is expected in full, so a new field would fail here too. Its creation
        // time is the server's clock, which this test does not move.
        Assert.Equal(
            Value("{'created_on':'2030-06-01T10:00:00.000Z','email':'cy@example.org','enabled':true}"),
            await phone.ReadAsync($"users/{user.Uid}"));
    }

    [Fact]
    public async Task Each_mistake_has_its_own_error()
    {
        // All cases must fail without leaving an account behind: cy's address is used in several
        // sign-ups and must still be unknown when the first sign-in case tries it. Ada's address
        // in capitals counts as taken, so case does not make a new address. Among the weak
        // passwords are one of seven characters, one without a capital, one that has a capital and
        // digits but ends in a space, and one over 4096 characters long.
        var phone = Server.NewPhone();
        (bool SignUp, string Email, string Password, CloudError Error)[] cases =
        [
            (true, "", Password, CloudError.MissingEmail),
            (true, "Cy <cy@example.org>", Password, CloudError.InvalidEmail),
            (true, "ADA@example.org", Password, CloudError.EmailAlreadyInUse),
            (true, "cy@example.org", "", CloudError.MissingPassword),
            (true, "cy@example.org", "Short12", CloudError.WeakPassword),
            (true, "cy@example.org", "lantern42", CloudError.WeakPassword),
            (true, "cy@example.org", "lantern 42", CloudError.WeakPassword),
            (true, "cy@example.org", "Lantern42 ", CloudError.WeakPassword),
            (true, "cy@example.org", Password + new string('x', 4096), CloudError.WeakPassword),
            (false, "cy@example.org", Password, CloudError.InvalidCredential),
            (false, AdasEmail, "Lantern43", CloudError.InvalidCredential),
        ];

        foreach (var mistake in cases)
        {
            var (signUp, email, password, _) = mistake;
            var request = signUp ? phone.Accounts.SignUpAsync(email, password) : phone.Accounts.SignInAsync(email, password);
            // The whole tuple is rebuilt with the error received, so a failure shows which case
            // went wrong and not just two error codes.
            Assert.Equal(mistake, (signUp, email, password, await phone.Refusal(request)));
        }
    }

    [Fact]
    public async Task Guesses_from_one_place_are_stopped_while_the_owner_gets_in_from_another()
    {
        // Ten wrong guesses use up the allowance of this one pair of source and address. The
        // eleventh try is refused even with the right password, while Ada from another source and
        // Ben from the same source both get in.
        for (var guess = 0; guess < 10; guess++)
        {
            Assert.Equal(HttpStatusCode.Forbidden, (await SignInAsync("127.0.0.1", AdasEmail, $"Guess{guess}")).Status);
        }

        Assert.Equal(HttpStatusCode.TooManyRequests, (await SignInAsync("127.0.0.1", AdasEmail, Password)).Status);
        Assert.Equal(HttpStatusCode.OK, (await SignInAsync("127.0.0.2", AdasEmail, Password)).Status);
        Assert.Equal(HttpStatusCode.OK, (await SignInAsync("127.0.0.1", "ben@example.org", Password)).Status);

        // Guesses from many places slow every sign-in at the address down, and shut nobody out.
        Assert.Equal(HttpStatusCode.Forbidden, (await SignInAsync("127.0.0.3", AdasEmail, "Guess10")).Status);
        // From here on the request is held back until the server's clock moves, so it goes through
        // AdvancingAsync; awaited directly, it would hang. The right password is delayed as well,
        // by two seconds or more, but still accepted.
        Assert.Equal(HttpStatusCode.Forbidden, (await AdvancingAsync(SignInAsync("127.0.0.4", AdasEmail, "Guess11"))).Answer.Status);
        var (answer, waited) = await AdvancingAsync(SignInAsync("127.0.0.2", AdasEmail, Password));
        Assert.Equal(HttpStatusCode.OK, answer.Status);
        Assert.True(waited >= TimeSpan.FromSeconds(2), $"It waited {waited}.");

        // After fifteen minutes the block on the first source is over and so is the delay, since
        // this sign-in is awaited without moving the clock.
        Server.Clock.Advance(TimeSpan.FromMinutes(15));
        Assert.Equal(HttpStatusCode.OK, (await SignInAsync("127.0.0.1", AdasEmail, Password)).Status);
    }

    [Fact]
    public async Task An_unknown_address_is_answered_as_a_wrong_password_and_checked_as_long()
    {
        // Status and body must be equal, and so must the work done: the count stands at 1 after
        // the unknown address and at 2 after the wrong password, so each costs one hash check.
        // Skipping the check for unknown addresses would give 0 and 1, and the time taken would
        // tell them apart.
        var unknown = await SignInAsync("127.0.0.1", "cy@example.org", Password);
        var hashed = Server.Services.GetRequiredService<CountingHasher>().Verified;
        var wrong = await SignInAsync("127.0.0.1", AdasEmail, "Lantern43");

        Assert.Equal((HttpStatusCode.Forbidden, unknown.Body), (wrong.Status, wrong.Body));
        Assert.Equal((1, 2), (hashed, Server.Services.GetRequiredService<CountingHasher>().Verified));
    }

    [Fact]
    public async Task Many_mistyped_addresses_at_one_place_do_not_keep_a_right_password_out()
    {
        // Two hundred failures from one source, each for a different address, must not add up to a
        // block, as they could when many players share one connection. A limit by source alone, at
        // 200 or fewer, would fail this test.
        for (var player = 0; player < 200; player++)
        {
            Assert.Equal(HttpStatusCode.Forbidden, (await SignInAsync("127.0.0.1", $"player{player}@example.org", Password)).Status);
        }

        Assert.Equal(HttpStatusCode.OK, (await SignInAsync("127.0.0.1", AdasEmail, Password)).Status);
    }

    [Fact]
    public async Task The_state_is_reported_once_and_then_on_real_changes_and_outlives_the_app()
    {
        var phone = Server.NewPhone("profile");
        var states = new List<string?>();
        // Subscribing reports nothing by itself. The first report, null for nobody signed in,
        // comes once the phone settles; the second sign-in and the reload change nothing and so
        // add no entry.
        phone.Accounts.StateChanged += () => states.Add(phone.Accounts.CurrentUser?.Email);
        Assert.Empty(states);
        await phone.SettleAsync();
        await phone.Await(phone.Accounts.SignInAsync(AdasEmail, Password));
        await phone.Await(phone.Accounts.SignInAsync(AdasEmail, Password));
        await phone.Await(phone.Accounts.ReloadAsync());
        Assert.Equal([null, AdasEmail], states);

        // A second phone on the same profile stands for a restarted app and has Ada's uid without
        // signing in. The write proves that the server still accepts the kept session.
        var restarted = Server.NewPhone("profile");
        Assert.Equal(Ada.Uid, restarted.Uid);
        await restarted.WriteAsync(("a", 1));
        restarted.Accounts.SignOut();
        await Server.SettleAsync();

        Assert.Null(Server.NewPhone("profile").Accounts.CurrentUser);
        // The list belongs to the first phone, yet it gains a null: signing out on the restarted
        // phone ended the session for both.
        Assert.Equal([null, AdasEmail, null], states);
    }

    [Fact]
    public async Task A_reset_link_sets_a_good_password_once_and_signs_every_phone_out()
    {
        // Ben's phone asks for Ada's link, as a reset needs no session of the account's owner. An
        // hour later that link is already dead.
        await Ben.Await(Ben.Accounts.SendPasswordResetAsync(AdasEmail));
        var stale = Server.LastLinkTo("ada");
        Server.Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(HttpStatusCode.Gone, await OpenAsync(stale, "Another42"));
        await Ben.Await(Ben.Accounts.SendPasswordResetAsync(AdasEmail));
        var link = Server.LastLinkTo("ada");

        // None of these tries may spend the link: viewing it, using it as a verification link, a
        // weak password, or a form that cannot be read. The first good password then does, and the
        // next one finds it gone.
        Assert.Equal(HttpStatusCode.OK, await OpenAsync(link));
        Assert.Equal(HttpStatusCode.Gone, await OpenAsync(link.Replace("reset", "verify")));
        Assert.Equal(HttpStatusCode.BadRequest, await OpenAsync(link, "weak"));
        // The content type promises a multipart form but names no boundary, so the body cannot be
        // parsed. That has to come back as a bad request and not as a server error.
        using var torn = new StringContent("x", null, "multipart/form-data");
        Assert.Equal(HttpStatusCode.BadRequest, (await Server.Http.PostAsync(link, torn)).StatusCode);
        Assert.Equal(HttpStatusCode.OK, await OpenAsync(link, "Another42"));
        Assert.Equal(HttpStatusCode.Gone, await OpenAsync(link, "Stolen4242"));
        await Server.SettleAsync();

        Assert.Null(Ada.Accounts.CurrentUser);
        Assert.Equal(CloudError.InvalidCredential, await Ada.Refusal(Ada.Accounts.SignInAsync(AdasEmail, Password)));
        await Ada.Await(Ada.Accounts.SignInAsync(AdasEmail, "Another42"));
    }

    [Fact]
    public async Task A_reset_is_answered_alike_for_a_known_and_an_unknown_address_and_mails_only_the_account()
    {
        var known = new List<(HttpStatusCode, string)>();
        var unknown = new List<(HttpStatusCode, string)>();
        // Both addresses are asked for in turn, and the lists are compared entry by entry, status
        // and body. The limit must therefore strike both in the same round, or its onset would
        // show which address has an account.
        for (var request = 0; request < 11; request++)
        {
            known.Add(await SendResetAsync(AdasEmail));
            unknown.Add(await SendResetAsync("cy@example.org"));
        }

        Assert.Equal(known, unknown);
        Assert.Equal(HttpStatusCode.TooManyRequests, known[^1].Item1);
        Assert.Equal(11, Server.MailTo(AdasEmail).Count);
        Assert.Empty(Server.MailTo("cy@example.org"));
    }

    [Fact]
    public async Task A_reset_is_answered_before_its_mail_goes_out_and_alike_when_the_mail_fails()
    {
        // This test runs a server of its own, since the mail sender has to be swapped before the
        // start. It creates Ada's account straight in the database, already verified, so that no
        // mail is sent before the resets.
        var mail = new HeldMail();
        await using var server = await TestServer.StartAsync(Playground.Options with
        {
            ConfigureServices = Playground.Options.ConfigureServices + (services => services.AddSingleton<IMailSender>(mail)),
        });
        var accounts = server.Services.GetRequiredService<AccountService>();
        var hash = server.Services.GetRequiredService<IPasswordHasher<object>>().HashPassword(accounts, Password);
        await server.Database.CommitAsync(work => accounts.Create(work, AdasEmail, hash, verified: true));

        // While the mail host takes its time, and once it has failed, the answer is the one for an address without an account.
        var unknown = await SendResetAsync(server, "cy@example.org");
        // The mail is still held at this point and is let go only by the Fail call below. An
        // answer that waited for the mail would run into the time limit here.
        var whileSending = await SendResetAsync(server, AdasEmail).WaitAsync(HangGuard.Limit);
        mail.Fail();
        // Waiting for the queue makes sure the first failure has been dealt with before the next
        // request, and that both mails are in Asked when it is read.
        await server.Services.GetRequiredService<AccountMail>().Queued;
        var failed = await SendResetAsync(server, AdasEmail);
        await server.Services.GetRequiredService<AccountMail>().Queued;

        Assert.Equal((unknown, unknown), (whileSending, failed));
        Assert.Equal([AdasEmail, AdasEmail], mail.Asked);
    }

    [Fact]
    public async Task Changing_the_password_needs_the_old_one_and_signs_the_other_phones_out()
    {
        var other = Server.NewPhone();
        await other.Await(other.Accounts.SignInAsync(AdasEmail, Password));

        // A wrong old password and a missing reauthentication have different errors. Only after
        // the right password does the change go through, and it keeps the session of the phone
        // that made it while ending the other's.
        Assert.Equal(CloudError.WrongPassword, await Ada.Refusal(Ada.Accounts.ReauthenticateAsync("Lantern43")));
        Assert.Equal(CloudError.InvalidCredential, await Ada.Refusal(Ada.Accounts.ChangePasswordAsync("Another42")));
        await Ada.Await(Ada.Accounts.ReauthenticateAsync(Password));
        await Ada.Await(Ada.Accounts.ChangePasswordAsync("Another42"));
        await Server.SettleAsync();

        Assert.NotNull(Ada.Accounts.CurrentUser);
        Assert.Null(other.Accounts.CurrentUser);
        await other.Await(other.Accounts.SignInAsync(AdasEmail, "Another42"));
    }

    [Fact]
    public async Task Deleting_an_account_needs_its_password_and_leaves_no_trace()
    {
        var uid = Ada.Uid;
        // A written value and a pending reset link give the deletion something to clear up.
        // Afterwards the uid must not occur anywhere in the database tree, and the address must be
        // free for a new sign-up.
        await Ada.WriteAsync(("a", 1));
        await Ada.Await(Ada.Accounts.SendPasswordResetAsync(AdasEmail));
        Assert.Equal(CloudError.InvalidCredential, await Ada.Refusal(Ada.Accounts.DeleteAsync()));
        await Ada.Await(Ada.Accounts.ReauthenticateAsync(Password));

        await Ada.Await(Ada.Accounts.DeleteAsync());

        Assert.Null(Ada.Accounts.CurrentUser);
        Assert.DoesNotContain(uid, Server.Root.ToJson());
        await Ada.Await(Ada.Accounts.SignUpAsync(AdasEmail, Password));
    }

    [Fact]
    public async Task The_database_holds_no_password_and_no_token()
    {
        var phone = Server.NewPhone("profile");
        await phone.Await(phone.Accounts.SignInAsync(AdasEmail, Password));
        await phone.Await(phone.Accounts.SendPasswordResetAsync(AdasEmail));
        // A named phone keeps its session in a file, from which the test learns the token to
        // search for.
        var kept = Tree.Parse(await File.ReadAllTextAsync(Path.Combine(Server.DataDirectory, "phones", "profile", "cloud-session.json")));
        await Server.StopAsync();

        var stored = Encoding.UTF8.GetString(await File.ReadAllBytesAsync(Path.Combine(Server.DataDirectory, "falkwyn.db")));
        // Finding the address first proves that the file has content and is readable as text;
        // without that, the searches for secrets would pass on an empty file.
        Assert.Contains(AdasEmail, stored);
        Assert.All([Password, kept.At("session/token").Text!, Server.LastLinkTo("ada").Split('=')[1]], secret =>
            Assert.DoesNotContain(secret, stored));
    }

    /// <summary>Runs the server's clock on until the request is answered, and tells how far.</summary>
    private async Task<(T Answer, TimeSpan Advanced)> AdvancingAsync<T>(Task<T> request)
    {
        var advanced = TimeSpan.Zero;
        // Steps the clock one second for every 20 ms without an answer, so a delay of two seconds
        // takes about two steps. It goes step by step because the server begins its wait only
        // after the request arrives, and a single jump made earlier would be missed. Steps taken
        // while the request is merely on its way count too.
        while (await Task.WhenAny(request, Task.Delay(20)) != request)
        {
            Server.Clock.Advance(TimeSpan.FromSeconds(1));
            advanced += TimeSpan.FromSeconds(1);
        }

        return (await request, advanced);
    }

    /// <summary>Signs in by plain HTTP from one of the machine's loopback addresses.</summary>
    private async Task<(HttpStatusCode Status, string Body)> SignInAsync(string from, string email, string password)
    {
        // A fresh handler for each call keeps a pooled connection from another source address from
        // being reused, and a proxy would show the server its own address. Binding to port 0 lets
        // the system pick a free port.
        using var http = new HttpClient(new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                socket.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            },
        });
        var credentials = new Credentials { Email = email, Password = password };
        using var answer = await http.PostAsJsonAsync(new Uri(Server.Address, Routes.SignIn), credentials);
        var body = await answer.Content.ReadAsStringAsync();
        // Only a refusal hands back its body, for comparing one refusal with another.
        return (answer.StatusCode, answer.IsSuccessStatusCode ? "" : body);
    }

    private Task<(HttpStatusCode Status, string Body)> SendResetAsync(string email) => SendResetAsync(Server, email);

    private static async Task<(HttpStatusCode Status, string Body)> SendResetAsync(TestServer server, string email)
    {
        using var answer = await server.Http.PostAsJsonAsync(new Uri(server.Address, Routes.SendReset), new Credentials { Email = email });
        return (answer.StatusCode, await answer.Content.ReadAsStringAsync());
    }

    private async Task<HttpStatusCode> PressAsync(string link)
    {
        using var answer = await Server.Http.PostAsync(link, content: null);
        return answer.StatusCode;
    }

    private async Task<HttpStatusCode> OpenAsync(string link, string? password = null)
    {
        // Without a password this is a GET, as when the link is viewed; with one it posts the form
        // that sets it.
        using var answer = password is null
            ? await Server.Http.GetAsync(link)
            : await Server.Http.PostAsync(link, new FormUrlEncodedContent([new("password", password)]));
        return answer.StatusCode;
    }

    /// <summary>A mail host that takes every mail and answers none until it fails them all.</summary>
    private sealed class HeldMail : IMailSender
    {
        /// <summary>
        /// Completed once, this lets go every held mail and makes later ones fail at once.
        /// Continuations run asynchronously so that they do not run inside the test's call to Fail,
        /// which may be made only once.
        /// </summary>
        private readonly TaskCompletionSource _down = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public List<string> Asked { get; } = [];

        public async Task SendAsync(Mail mail)
        {
            lock (Asked)
            {
                Asked.Add(mail.To);
            }

            await _down.Task;
            throw new IOException("The mail host is down.");
        }

        public void Fail() => _down.SetResult();
    }

    /// <summary>Counts the passwords checked, each of which takes as long as any other.</summary>
    private sealed class CountingHasher(IOptions<PasswordHasherOptions> options) : PasswordHasher<object>(options)
    {
        /// <summary>
        /// A plain counter without a lock, exact as long as sign-ins are sent one after another.
        /// </summary>
        public int Verified { get; private set; }

        public override PasswordVerificationResult VerifyHashedPassword(object user, string hashedPassword, string providedPassword)
        {
            Verified++;
            return base.VerifyHashedPassword(user, hashedPassword, providedPassword);
        }
    }
}
