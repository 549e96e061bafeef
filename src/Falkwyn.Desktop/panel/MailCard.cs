using Falkwyn.Server;
using static Falkwyn.Desktop.PanelKit;
using static Falkwyn.Engine.Ui;

namespace Falkwyn.Desktop;

/// <summary>The panel's card with the demo vouchers and as much of the latest mail as leaves room for them.</summary>
internal static class MailCard
{
    private const int Rows = 3;

    public static Node Build(Mailbox mailbox)
    {
        var list = Column(4).Grow();
        return Card("mail", "Mail", Hint().Saying(() => (mailbox.Mails.Count, Room(mailbox)), Count), () => false, list)
            .Showing(() => (mailbox.Mails, mailbox.Vouchers, mailbox.Mails.Count(mailbox.IsVerified)), _ =>
            {
                list.DestroyChildren();
                var mails = mailbox.Mails.Count == 0 ? [Empty(mailbox)] : mailbox.Mails.Take(Room(mailbox)).Select(mail => Entry(mail, mailbox));
                list.Holding([.. mails.Concat(mailbox.Vouchers.Select(voucher => Entry(voucher, mailbox)))]);
            });
    }

    // The vouchers are what a player came for, so mail gives way to them and keeps at least its latest.
    private static int Room(Mailbox mailbox) => Math.Max(1, Rows - mailbox.Vouchers.Count);

    private static string Count((int Mails, int Room) shown) => shown.Mails > shown.Room ? $"The latest {shown.Room} of {shown.Mails}" : "";

    private static Node Empty(Mailbox mailbox) => Hint(mailbox.UsesAnotherServer
            ? "This phone uses another server: its mail is in\nthat server's outbox/ folder or sent by its relay,\nand its vouchers are on its standard error or\nfrom its voucher command."
            : "Mail that the server sends to this\nphone's accounts arrives here.")
        .CenterText()
        .Grow();

    // A link that has verified its address is done with.
    private static Node Entry(Mail mail, Mailbox mailbox) => Entry(
        mail.Subject,
        () => mailbox.OutcomeOf(mail) ?? mail.To,
        mailbox.IsVerified(mail)
            ? null
            : Pill("Open link", () => false, off: Palette.Primary).OnClick(async () => await mailbox.OpenLinkAsync(mail)));

    private static Node Entry(DemoVoucher voucher, Mailbox mailbox) => Entry(
        $"Voucher: {voucher.Game}",
        () => mailbox.IsCopied(voucher) ? "Copied: paste it with Ctrl+V" : voucher.Code,
        Pill("Copy", () => false).OnClick(() => mailbox.Copy(voucher)));

    private static Node Entry(string subject, Func<string> note, Node? action) => Row(
        8,
        Column(0, Text(subject, 12, Palette.Text).Literal().MaxLines(1), Hint().Literal().MaxLines(1).Saying(note, line => line))
            .Width(0).Grow(),
        action);
}
