/*
 * Checks input fields, feedback texts, resting buttons and the permission checklist by filling,
 * tapping and waiting on a simulated phone.
 */
namespace Falkwyn.App.Tests;

public sealed class FormTests : AppTest
{
    [Fact]
    public void A_refused_entry_pulses_its_field_and_says_why_for_a_while()
    {
        UI_InputField field = null!;
        UI_FeedbackTxt feedback = null!;
        Show(() => Kit.PageColumn(
            Kit.Captioned("Email", Kit.Field(out field, "you@example.org")), Kit.Field(out _, "Password"), Kit.Feedback(out feedback)));
        // Refuses whatever is entered, so the field and the message can be followed through two
        // entries in a row.
        field.InputText.EditEnded += text =>
        {
            field.SetError();
            feedback.ShowMessage($"\"{text}\" is not an email address.");
        };

        Phone.Fill("you@example.org", "ann@");
        Phone.Wait(1);
        Phone.Shot("widgets-form");
        Assert.Equal(field._errorC.ToHex(), field.Image.Color.ToHex());
        Assert.True(Phone.Sees("\"ann@\" is not"));

        Phone.Wait(4);
        // By 5 s the pulse has ended and the field has its normal colour again.
        Assert.Equal(field._normalC.ToHex(), field.Image.Color.ToHex());
        field.InsertText("bob");
        Phone.Wait(4);
        // The new message replaces the old one and is still up after 4 s, so it has been given
        // time of its own.
        Assert.True(Phone.Sees("\"bob\" is not"));
        Phone.UntilGone("is not");
    }

    [Fact]
    public void A_resting_button_takes_one_press_a_second_and_recovers_from_being_hidden()
    {
        var presses = 0;
        var screen = Show(() => Kit.PageColumn(Kit.Button("Send again").OnClick(() => presses++).Resting()));
        var point = Phone.Find("Send again").Centre;

        Phone.Tap(point);
        Phone.Wait(0.4f);
        Phone.Tap(point);
        Phone.Shot("widgets-resting");
        Assert.Equal(1, presses);

        // 0.4 s and 0.6 s make up the full second of rest, so the next tap counts as the second
        // press.
        Phone.Wait(0.6f);
        Phone.Tap(point);
        screen.SetActive(false);
        // Hiding cuts the rest short. A button shown again must take a tap at once, which makes
        // the third press.
        screen.SetActive(true);
        Phone.Tap(point);
        Assert.Equal(3, presses);
    }

    [Fact]
    public void The_permission_checklist_shows_what_is_missing_until_it_is_granted()
    {
        FKW_PermissionView view = null!;
        Show(() => Kit.PageColumn(Kit.Permissions(out view)));
        Assert.Empty(Phone.Texts);

        view.Initialise(["Camera", "Microphone", "Accelerometer"]);
        Phone.Shot("widgets-permissions");
        Run(DevicePermissions.Instance.GetMicrophone);
        Phone.Tap("Allow");
        Phone.Wait(1);

        // Three names were given, but once the microphone request is allowed only the camera still
        // has a line.
        Assert.Equal(["This challenge needs your camera."], Phone.Texts);
    }
}
