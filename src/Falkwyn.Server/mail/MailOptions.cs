using MailKit.Security;

namespace Falkwyn.Server;

/// <summary>The configuration section "Mail".</summary>
public sealed class MailOptions
{
    /// <summary>The SMTP server. Without one, mail goes to the <see cref="Outbox"/>.</summary>
    public string? Host { get; set; }

    public int Port { get; set; } = 587;

    public SecureSocketOptions Security { get; set; } = SecureSocketOptions.StartTls;

    public string? User { get; set; }

    public string? Password { get; set; }

    public string From { get; set; } = "Falkwyn <no-reply@localhost>";

    /// <summary>The server's address as players reach it, for the links. Without one, the address that it listens on.</summary>
    public string? PublicUrl { get; set; }
}
