/*
 * Serves the pages behind the verification and reset links, one GET and one POST route for each.
 * The GET asks AccountService whether the token would still work and shows a form or the expired
 * page, changing nothing. The form has no action, so its button posts back to the same address
 * with the token still in the query, and the POST has AccountService redeem it. A link can lapse
 * between the two requests, so the POST judges the token anew. The pages are built by Page, and a
 * filter on the group sets the security headers before a handler runs.
 */
using System.Net;

namespace Falkwyn.Server;

/// <summary>The small web pages that the mailed links open.</summary>
internal static class AccountPages
{
    private const string Style = """
        body { margin: 0; min-height: 100vh; display: grid; place-items: center; background: #14172b; color: #f6f4ff;
               font: 18px/1.45 "Open Sans", system-ui, sans-serif }
        main { box-sizing: border-box; width: min(432px, 100vw - 48px); padding: 32px; border-radius: 20px; background: #1f2440 }
        small { color: #19c3b1; font-weight: 700; letter-spacing: .15em }
        h1 { margin: 8px 0; font-size: 26px }
        p, ::placeholder { margin: 0; color: #a9aecf }
        [role=alert] { margin-top: 16px; color: #ff5a5f }
        input, button { box-sizing: border-box; width: 100%; height: 56px; margin-top: 16px; border: 0; color: inherit; font: inherit }
        input { padding: 0 16px; border-radius: 14px; background: #2b3158 }
        button { border-radius: 28px; background: #e60a8e; font-weight: 700; cursor: pointer }
        """;

    public static void MapAccountPages(this WebApplication app)
    {
        // Resolved once while the routes are mapped and captured by the handlers below, so these
        // pages share one AccountService for the life of the app.
        var accounts = app.Services.GetRequiredService<AccountService>();
        // The empty prefix leaves the routes as AccountLinks gives them; the group exists to put
        // one filter over the four of them.
        var pages = app.MapGroup("").AddEndpointFilter((context, next) =>
        {
            // The address holds the token, so it must reach no cache and no other site.
            var headers = context.HttpContext.Response.Headers;
            headers.CacheControl = "no-store";
            headers["Referrer-Policy"] = "no-referrer";
            // The style exception is needed because Page puts Style inline, and form-action
            // because default-src does not govern where forms post. A script, image or font added
            // to a page stays blocked until this policy names it.
            headers.ContentSecurityPolicy = "default-src 'none'; style-src 'unsafe-inline'; form-action 'self'; frame-ancestors 'none'";
            return next(context);
        });

        // Opening a link only shows its page, because mail scanners open links too. The button does the work.
        pages.MapGet(AccountLinks.Verify.Route, (string? token) => accounts.IsVerifyLink(token) ? VerifyForm() : Expired());
        pages.MapPost(AccountLinks.Verify.Route, async (string? token) => await accounts.VerifyAsync(token)
            ? Page("Address verified", "Go back to the app and sign in.")
            : Expired());
        pages.MapGet(AccountLinks.Reset.Route, (string? token) => accounts.IsResetLink(token) ? ResetForm(problem: null) : Expired());
        pages.MapPost(AccountLinks.Reset.Route, async (string? token, HttpRequest request) =>
        {
            var password = await ReadPasswordAsync(request);
            try
            {
                // A password that breaks the rule throws before the link is redeemed, so the form
                // shown again below can be sent with the same token.
                return await accounts.ResetPasswordAsync(token, password)
                    ? Page("Password changed", "Go back to the app and sign in with your new password.")
                    : Expired();
            }
            catch (CloudException error) when (error.Error is CloudError.WeakPassword or CloudError.MissingPassword)
            {
                return ResetForm("That password does not meet the rule.");
            }
        });
    }

    /// <summary>
    /// A body that is not a form gives null and a form without the field gives an empty string.
    /// CredentialRules treats both as a missing password, so the caller needs no case for either.
    /// </summary>
    private static async Task<string?> ReadPasswordAsync(HttpRequest request)
    {
        try
        {
            return request.HasFormContentType ? (await request.ReadFormAsync())["password"].ToString() : null;
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            throw new CloudException(CloudError.InvalidArgument, "The form is malformed.", error);
        }
    }

    private static IResult Expired() =>
        Page("This link no longer works", "It has been used or has expired. Ask for a new one in the app.", status: HttpStatusCode.Gone);

    private static IResult VerifyForm() => Page(
        "Verify your address",
        "Confirm that this e-mail address is yours, and you can sign in to Falkwyn.",
        """<form method="post"><button>Verify my address</button></form>""");

    /// <summary>
    /// With a problem the same form returns with the alert and status 400, without one it is the
    /// first showing and status 200.
    /// </summary>
    private static IResult ResetForm(string? problem) => Page(
        "Choose a new password",
        CredentialRules.PasswordRule,
        $"""
        <form method="post">
        <input type="password" name="password" placeholder="New password" aria-label="New password" autocomplete="new-password" required>
        {(problem is null ? "" : $"<p role=\"alert\">{problem}</p>")}
        <button>Save password</button>
        </form>
        """,
        problem is null ? HttpStatusCode.OK : HttpStatusCode.BadRequest);

    // Only our own fixed texts come through here, which is why nothing is escaped.
    private static IResult Page(string title, string text, string form = "", HttpStatusCode status = HttpStatusCode.OK) => Results.Content(
        $"""
        <!doctype html>
        <html lang="en">
        <meta name="viewport" content="width=device-width, initial-scale=1">
        <title>{title} - Falkwyn</title>
        <style>{Style}</style>
        <main><small>FALKWYN</small><h1>{title}</h1><p>{text}</p>{form}</main>
        </html>
        """,
        "text/html; charset=utf-8",
        statusCode: (int)status);
}
