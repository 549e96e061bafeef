/*
 * Lays out the sign-in scene: a picture, the masthead, and a sign-up and a sign-in form stacked in
 * the same place. Switching shows one form at a time, following the "login" state, and Swap
 * animates the change. Each form gathers its inputs in a field group and passes that, with its
 * buttons, to the component that runs it.
 */
namespace FKW.Common.UI;

/// <summary>What the sign-in scene shows.</summary>
public static class SignInTemplates
{
    private const float SlideSeconds = 0.25f;
    private const float SlideDistance = 48;

    public static Node Panels() =>
        Group(
            Picture("brand/skyline").Size(480, 400).At(Anchor.Top),
            Kit.SafeArea(Column(Kit.SmallGap,
                Group(BrandTemplates.Masthead().At(Anchor.Top).Scaled(0.72f)).Height(292),
                Switching(Group(SignUp()).Fill().Named("sign-up"), Group(SignIn()).Fill().Named("sign-in")).Grow(),
                BrandTemplates.Version())
            .Pad((Kit.Margin, Kit.SmallGap, Kit.Margin, 0)).Fill()))
        .Fill();

    /// <summary>
    /// Sign-up is the form shown at first, so the other starts faded out. The signs give each form
    /// a side: sign-up leaves to x = -48 when "login" turns true, sign-in to x = 48 when it turns
    /// false, and each returns from there to zero.
    /// </summary>
    private static Node Switching(Node signUp, Node signIn) =>
        Group(signUp.Fading(out var upGroup), signIn.Fading(out var inGroup, shown: false))
            .Animated(states => states
                .While("login", false, clip => Swap(clip, upGroup, inGroup, SlideDistance))
                .While("login", true, clip => Swap(clip, inGroup, upGroup, -SlideDistance)))
            .With(new UI_Auth_controller());

    /// <summary>
    /// Input is switched along with the fade, because both forms cover the same area and the one
    /// that is going would otherwise still take taps. It fades out in 0.125 s, half the 0.25 s that
    /// the slide and the fade-in take, so the two texts overlap only briefly.
    /// </summary>
    private static void Swap(Sequence clip, CanvasGroup coming, CanvasGroup going, float exit) => clip
        .Do(() => (coming.Interactable, coming.BlocksPointer, going.Interactable, going.BlocksPointer) = (true, true, false, false))
        .Join(going.TweenFade(0, SlideSeconds / 2))
        .Join(going.Node.TweenAnchored(new Vector2(exit, 0), SlideSeconds))
        .Join(coming.TweenFade(1, SlideSeconds))
        .Join(coming.Node.TweenAnchored(Vector2.Zero, SlideSeconds));

    /// <summary>
    /// The column must be built before the two last calls, since it fills the out variables they
    /// use. The feedback grows to take up the spare height, which keeps the buttons at the foot.
    /// </summary>
    private static Node SignUp() =>
        Column(12,
            Kit.Title("Ref_9000_signup_title").CenterText(),
            FormTemplates.Email(out var email),
            FormTemplates.NewPassword(out var password, out var repeated, "Ref_9000_form_password"),
            Column(0, Tick("Ref_9000_signup_age"), Tick("Ref_9000_signup_terms")).With(out var ticks, new UI_CheckCollection()),
            Kit.Note("").CenterText().Named("terms").With(new UI_TermsConditionsString(), new TextUrlLoader()),
            Kit.Feedback(out var feedback).Grow(),
            Kit.Button(out var submit, "Ref_9000_signup_submit").Resting(),
            Kit.Button(out var toggle, "Ref_9000_signup_switch", Look.Quiet))
        .Fill()
        .With(out var fields, new UI_Auth_signupFields(email, password, repeated, feedback))
        .With(new UI_Auth_Signup(fields, ticks, submit, toggle));

    /// <summary>
    /// Here a Spacer takes the spare height, so the feedback stays beneath the inputs and the last
    /// two buttons sit at the foot.
    /// </summary>
    private static Node SignIn() =>
        Column(12,
            Kit.Title("Ref_9000_signin_title").CenterText(),
            Kit.Body("").CenterText().Colored(Palette.Muted).With(new LocalisedText("Ref_9000_signin_tagline"), new NewlineOverflowCon(26)),
            Kit.Note("").Literal().CenterText().MaxLines(1).Themed(ColourID.secondary).Height(24).With(new UI_Auth_EmailTxt()),
            FormTemplates.Email(out var email),
            FormTemplates.Password(out var password),
            Kit.Button(out var forgotten, "Ref_9000_signin_forgotten", Look.Plain).Compact(),
            Kit.Feedback(out var feedback),
            Spacer(),
            Kit.Button(out var submit, "Ref_9000_signin_submit"),
            Kit.Button(out var toggle, "Ref_9000_signin_switch", Look.Quiet))
        .Fill()
        .With(out var fields, new UI_Auth_loginFields(email, password, feedback))
        .With(new UI_Auth_Login(fields, submit, forgotten, toggle));

    /// <summary>
    /// The checkbox is discarded because the sign-up component is given the UI_CheckCollection on
    /// the surrounding column instead.
    /// </summary>
    private static Node Tick(string text) => Kit.Checkbox(out _, Kit.Text(text, 15)).With(new UI_Toggle());
}
