/*
 * Builds the nodes from which a form dialog is put together. The field builders return a node for
 * the layout and hand out the input component, which a UI_FieldGroup can then judge and read.
 * Password and NewPassword both go through Secret, and the field type they ask for decides which
 * check applies.
 */
namespace FKW.Common.UI;

/// <summary>What the account and team forms have in common.</summary>
public static class FormTemplates
{
    public static Node Email(out UI_EmailField input) =>
        Kit.Captioned("Ref_9000_form_email", Kit.Field(out input, new UI_EmailField { Caption = "Ref_9000_form_email" }, "Ref_9000_form_email_hint").Named("email"));

    public static Node Password(out UI_PasswordField input, string caption = "Ref_9000_form_password") =>
        Secret(out input, caption, "Ref_9000_form_password_hint", "password");

    /// <summary>
    /// Both inputs have the same type, so each is held to the new-password rules by itself;
    /// UI_NewPasswordGroup checks that they are equal.
    /// </summary>
    public static Node NewPassword(out UI_ValidatedPassField input, out UI_ValidatedPassField repeated, string caption) =>
        Column(12,
            Secret(out input, caption, "Ref_9000_form_new_password_hint", "new-password")
                .Holding(HintTemplates.InfoButton("Ref_9000_form_password_rules").Floating().At(Anchor.TopRight, 0, 12)),
            Secret(out repeated, "Ref_9000_form_repeat", "Ref_9000_form_repeat_hint", "repeat-password"));

    /// <summary>The top of a dialog.</summary>
    public static Node Intro(string icon, string title, string body, ColourID slot = ColourID.secondary) =>
        Column(12, Kit.Badge(icon, slot), Kit.Title(title).CenterText(), Kit.Body(body).CenterText().Colored(Palette.Muted));

    /// <summary>The foot of a dialog: its feedback line, and two buttons that it can lock.</summary>
    public static Node Foot(out UI_FeedbackTxt feedback, out FormButtons buttons, string action, Look look = Look.Primary)
    {
        var foot = Column(0,
            Kit.Feedback(out feedback),
            Kit.Actions(
                Kit.Button(action, look).Named("submit").With(out var affirmative, new UI_Button()),
                Kit.Button("Ref_0414_cancel", Look.Quiet).WayBack().With(out var negative, new UI_Button())));
        // The two buttons are assigned by the With calls above, so the tree has to be built first.
        buttons = new FormButtons(affirmative, negative);
        return foot;
    }

    /// <summary>
    /// The caption key is used twice: for the visible label, and in the field, where
    /// UI_FieldGroup.IsValidated looks up the name for its message.
    /// </summary>
    private static Node Secret<T>(out T input, string caption, string hint, string name) where T : UI_ValidatedField, new() =>
        Kit.Captioned(caption, Kit.Field(out input, new T { Caption = caption }, hint, masked: true).Named(name));
}
