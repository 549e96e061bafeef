namespace FKW.Common.UI;

/// <summary>Starts and stops a scan from a button, and shows how it ended.</summary>
public sealed class QR_InputController(Animator _animator, Button _qrButton, QR_Scanner _qrScanner) : Component
{
    private bool _runningQR;

    /// <summary>Raised with the text of a code that was read.</summary>
    public static event Action<string>? OnQrCompleted;

    protected override void OnStart()
    {
        _qrScanner.OnQrScanned += OnQrViewReturned;
        _qrButton.Clicked += Toggle;
    }

    protected override void OnDisable() => _qrScanner.TearDown();

    private void Toggle()
    {
        if (_runningQR)
        {
            _qrScanner.TearDown();
            return;
        }

        _runningQR = true;
        _animator.SetBool("show", true);
        _qrScanner.Setup();
    }

    private void OnQrViewReturned(string? text)
    {
        _runningQR = false;
        if (_animator.IsActiveAndEnabled)
        {
            _animator.SetBool("show", false);
            _animator.SetTrigger(string.IsNullOrEmpty(text) ? "fail" : "success");
        }

        if (!string.IsNullOrEmpty(text))
        {
            OnQrCompleted?.Invoke(text);
            FKW_Logger.Log($"QR scan output: {text}");
        }
    }
}
