using System.Net.Http.Json;
using System.Net.WebSockets;
using System.Text;
using Falkwyn.Cloud.Wire;

namespace Falkwyn.App.Tests;

/// <summary>A phone that the server turns away, since its account is open on as many other phones as it may be.</summary>
public sealed class TurnedAwayTests : BackendTest
{
    private const string Title = "Open on too many phones";

    public TurnedAwayTests() =>
        ServerOptions = ServerOptions with { Configuration = new Dictionary<string, string?> { ["Realtime:PhonesOfAUser"] = "1" } };

    [Fact]
    public void The_games_list_says_why_it_is_empty_asks_to_close_another_phone_and_is_served_on_retry_once_that_has_closed()
    {
        var other = OtherPhone();
        using var socket = other.Socket;
        Run(FKW.FalkwynApp.StartShell);
        StartCloud();
        Run(() => Backend.Service.SignIn(Email, Password));
        Phone.Until(() => User._email == Email);
        Run(() => AppUI.Instance.AddUI(new UI_PreGameListArgs(this)));

        // The dialog says what to do; dismissed, the banner and the list's one card go on saying why nothing shows.
        Phone.Until("Close the app on another phone, then tap Retry", 20);
        Phone.Wait(0.5f);
        Phone.Shot("turned-away-dialog");
        Assert.Equal(Title, Phone.Find(Title).Text);
        Phone.Tap("Dismiss");
        Phone.UntilGone("Close the app on another phone");
        Phone.Until("Your games are on another phone");
        Phone.Until(Title, 3);
        Phone.Wait(0.5f);
        Phone.Shot("turned-away-list");
        Assert.True(Phone.Sees("Close the app on another one to see your games here"));
        Assert.DoesNotContain("You're offline", Phone.Texts);

        // Retry while the other phone is open is told again; once it has signed out, which frees its place with the answer, the
        // phone is served at once.
        Phone.Tap(Title);
        Phone.Until("Close the app on another phone, then tap Retry", 20);
        Finish(() => SignOutAsync(other.Token));
        Phone.Tap("Retry");
        Phone.Until("Your games go here", 20);
        var saidOffline = false;
        Phone.Until(
            () =>
            {
                saidOffline |= Phone.Sees("You're offline");
                return !Phone.Sees(Title) && !saidOffline;
            },
            3);
        Phone.Wait(0.5f);
        Phone.Shot("turned-away-served");
        Assert.False(saidOffline);
        Assert.False(Phone.Sees("Your games are on another phone"));
    }

    /// <summary>A phone that signed in first and holds the account's one place, by a socket of its own.</summary>
    private (ClientWebSocket Socket, string Token) OtherPhone() => Finish(async () =>
    {
        using var http = new HttpClient();
        var credentials = new Credentials { Email = Email, Password = Password };
        using var made = await http.PostAsJsonAsync(new Uri(ServerAddress, Routes.SignUp), credentials);
        var token = (await made.Content.ReadFromJsonAsync<Session>())!.Token;
        using var ask = new HttpRequestMessage(HttpMethod.Post, new Uri(ServerAddress, Routes.SendVerification));
        ask.Headers.Authorization = new("Bearer", token);
        (await http.SendAsync(ask)).EnsureSuccessStatusCode();
        FollowLink(Email);

        var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("Authorization", $"Bearer {token}");
        await socket.ConnectAsync(new UriBuilder(new Uri(ServerAddress, Routes.Realtime)) { Scheme = "ws" }.Uri, CancellationToken.None);
        await SendAsync(socket, """{"protocol":"json","version":1}""");
        await SendAsync(socket, """{"type":1,"target":"Barrier","arguments":[1]}""");

        // Its barrier is answered once it has been seated.
        var heard = new StringBuilder();
        var buffer = new byte[4096];
        while (!heard.ToString().Contains("\"barrier\":1", StringComparison.Ordinal))
        {
            var part = await socket.ReceiveAsync(buffer, CancellationToken.None);
            heard.Append(Encoding.UTF8.GetString(buffer, 0, part.Count));
        }

        return (socket, token);
    });

    private async Task SignOutAsync(string token)
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(ServerAddress, Routes.SignOut));
        request.Headers.Authorization = new("Bearer", token);
        (await http.SendAsync(request)).EnsureSuccessStatusCode();
    }

    private static Task SendAsync(ClientWebSocket socket, string message) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(message + '\u001e'), WebSocketMessageType.Text, true, CancellationToken.None);
}
