/*
 * Builds the node trees of the team and voucher dialogs, and a button for inviting members. Views
 * pairs each dialog's id with the method that builds it. Create, Voucher and Join share one
 * pattern: field, feedback and buttons come out as variables, an input group ties field to
 * feedback, and the dialog component added last takes that group and the buttons. Invite takes no
 * input and hands its parts straight to its component.
 */
using FKW.Ridirad.DAT;

namespace FKW.Common.UI;

/// <summary>The dialogs that get a player a game and a team.</summary>
public static class TeamTemplates
{
    /// <summary>
    /// Sizes the viewfinder and, with Kit.Gap added, the open drawer around it; the drawer clips,
    /// so the two must change together.
    /// </summary>
    private const float ScanSide = 264;

    /// <summary>
    /// Each read makes a new array but builds no dialog, as the entries hold the methods and not
    /// their results.
    /// </summary>
    public static UI_Prefab[] Views =>
    [
        new(UI_PreGame_TeamCreateArgs.Id, Create),
        new(UI_PreGame_TeamJoinArgs.Id, Join),
        new(UI_PregGame_TeamAddArgs.Id, Invite),
        new(UI_PreGameVoucherRedeemArgs.Id, Voucher),
    ];

    /// <summary>For a page about the selected game.</summary>
    public static Node AddMemberButton()
    {
        // The button is assigned before the arguments of With are evaluated, so its caption can go
        // to the component that rewrites it.
        var node = Kit.Button(out var button, look: Look.Quiet).Compact().With(out var invite, new UI_Btn_AddMember(button.Caption()));

        // The game can end while the page is open.
        return node.With(new SUB_GameState()).Set<SUB_GameState>(status => status.Initialise(invite));
    }

    /// <summary>
    /// The arguments of Kit.Dialog run first and set name, feedback and buttons, which the With
    /// calls below then use; the group must come before the component that takes it.
    /// </summary>
    private static Node Create() =>
        Kit.Dialog(
            FormTemplates.Intro("team", "Ref_9000_team_create_title", "Ref_9000_team_create_body"),
            Kit.Captioned(
                "Ref_9000_team_name",
                Kit.Field(out var name, new UI_TeamNameInputField(), "Ref_9000_team_name_hint").Named("team-name")),
            FormTemplates.Foot(out var feedback, out var buttons, "Ref_9000_team_create_submit"))
        .With(out var fields, new UI_TeamNameInputGroup(name, feedback))
        .With(new UI_PreGame_TeamCreate(buttons, fields));

    private static Node Voucher() =>
        Kit.Dialog(
            FormTemplates.Intro("ticket", "Ref_9000_voucher_title", "Ref_9000_voucher_body", ColourID.tertiary),
            Kit.Captioned(
                "Ref_9000_voucher_code",
                Kit.Field(out var code, new UI_VoucherField(), "Ref_9000_voucher_code_hint").Named("voucher-code")),
            FormTemplates.Foot(out var feedback, out var buttons, "Ref_9000_voucher_submit"))
        .With(out var fields, new UI_VoucherInputGroup(code, feedback))
        .With(new UI_PreGameVoucherRedeem(buttons, fields));

    private static Node Join() =>
        Kit.Dialog(
            FormTemplates.Intro("person-add", "Ref_9000_team_join_title", "Ref_9000_team_join_body"),
            ScannableCode(out var code),
            FormTemplates.Foot(out var feedback, out var buttons, "Ref_9000_team_join_submit"))
        .With(out var fields, new UI_TeamJoinInputGroup(code, feedback))
        .With(new UI_PreGame_TeamJoin(buttons, fields));

    /// <summary>
    /// A click on the scan button makes QR_InputController set "show", which opens the drawer. When
    /// the scanner reports, it clears "show" and triggers "success" or "fail". The text that was
    /// read reaches the field through OnQrCompleted, to which the join dialog listens.
    /// </summary>
    private static Node ScannableCode(out UI_TeamCodeField code)
    {
        var viewfinder = CameraTemplates.Viewfinder(out var camera, ScanSide).At(Anchor.Top).Holding(Picture("account/scan-frame").Fill());
        // Height 0 together with clipping keeps the viewfinder hidden until the "show" state
        // slides the drawer open.
        var drawer = Group(viewfinder).Height(0).Clipped();
        var entry = Row(12,
            Kit.Field(out code, new UI_TeamCodeField(), "Ref_9000_team_code_hint").Named("team-code").Grow(),
            Kit.IconButton(out var scan, "qr", Look.Secondary, 56).With(new UI_Button()));
        // Both outcomes lie stacked in one place, so one must be faded out before the other
        // appears.
        var caption = Row(Kit.SmallGap,
            Kit.Eyebrow("Ref_9000_team_code").Grow(),
            Stack(
                Outcome("Ref_9000_team_scan_read", ColourID.positive, out var read),
                Outcome("Ref_9000_team_scan_missed", ColourID.warn, out var missed)));
        // The state and trigger names must match those that QR_InputController sets. Opening first
        // clears both outcomes, so the result of an earlier scan is gone before the next one is
        // announced.
        return Column(0, drawer, Column(6, caption, entry))
            .Animated(out var animator, states => states
                .While("show", false, clip => Slide(clip, 0))
                .While("show", true, clip => Slide(clip.Do(() => read.Alpha = missed.Alpha = 0), ScanSide + Kit.Gap))
                .On("success", clip => Announce(clip, read).Join(scan.Node.PunchScale(new Vector2(0.2f), 0.4f)))
                .On("fail", clip => Announce(clip, missed)))
            .With(out var scanner, new QR_Scanner(camera))
            .With(new QR_InputController(animator, scan, scanner));

        // Starts from the height the drawer has when this runs, not from a fixed end.
        void Slide(Sequence clip, float to) =>
            clip.Append(Tweens.Float(drawer, drawer.Height, to, 0.25f, height => drawer.Height = height));

        // Only fades in; the outcome stays visible until the drawer is next opened.
        static Sequence Announce(Sequence clip, CanvasGroup outcome) => clip.Append(outcome.TweenFade(1, 0.2f));
    }

    private static Node Outcome(string text, ColourID slot, out CanvasGroup group) =>
        Kit.Eyebrow(text).Themed(slot).AlignText(Align.End).Fading(out group, shown: false);

    /// <summary>
    /// The picture and the code are left empty here; UI_PregGame_TeamAdd fills them from the
    /// session.
    /// </summary>
    private static Node Invite() =>
        Kit.Dialog(
            Kit.Title("Ref_9000_team_add_title").CenterText(),
            Kit.Body("Ref_9000_team_add_body").CenterText().Colored(Palette.Muted),
            Group(Picture(out var qr).Fill(8)).Size(272).Background(Color.White, Kit.CardRadius),
            Row(12,
                Column(0,
                    Kit.Eyebrow("Ref_9000_team_code"),
                    Kit.Title(out var code).Literal().MaxLines(1).ShrinkToFit(13).Named("own-code")).Grow(),
                Kit.IconButton(out var copy, "copy", Look.Secondary))
            .Pad((20, 12, 12, 12)).Background(Palette.Raised, Kit.CardRadius),
            Kit.Actions(Kit.Button(out var done, "Ref_9000_team_add_done")))
        .With(new UI_PregGame_TeamAdd(done, copy, qr, code));
}
