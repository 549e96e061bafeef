using Falkwyn.Server;
using static Falkwyn.Desktop.PanelKit;
using static Falkwyn.Engine.Ui;

namespace Falkwyn.Desktop;

/// <summary>The panel's card with the latest mail.</summary>
internal static class MailCard
{
    private const int Shown = 3;

    public static Node Build(Mailbox mailbox)
    {
        var list = Column(4).Grow();
        return Card("mail", "Mail", Hint().Saying(() => mailbox.Mails.Count, Count), () => false, list)
            .Showing(() => mailbox.Mails, mails =>
            {
                list.DestroyChildren();
                list.Holding(mails.Count == 0 ? [Empty()] : [.. mails.Take(Shown).Select(mail => Entry(mail, mailbox))]);
            });
    }

    private static string Count(int mails) => mails > Shown ? $"The latest {Shown} of {mails}" : "";

    private static Node Empty() => Hint("Mail that the server sends to this\nphone's accounts arrives here.").CenterText().Grow();

    private static Node Entry(Mail mail, Mailbox mailbox) => Row(
        8,
        Column(
            0,
            Text(mail.Subject, 12, Palette.Text).Literal().MaxLines(1),
            Hint().Literal().MaxLines(1).Saying(() => mailbox.OutcomeOf(mail) ?? mail.To, line => line)).Width(0).Grow(),
        Pill("Open link", () => false, off: Palette.Primary).OnClick(async () => await mailbox.OpenLinkAsync(mail)));
}
