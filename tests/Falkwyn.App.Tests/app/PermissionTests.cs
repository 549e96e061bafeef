/*
 * Checks when the phone asks for the camera or microphone and that each request gets its answer.
 * The tests call the permissions object directly, then tap through the system's question or the
 * app's own dialog with the reason.
 */
namespace Falkwyn.App.Tests;

public class PermissionTests : AppTest
{
    private static DevicePermissions Permissions => DevicePermissions.Instance;

    [Fact]
    public void The_camera_is_asked_for_plainly_once_and_with_its_reason_after_that()
    {
        List<bool> answers = [];
        Permissions.OnCameraPermission += answers.Add;

        Ask();
        Phone.Tap("Don't allow");
        Assert.Empty(answers);
        Phone.Wait(5.1f);
        Ask();
        Phone.Tap("Cancel");
        Ask();
        Phone.Tap("Accept");
        Phone.UntilGone("For your team photo");
        Phone.Wait(6);
        Phone.Tap("Allow");
        Phone.Step(3);
        Ask();

        // One answer for each of four requests: refused by the system, cancelled at the reason,
        // allowed after six seconds of waiting, and granted already.
        Assert.Equal([false, false, true, true], answers);

        void Ask() => Run(() => Permissions.CameraCheck("For your team photo"));
    }

    [Fact]
    public void Only_the_camera_and_the_microphone_are_ever_outstanding_and_every_request_is_answered()
    {
        string[] needs = ["GPS", "Microphone", "Accelerometer", "Camera", "camera"];
        var answers = 0;
        // Names are matched by case, so "camera" is dropped along with the two needs that are
        // never asked for.
        Assert.Equal(["Microphone", "Camera"], Permissions.PrunePerms(needs));

        Run(() => Permissions.RequestPermCallback("GPS", () => answers++));
        Run(() => Permissions.RequestPermCallback("Microphone", () => answers++));
        Assert.Equal(1, answers);
        Phone.Tap("Allow");
        Phone.Until(() => answers == 2);

        Assert.Equal("Camera", Permissions.GetNextPerm(needs));
        // The first three needs hold only the microphone, now granted; the full list still lacks
        // the camera.
        Assert.Equal((false, true), (Permissions.VerifyPermsArray(needs), Permissions.VerifyPermsArray(needs[..3])));
    }
}
