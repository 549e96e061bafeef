/*
 * Sends each mail as plain text, with the link below the body, over an SMTP connection of its own;
 * a failure at any step reaches the caller as an exception.
 */
using MailKit.Net.Smtp;
using MimeKit;

namespace Falkwyn.Server;

/// <summary>Hands mail to the configured SMTP server.</summary>
internal sealed class SmtpSender(MailOptions options) : IMailSender
{
    public async Task SendAsync(Mail mail)
    {
        using var message = new MimeMessage
        {
            From = { MailboxAddress.Parse(options.From) },
            To = { MailboxAddress.Parse(mail.To) },
            Subject = mail.Subject,
            Date = mail.SentAt,
            Body = new TextPart("plain") { Text = $"{mail.Body}\n\n{mail.Link}\n" },
        };
        // The timeout is in milliseconds, so 20 seconds.
        using var smtp = new SmtpClient { Timeout = 20_000 };
        await smtp.ConnectAsync(options.Host!, options.Port, options.Security);
        // Without a user, the mail is sent with no sign-in.
        if (options.User is not null)
        {
            await smtp.AuthenticateAsync(options.User, options.Password ?? "");
        }

        await smtp.SendAsync(message);
        await smtp.DisconnectAsync(quit: true);
    }
}
