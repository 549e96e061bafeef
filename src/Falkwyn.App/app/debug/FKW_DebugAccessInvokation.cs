namespace FKW.Common.Util;

/// <summary>
/// The hidden gesture that asks the server for tester access: six taps, each within two seconds of the last. On a test server it
/// asks by itself.
/// </summary>
public sealed class FKW_DebugAccessInvokation(Button _btn, Node _spinner) : Component
{
    private const int _trigger = 6;
    private const float _decMax = 2;

    private int _clickCount;
    private Routine? _counterRoutine;
    private Tween? _scaling;

    protected override void OnStart()
    {
        var user = AppRoot.Session.User;
        user.OnebugPermission += OnDebugAccessChanged;
        WhenDestroyed(() => user.OnebugPermission -= OnDebugAccessChanged);
        _spinner.LocalScale = Vector2.Zero;
        _spinner.SpinForEver(-360, 4);
        if (!Backend.Database.LiveServer)
        {
            Ask();
        }

        _btn.Clicked += OnTap;
    }

    private void OnTap()
    {
        Log.Info($"Clicking for debug {_clickCount}");
        _counterRoutine?.Stop();
        if (++_clickCount < _trigger)
        {
            _counterRoutine = After(_decMax, TimeOut);
            return;
        }

        _clickCount = 0;
        Ask();
    }

    private void TimeOut()
    {
        Log.Info("Debug request timed out");
        _clickCount = 0;
    }

    private void Ask()
    {
        if (!AppRoot.Session.User.DebugPermission)
        {
            _scaling?.Kill();
            _scaling = _spinner.TweenScale(1, 1);
            AppRoot.Instance.ValidateDebugAccess();
        }
    }

    private void OnDebugAccessChanged() => ErrorGuard.Run("Error reacting to debug access callbacl", () =>
    {
        // An answer within a second finds the spinner still growing.
        _scaling?.Kill();
        _scaling = _spinner.TweenScale(0, 1);
    });
}
