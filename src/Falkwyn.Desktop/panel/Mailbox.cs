using System.Text.Json;
using Falkwyn.Server;

namespace Falkwyn.Desktop;

/// <summary>The mail of the addresses used on this phone, read from the outbox of a server on this computer.</summary>
public sealed class Mailbox(Outbox outbox, SimulatedHardware hardware)
{
    private const string AddressesKey = "mail_addresses";
    private const string VerifiedKey = "mail_verified";
    private const string Opening = "Opening…";
    private const string Verified = "Verified: you can sign in now";

    private readonly List<string> _addresses = Remembered(hardware, AddressesKey);

    // The links that verified an address, so that a window opened again does not offer them once more.
    private readonly List<string> _verified = Remembered(hardware, VerifiedKey);

    private readonly Dictionary<Mail, string> _outcomes = [];
    private DemoVoucher? _copied;

    /// <summary>Newest first. It is another list only when the mail has changed.</summary>
    public IReadOnlyList<Mail> Mails { get; private set; } = [];

    /// <summary>Those of the server that this window runs, which a player would otherwise find only in the terminal.</summary>
    public IReadOnlyList<DemoVoucher> Vouchers { get; set; } = [];

    /// <summary>Whether the phone uses a server that this window does not run, whose mail and vouchers the panel cannot see.</summary>
    public bool UsesAnotherServer { get; init; }

    public bool IsCopied(DemoVoucher voucher) => voucher == _copied;

    public void Copy(DemoVoucher voucher) => (hardware.Clipboard.Text, _copied) = (voucher.Code, voucher);

    public void Step()
    {
        Learn(hardware.Cloud?.Accounts.CurrentUser?.Email);
        Learn(hardware.Cloud?.Accounts.ResetEmail);
        if (Time.Frame % Time.FrameRate == 1)
        {
            Collect();
        }
    }

    /// <summary>What came of opening a mail's link; null before that.</summary>
    public string? OutcomeOf(Mail mail) => IsVerified(mail) ? Verified : _outcomes.GetValueOrDefault(mail);

    /// <summary>Whether the mail's link verified its address, in this window or an earlier one.</summary>
    public bool IsVerified(Mail mail) => _verified.Contains(mail.Link);

    /// <summary>Follows a verification link here, so that signing up needs no browser. Any other goes to the browser.</summary>
    public async Task OpenLinkAsync(Mail mail)
    {
        // A link works once, and a double click must not turn its success into "used".
        if (OutcomeOf(mail) is Opening or Verified)
        {
            return;
        }

        if (mail.IsVerification())
        {
            _outcomes[mail] = Opening;
            _outcomes[mail] = await Background.Run(() => VerifyAsync(mail.Link));
            if (_outcomes[mail] is Verified)
            {
                Remember(_verified, VerifiedKey, mail.Link);
            }

            return;
        }

        hardware.Browser.Open(mail.Link);
        _outcomes[mail] = hardware.Clipboard.Text == mail.Link ? "No browser: the link was copied" : "Opened in your browser";
    }

    private static async Task<string> VerifyAsync(string link)
    {
        try
        {
            using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
            // The page's button, pressed for the player.
            using var page = await client.PostAsync(link, content: null);
            return page.IsSuccessStatusCode ? Verified : "This link is used or has expired";
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return "The server did not answer";
        }
    }

    private static List<string> Remembered(SimulatedHardware hardware, string key) =>
        [.. hardware.Memory.GetString(key).Split('\n', StringSplitOptions.RemoveEmptyEntries)];

    private void Learn(string? address)
    {
        if (!string.IsNullOrWhiteSpace(address))
        {
            Remember(_addresses, AddressesKey, address);
        }
    }

    private void Remember(List<string> list, string key, string entry)
    {
        if (!list.Contains(entry))
        {
            list.Add(entry);
            hardware.Memory.SetString(key, string.Join('\n', list));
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

        // An address verified elsewhere, as through another phone's panel, is done with its links here too.
        if (hardware.Cloud?.Accounts.CurrentUser is { IsEmailVerified: true, Email: { } verified })
        {
            var links = Mails.Where(mail => mail.IsVerification() && string.Equals(mail.To, verified, StringComparison.OrdinalIgnoreCase));
            foreach (var mail in links)
            {
                Remember(_verified, VerifiedKey, mail.Link);
            }
        }
    }
}
