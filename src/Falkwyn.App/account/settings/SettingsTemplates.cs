/*
 * Builds the account menu and the three dialogs for changing a password, resetting one and
 * deleting the account. Views offers the dialogs as prefabs by id, and the menu entries for
 * password and deletion open two of them through their args. Each dialog is a form whose inputs go
 * into a field group, which in turn goes to the component that sends the request.
 */
namespace FKW.Common.UI;

/// <summary>The account's menu and its dialogs.</summary>
public static class SettingsTemplates
{
    /// <summary>
    /// Each entry pairs a builder with the same Id constant that the args class passes to its base,
    /// so that the id asked for and the id listed cannot drift apart.
    /// </summary>
    public static UI_Prefab[] Views =>
    [
        new(UI_PassChangeArgs.Id, ChangePassword),
        new(UI_PassRequestArgs.Id, ResetPassword),
        new(UI_DeleteAccArgs.Id, DeleteAccount),
    ];

    /// <summary>
    /// The menu goes out to the caller. Its entries carry their own click handling, so an entry can
    /// be moved without changing anything else.
    /// </summary>
    public static Node Menu(out UI_Burger_menu menu) =>
        Kit.Menu(out menu,
            Column(2,
                Kit.Eyebrow("Ref_9000_menu_signed_in"),
                Kit.Strong("").Literal().MaxLines(1).ShrinkToFit(13).With(new UI_Auth_EmailTxt())).Pad(12),
            Rule(),
            SoundTemplates.Volume(),
            Rule(),
            LinkTemplates.Faq(),
            Kit.MenuItem("document", "Ref_9000_menu_terms").With(new UI_Btn_terms()),
            Kit.MenuItem("globe", "Ref_9000_menu_website").With(new UI_Btn_website()),
            Rule(),
            MarketingTemplates.MenuEntry(),
            Kit.MenuItem("lock", "Ref_9000_menu_password").With(new UI_Btn_changePassword()),
            Kit.MenuItem("trash", "Ref_9000_menu_delete").With(new UI_Btn_deleteAccount()),
            Kit.MenuItem("sign-out", "Ref_9000_menu_sign_out").With(new UI_Btn_logout()),
            Rule(),
            DebugTemplates.Footer());

    private static Node Rule() => Column(0, Kit.Divider()).Pad((12, 6));

    /// <summary>
    /// The out variables are filled while the dialog is being built, so the field group can be made
    /// only afterwards, and the dialog component, which needs that group, comes last. The other two
    /// dialogs keep the same order.
    /// </summary>
    private static Node ChangePassword() =>
        Kit.Dialog(
            FormTemplates.Intro("lock", "Ref_9000_password_title", "Ref_9000_password_body"),
            FormTemplates.Password(out var current, "Ref_9000_password_current"),
            FormTemplates.NewPassword(out var password, out var repeated, "Ref_9000_password_new"),
            FormTemplates.Foot(out var feedback, out var buttons, "Ref_9000_password_submit"))
        .With(out var fields, new UI_Auth_passChangeFields(current, password, repeated, feedback))
        .With(new UI_PassChangeDia(buttons, fields));

    private static Node ResetPassword() =>
        Kit.Dialog(
            FormTemplates.Intro("mail", "Ref_9000_reset_title", "Ref_9000_reset_body"),
            FormTemplates.Email(out var email),
            FormTemplates.Foot(out var feedback, out var buttons, "Ref_9000_reset_submit"))
        .With(out var fields, new UI_EmailInputGroup(email, feedback))
        .With(new UI_PassResetDia(buttons, fields));

    /// <summary>
    /// Uses UI_Auth_loginFields, the group of the sign-in form, so a change to its validation
    /// affects deletion as well.
    /// </summary>
    private static Node DeleteAccount() =>
        Kit.Dialog(
            FormTemplates.Intro("trash", "Ref_9000_delete_title", "Ref_9000_delete_body", ColourID.error),
            FormTemplates.Email(out var email),
            FormTemplates.Password(out var password),
            FormTemplates.Foot(out var feedback, out var buttons, "Ref_9000_delete_submit", Look.Danger))
        .With(out var fields, new UI_Auth_loginFields(email, password, feedback))
        .With(new UI_DeleteAccDia(buttons, fields));
}
