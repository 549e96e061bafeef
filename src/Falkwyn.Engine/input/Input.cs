namespace Falkwyn.Engine;

/// <summary>This frame's input on the phone's screen, for code that polls.</summary>
public static class Input
{
    public static DisplayInput Phone => Display.Phone.Input;

    /// <inheritdoc cref="DisplayInput.Touch"/>
    public static Touch? Touch => Phone.Touch;

    public static int TouchCount => Touch is null ? 0 : 1;

    /// <inheritdoc cref="DisplayInput.Position"/>
    public static Vector2 Position => Phone.Position;

    public static bool PointerHeld => Phone.PointerHeld;

    public static bool PointerWentDown => Touch?.Phase == TouchPhase.Began;

    public static bool PointerWentUp => Touch?.Phase == TouchPhase.Ended;

    /// <inheritdoc cref="DisplayInput.NodeUnderPointer"/>
    public static Node? NodeUnderPointer => Phone.NodeUnderPointer;

    public static bool IsPointerOverUi => NodeUnderPointer is not null;

    /// <inheritdoc cref="DisplayInput.Wheel"/>
    public static float Wheel => Phone.Wheel;

    /// <inheritdoc cref="DisplayInput.Twist"/>
    public static float Twist => Phone.Twist;

    public static bool BackPressed => WentDown(Key.Escape);

    public static bool IsHeld(Key key) => Phone.IsHeld(key);

    public static bool WentDown(Key key) => Phone.WentDown(key);

    public static bool WentUp(Key key) => Phone.WentUp(key);
}
