using System.Net;
using System.Text;

namespace Falkwyn.Server.Tests;

public class AccountTests : PlaygroundTest
{
    private const string Password = TestServer.Password;
    private const string AdasEmail = "ada@example.org";

    [Fact]
    public async Task A_new_account_is_signed_in_but_shut_out_until_its_link_is_opened()
    {
        var phone = Server.NewPhone();
        var user = await phone.Await(phone.Accounts.SignUpAsync("cy@example.org", Password));
        await phone.Await(phone.Accounts.SendVerificationAsync());

        Assert.False(user.IsEmailVerified);
        Assert.Equal(CloudError.PermissionDenied, await phone.Refusal(phone.Database.ReadAsync("a")));
        Assert.Equal(CloudError.PermissionDenied, await phone.Refusal(phone.Database.SetAsync("a", 1)));
        Assert.Equal(CloudError.PermissionDenied, await phone.Refusal(phone.Cloud.Functions.CallAsync("AuthValid")));
        Assert.Equal(CloudError.PermissionDenied, await phone.Refusal(phone.Cloud.Files.DownloadAsync("a.png", 10)));

        // A mail scanner that opens the link only sees its page.
        var link = Server.LastLinkTo("cy");
        Assert.Equal(HttpStatusCode.OK, await OpenAsync(link));
        Assert.Equal(HttpStatusCode.OK, await OpenAsync(link));
        await phone.Await(phone.Accounts.ReloadAsync());
        Assert.False(user.IsEmailVerified);
        Assert.Contains("<button>Verify my address</button>", await Server.Http.GetStringAsync(link));

        Assert.Equal(HttpStatusCode.OK, await PressAsync(link));
        Assert.Equal(HttpStatusCode.Gone, await PressAsync(link));
        Assert.Equal(HttpStatusCode.Gone, await OpenAsync(link));
        await phone.Await(phone.Accounts.ReloadAsync());

        Assert.True(user.IsEmailVerified);
        await phone.WriteAsync(("a", 1));
        Assert.Equal(
            Value("{'created_on':'2030-06-01T10:00:00.000Z','email':'cy@example.org','enabled':true}"),
            await phone.ReadAsync($"users/{user.Uid}"));
    }

    [Fact]
    public async Task Each_mistake_has_its_own_error()
    {
        var phone = Server.NewPhone();
        (bool SignUp, string Email, string Password, CloudError Error)[] cases =
        [
            (true, "", Password, CloudError.MissingEmail),
            (true, "Cy <cy@example.org>", Password, CloudError.InvalidEmail),
            (true, "ADA@example.org", Password, CloudError.EmailAlreadyInUse),
            (true, "cy@example.org", "", CloudError.MissingPassword),
            (true, "cy@example.org", "Short12", CloudError.WeakPassword),
            (true, "cy@example.org", "lantern42", CloudError.WeakPassword),
            (true, "cy@example.org", "Lantern 42", CloudError.WeakPassword),
            (true, "cy@example.org", "Lantern42 ", CloudError.WeakPassword),
            (false, "cy@example.org", Password, CloudError.UserNotFound),
            (false, AdasEmail, "Lantern43", CloudError.WrongPassword),
        ];

        foreach (var mistake in cases)
        {
            var (signUp, email, password, _) = mistake;
            var request = signUp ? phone.Accounts.SignUpAsync(email, password) : phone.Accounts.SignInAsync(email, password);
            Assert.Equal(mistake, (signUp, email, password, await phone.Refusal(request)));
        }
    }

    [Fact]
    public async Task Guessing_a_password_is_throttled_for_a_while()
    {
        var phone = Server.NewPhone();
        for (var guess = 0; guess < 10; guess++)
        {
            Assert.Equal(CloudError.WrongPassword, await phone.Refusal(phone.Accounts.SignInAsync(AdasEmail, $"Guess{guess}")));
        }

        Assert.Equal(CloudError.TooManyRequests, await phone.Refusal(phone.Accounts.SignInAsync(AdasEmail, Password)));
        await phone.Await(phone.Accounts.SignInAsync("ben@example.org", Password));
        Server.Clock.Advance(TimeSpan.FromMinutes(15));
        await phone.Await(phone.Accounts.SignInAsync(AdasEmail, Password));
    }

