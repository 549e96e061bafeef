/*
 * Forwards each query to the phone display's own input and keeps no state, so input on other
 * displays does not show here. There is one touch at most, and the press and release checks
 * compare its phase.
 */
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

    /// <summary>
    /// With no touch the phase is null, which equals no phase, so this is false.
    /// </summary>
    public static bool PointerWentDown => Touch?.Phase == TouchPhase.Began;

    public static bool PointerWentUp => Touch?.Phase == TouchPhase.Ended;

    /// <inheritdoc cref="DisplayInput.NodeUnderPointer"/>
    public static Node? NodeUnderPointer => Phone.NodeUnderPointer;

    public static bool BackPressed => WentDown(Key.Escape);

    public static bool IsHeld(Key key) => Phone.IsHeld(key);

    public static bool WentDown(Key key) => Phone.WentDown(key);
}
