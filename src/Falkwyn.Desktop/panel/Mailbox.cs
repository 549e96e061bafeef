using System.Text.Json;
using Falkwyn.Server;

namespace Falkwyn.Desktop;

/// <summary>The mail of the addresses used on this phone, read from the outbox of a server on this computer.</summary>
public sealed class Mailbox(Outbox outbox, SimulatedHardware hardware)
{
    private const string AddressesKey = "mail_addresses";

    private readonly List<string> _addresses =
        [.. hardware.Memory.GetString(AddressesKey).Split('\n', StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>Newest first. It is another list only when the mail has changed.</summary>
    public IReadOnlyList<Mail> Mails { get; private set; } = [];

    public void Step()
    {
        Learn(hardware.Cloud?.Accounts.CurrentUser?.Email);
        Learn(hardware.Cloud?.Accounts.ResetEmail);
        if (Time.Frame % Time.FrameRate == 1)
        {
            Collect();
        }
    }

    private void Learn(string? address)
    {
        if (!string.IsNullOrWhiteSpace(address) && !_addresses.Contains(address))
        {
            _addresses.Add(address);
            hardware.Memory.SetString(AddressesKey, string.Join('\n', _addresses));
            hardware.Memory.Save();
        }
    }

    private IReadOnlyList<Mail> MailTo(string address)
    {
        try
        {
            return outbox.Read(address);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            // The outbox is the server's: it may be another user's, or being cleared.
            return [];
        }
    }

    private void Collect()
    {
        var mails = _addresses.SelectMany(MailTo).Distinct().OrderBy(mail => mail.SentAt).Reverse().ToList();
        if (!mails.SequenceEqual(Mails))
        {
            Mails = mails;
        }
    }
}