    [Fact]
    public async Task The_state_is_reported_once_and_then_on_real_changes_and_outlives_the_app()
    {
        var phone = Server.NewPhone("profile");
        var states = new List<string?>();
        phone.Accounts.StateChanged += () => states.Add(phone.Accounts.CurrentUser?.Email);
        Assert.Empty(states);
        await phone.SettleAsync();
        await phone.Await(phone.Accounts.SignInAsync(AdasEmail, Password));
        await phone.Await(phone.Accounts.SignInAsync(AdasEmail, Password));
        await phone.Await(phone.Accounts.ReloadAsync());
        Assert.Equal([null, AdasEmail], states);

        var restarted = Server.NewPhone("profile");
        Assert.Equal(Ada.Uid, restarted.Uid);
        await restarted.WriteAsync(("a", 1));
        restarted.Accounts.SignOut();
        await Server.SettleAsync();

        Assert.Null(Server.NewPhone("profile").Accounts.CurrentUser);
        Assert.Equal([null, AdasEmail, null], states);
    }

    [Fact]
    public async Task A_reset_link_sets_a_good_password_once_and_signs_every_phone_out()
    {
        await Ben.Await(Ben.Accounts.SendPasswordResetAsync(AdasEmail));
        var stale = Server.LastLinkTo("ada");
        Server.Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(HttpStatusCode.Gone, await OpenAsync(stale, "Another42"));
        await Ben.Await(Ben.Accounts.SendPasswordResetAsync(AdasEmail));
        var link = Server.LastLinkTo("ada");

        Assert.Equal(HttpStatusCode.OK, await OpenAsync(link));
        Assert.Equal(HttpStatusCode.Gone, await OpenAsync(link.Replace("reset", "verify")));
        Assert.Equal(HttpStatusCode.BadRequest, await OpenAsync(link, "weak"));
        using var torn = new StringContent("x", null, "multipart/form-data");
        Assert.Equal(HttpStatusCode.BadRequest, (await Server.Http.PostAsync(link, torn)).StatusCode);
        Assert.Equal(HttpStatusCode.OK, await OpenAsync(link, "Another42"));
        Assert.Equal(HttpStatusCode.Gone, await OpenAsync(link, "Stolen4242"));
        await Server.SettleAsync();

        Assert.Null(Ada.Accounts.CurrentUser);
        Assert.Equal(CloudError.WrongPassword, await Ada.Refusal(Ada.Accounts.SignInAsync(AdasEmail, Password)));
        await Ada.Await(Ada.Accounts.SignInAsync(AdasEmail, "Another42"));
    }

    [Fact]
    public async Task Changing_the_password_needs_the_old_one_and_signs_the_other_phones_out()
    {
        var other = Server.NewPhone();
        await other.Await(other.Accounts.SignInAsync(AdasEmail, Password));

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
        var kept = Tree.Parse(await File.ReadAllTextAsync(Path.Combine(Server.DataDirectory, "phones", "profile", "cloud-session.json")));
        await Server.StopAsync();

        var stored = Encoding.UTF8.GetString(await File.ReadAllBytesAsync(Path.Combine(Server.DataDirectory, "falkwyn.db")));
        Assert.Contains(AdasEmail, stored);
        Assert.All([Password, kept.At("session/token").Text!, Server.LastLinkTo("ada").Split('=')[1]], secret =>
            Assert.DoesNotContain(secret, stored));
    }

    private async Task<HttpStatusCode> PressAsync(string link)
    {
        using var answer = await Server.Http.PostAsync(link, content: null);
        return answer.StatusCode;
    }

    private async Task<HttpStatusCode> OpenAsync(string link, string? password = null)
    {
        using var answer = password is null
            ? await Server.Http.GetAsync(link)
            : await Server.Http.PostAsync(link, new FormUrlEncodedContent([new("password", password)]));
        return answer.StatusCode;
    }
}
