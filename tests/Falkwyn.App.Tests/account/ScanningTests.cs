/*
 * Drives the QR scanner of the team-join page on a simulated phone: taps start a scan, waits let
 * it run out, and the camera controller shows whether a feed is live. The constructor opens the
 * page first, then looks the controller up in the scenes. One test leaves the camera out and only
 * writes a code into a texture and reads it back.
 */
namespace Falkwyn.App.Tests;

public class ScanningTests : AppTest
{
    private readonly DeviceCameraController _camera;

    public ScanningTests()
    {
        Open(new UI_PreGame_TeamJoinArgs(this));
        _camera = Scenes.Find<DeviceCameraController>()!;
    }

    [Fact]
    public void A_refused_scan_leaves_the_camera_deaf_to_later_grants()
    {
        Phone.Tap("#qr");
        Phone.Tap("Don't allow");
        Phone.Until("Nothing scanned");

        Run(DevicePermissions.Instance.GetCamera);
        Phone.Tap("Allow");
        Phone.Wait(1);

        Assert.False(_camera.IsCamActive);
    }

    [Fact]
    public void A_scan_gives_up_after_fifteen_tries_and_the_cameras_end_with_their_view()
    {
        Phone.Tap("#qr");
        Phone.Tap("Allow");
        // The scan still runs at 14.5 seconds and must end within the next 1.5, which fits fifteen
        // tries a second apart.
        Phone.Wait(14.5f);
        Assert.True(_camera.IsCamActive);
        Phone.Until("Nothing scanned", 1.5f);
        Assert.False(_camera.IsCamActive);

        Phone.Tap("#qr");
        var feed = _camera.GetCamTexture()!;
        // Taken while the feed runs, as the check after Cancel needs the very texture that was
        // live.
        var texture = feed.Texture;
        Assert.True(feed.IsPlaying);
        Phone.Tap("Cancel");
        Phone.Wait(0.5f);
        Assert.True(texture.IsDestroyed && !feed.IsPlaying);
    }

    [Fact]
    public void A_written_code_reads_back()
    {
        var (texture, read) = (new Texture(120, 120), "");

        QRUtilities.EncodeText2QR_T2D(texture, "TEAM42");
        QRUtilities.DecodeQRImage(texture, text => read = text);

        Assert.Equal("TEAM42", read);
    }
}
