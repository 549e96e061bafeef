namespace Falkwyn.Server;

/// <summary>A way for mail to leave the server.</summary>
public interface IMailSender
{
    Task SendAsync(Mail mail);
}
