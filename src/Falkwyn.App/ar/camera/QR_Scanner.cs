/*
 * Runs one scan from the permission request to the result. Setup hooks the events and asks; a
 * grant starts the camera, whose start event starts the Scan routine. A refusal, a camera stop, a
 * code, the last try or disabling the component leads to TearDown, which reports _qrOutput.
 */
namespace FKW.Common.Util;

/// <summary>Reads one QR code through the back camera, trying once a second.</summary>
public sealed class QR_Scanner(DeviceCameraController _cam) : Component
{
    private const int Tries = 15;

    private string? _qrOutput;

    /// <summary>Raised at the end of a scan, with null when nothing was read.</summary>
    public event Action<string?>? OnQrScanned;

    public void Setup()
    {
        _qrOutput = null;
        // Unhooks what an earlier Setup left, so that no handler is attached twice.
        StopListening();
        _cam.OnCameraStart += StartScan;
        _cam.OnCameraStop += TearDown;
        DevicePermissions.Instance.OnCameraPermission += OnCameraPermission;
        DevicePermissions.Instance.CameraCheck(Loc.Text("Ref_0607_camera_perm_reason"));
    }

    public void TearDown()
    {
        // Must come before StopCamera, which raises OnCameraStop and would otherwise call TearDown
        // again.
        StopListening();
        _cam.StopCamera();
        StopAllRoutines();
        OnQrScanned?.Invoke(_qrOutput);
    }

    protected override void OnDisable() => TearDown();

    private void StopListening()
    {
        _cam.OnCameraStart -= StartScan;
        _cam.OnCameraStop -= TearDown;
        DevicePermissions.Existing?.OnCameraPermission -= OnCameraPermission;
    }

    private void OnCameraPermission(bool granted)
    {
        if (granted)
        {
            // If there is no camera to open, this raises OnCameraStop instead, and the scan ends
            // with null.
            _cam.StartCamera(front: false);
        }
        else
        {
            TearDown();
        }
    }

    private void StartScan() => StartRoutine(Scan());

    private IEnumerator<Wait> Scan()
    {
        for (var tries = Tries; tries > 0 && _qrOutput is null; tries--)
        {
            if (_cam.GetCamTexture() is { HasNewFrame: true } feed)
            {
                QRUtilities.DecodeQRImage(feed, text => _qrOutput = text);
            }

            // The wait also follows a successful try, so the result is reported about a second
            // after it is read.
            yield return Wait.Seconds(1);
        }

        TearDown();
    }
}
