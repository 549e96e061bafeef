/*
 * Drains SDL's event queue on each Poll and passes every event on to the phone, the panel or the
 * window. Pointer events are placed by turning window coordinates into pixels, finding the display
 * whose area holds them, and mapping the point into that display's own coordinates. A left press
 * stores its display in _pressed, which later moves and the release use wherever the pointer has
 * gone. Keys and text go to the phone's display whichever display was last pressed.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Falkwyn.Desktop;

/// <summary>Turns the window's events into touches and keys for the phone and the panel.</summary>
internal sealed unsafe class WindowInput(PhoneWindow window, Phone phone, SimulatorPanel panel)
{
    /// <summary>
    /// Dragging 90 units sideways with the right button held passes 45 to Rotate.
    /// </summary>
    private const float TwistPerUnit = 0.5f;

    // The display on which the press began keeps the pointer until it is released.
    private Display? _pressed;

    public void Poll()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            Handle(e);
        }

        // Only while a field is edited, or an input method would take the keys that tilt and walk.
        if ((TextField.Editing is not null) != SDL_TextInputActive(window.Handle))
        {
            _ = TextField.Editing is null ? SDL_StopTextInput(window.Handle) : SDL_StartTextInput(window.Handle);
        }
    }

    /// <summary>
    /// Keys not listed are matched by SDL's name for them, so the A key finds a Key member called
    /// A. Only letters are let through because Enum.TryParse also accepts digits: the 1 key would
    /// otherwise become the Key whose value is 1. Null means that the key is ignored.
    /// </summary>
    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_LSHIFT or SDL_Keycode.SDLK_RSHIFT => Key.Shift,
        SDL_Keycode.SDLK_LCTRL or SDL_Keycode.SDLK_RCTRL or SDL_Keycode.SDLK_LGUI or SDL_Keycode.SDLK_RGUI => Key.Control,
        _ => SDL_GetKeyName(code) is { } name && name.All(char.IsLetter) && Enum.TryParse<Key>(name, out var key) ? key : null,
    };

    private void Handle(SDL_Event e)
    {
        var keyboard = Display.Phone.Input;
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                phone.Hardware.App.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                phone.Simulator.IsInBackground = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                phone.Simulator.IsInBackground = false;
                // PhoneWindow.Draw paints only after a change or an Expose, so a window coming
                // back must ask for a frame.
                window.Expose();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                window.Expose();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOVED or SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                window.KeepPlace();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Press(e.button.x, e.button.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                _pressed?.Input.Release();
                _pressed = null;
                break;
            // Stands before the plain motion case, so while the right button is held the pointer
            // twists the phone and a left press under way gets no moves.
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when e.motion.state.HasFlag(SDL_MouseButtonFlags.SDL_BUTTON_RMASK):
                Display.Phone.Input.Rotate(e.motion.xrel * TwistPerUnit);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                _pressed?.Input.Move(PointOn(_pressed, e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL when DisplayAt(e.wheel.mouse_x, e.wheel.mouse_y) is { } display:
                display.Input.Scroll(PointOn(display, e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(e.key.key) is { } key:
                keyboard.KeyDown(key);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when KeyOf(e.key.key) is { } key:
                keyboard.KeyUp(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                keyboard.Type(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_DROP_FILE when e.drop.GetData() is { } file:
                panel.DropPicture(file);
                break;
        }
    }

    private void Press(float x, float y)
    {
        _pressed = DisplayAt(x, y);
        var withControl = (SDL_GetModState() & SDL_Keymod.SDL_KMOD_CTRL) != 0;
        // A press that picks a destination is used up here: with _pressed cleared, neither the
        // display nor the later moves and release act on it.
        if (_pressed == Display.Phone && panel.PickDestination(PointOn(_pressed, x, y), evenUnasked: withControl))
        {
            _pressed = null;
        }

        _pressed?.Input.Press(PointOn(_pressed, x, y));
    }

    /// <summary>
    /// Events come in window units, but the layout is in pixels: at a density of 2, (100, 50)
    /// becomes (200, 100).
    /// </summary>
    private SKPoint Pixel(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(window.Handle);
        return new SKPoint(x * density, y * density);
    }

    private Display? DisplayAt(float x, float y) =>
        window.Layout.Phone.Contains(Pixel(x, y)) ? Display.Phone : window.Layout.Panel.Contains(Pixel(x, y)) ? panel.Display : null;

    /// <summary>
    /// The area is that of the given display, not of the one under the pointer, so a drag that
    /// leaves its display is still measured against it.
    /// </summary>
    private Vector2 PointOn(Display display, float x, float y) =>
        WindowLayout.ToDisplay(Pixel(x, y), display == panel.Display ? window.Layout.Panel : window.Layout.Phone, display.Size);
}
