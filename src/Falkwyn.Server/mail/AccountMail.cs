using Microsoft.AspNetCore.Hosting.Server;

namespace Falkwyn.Server;

/// <summary>Writes and sends the two mails that an account gets.</summary>
public sealed class AccountMail(IMailSender sender, MailOptions options, IServer server, TimeProvider clock, ILogger<AccountMail> log)
{
    internal Task SendVerificationAsync(string to, string token) => SendAsync(
        to,
        "Verify your e-mail address",
        "Welcome to Falkwyn! Open this link to verify your address, then sign in.",
        AccountLinks.Verify,
        token);

    internal Task SendResetAsync(string to, string token) => SendAsync(
        to,
        "Reset your password",
        "Open this link within an hour to choose a new password. If you did not ask for it, ignore this mail.",
        AccountLinks.Reset,
        token);

    private async Task SendAsync(string to, string subject, string body, AccountLinks links, string token)
    {
        // Never the request's Host header: whoever forged it would be sent the token.
        var root = (options.PublicUrl ?? CloudServer.AddressOf(server).AbsoluteUri).TrimEnd('/');
        try
        {
            await sender.SendAsync(new Mail(to, subject, body, $"{root}/{links.Route}?token={token}", clock.GetUtcNow()));
        }
        catch (Exception error)
        {
            log.LogError(error, "Sending a mail failed");
            throw new CloudException(CloudError.Unavailable, "The mail could not be sent. Try again later.");
        }
    }
}
