using System.Collections.Concurrent;
using Microsoft.AspNetCore.Hosting.Server;

namespace Falkwyn.Server;

/// <summary>Writes and sends the two mails that an account gets.</summary>
public sealed class AccountMail(IMailSender sender, MailOptions options, IServer server, TimeProvider clock, ILogger<AccountMail> log)
{
    private readonly ConcurrentDictionary<Task, bool> _queued = new();

    /// <summary>Completes once every mail queued so far has been sent, or has failed.</summary>
    public Task Queued => Task.WhenAll(_queued.Keys);

    /// <summary>
    /// Sends the reset mail after the request has been answered, so that the answer takes as long, and says the same, whether the
    /// address has an account or not, and whether its mail could be sent. A failure is logged.
    /// </summary>
    internal void QueueReset(string to, string token)
    {
        var sending = Task.Run(async () =>
        {
            try
            {
                await SendResetAsync(to, token);
            }
            catch (CloudException)
            {
                // Already logged, and nobody waits to hear of it.
            }
        });
        _queued[sending] = true;
        sending.ContinueWith(done => _queued.TryRemove(done, out _), TaskScheduler.Default);
    }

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
