/*
 * Maps each account route to one AccountService call, whose awaited result becomes the response.
 * Sign-up, sign-in and sending a reset pass the body and the request's origin; the other routes
 * identify the caller by session id, and add the body only for reauthentication and a password
 * change.
 */
using Falkwyn.Cloud.Wire;

namespace Falkwyn.Server;

/// <summary>The account requests of the app.</summary>
internal static class AccountEndpoints
{
    public static void MapAccounts(this WebApplication app)
    {
        // Resolved once, while the routes are mapped, so all the handlers below share this
        // instance across concurrent requests. It throws here if the service is not registered.
        var accounts = app.Services.GetRequiredService<AccountService>();
        app.MapPost(Routes.SignUp, (Credentials body, HttpRequest request) => accounts.SignUpAsync(body, request.Origin()));
        app.MapPost(Routes.SignIn, (Credentials body, HttpRequest request) => accounts.SignInAsync(body, request.Origin()));
        app.MapPost(Routes.SignOut, (HttpRequest request) => accounts.SignOutAsync(request.SessionId()));
        app.MapPost(Routes.Refresh, (HttpRequest request) => accounts.RefreshAsync(request.SessionId()));
        app.MapPost(Routes.SendVerification, (HttpRequest request) => accounts.SendVerificationAsync(request.SessionId()));
        app.MapPost(Routes.SendReset, (Credentials body, HttpRequest request) => accounts.SendResetAsync(body, request.Origin()));
        app.MapPost(
            Routes.Reauthenticate, (Credentials body, HttpRequest request) => accounts.ReauthenticateAsync(request.SessionId(), body));
        app.MapPost(
            Routes.ChangePassword, (Credentials body, HttpRequest request) => accounts.ChangePasswordAsync(request.SessionId(), body));
        app.MapPost(Routes.DeleteAccount, (HttpRequest request) => accounts.DeleteAsync(request.SessionId()));
    }
}
