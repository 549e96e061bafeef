using System.Collections.Concurrent;

namespace Falkwyn.Engine;

/// <summary>
/// The pointer and keyboard of one display. A window or a script feeds it raw events, from any thread; once a frame they
/// become polled state and pointer events. The mouse is touch 0, and only while it is pressed. Points are the display's pixels.
/// </summary>
public sealed class DisplayInput
{
    private readonly ConcurrentQueue<Raw> _queue = new();
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _wentDown = [];
    private readonly Display _display;
    private readonly PointerRouter _router;

    internal DisplayInput(Display display)
    {
        _display = display;
        _router = new PointerRouter(display);
        World.Use<InputSystem>().Inputs.Add(this);
    }

    /// <summary>Raised with the node hit, if any, before anything is told of a press.</summary>
    public event Action<Node?>? Pressing;

    /// <summary>Raised when a key goes down, and again as it repeats.</summary>
    public event Action<Key>? KeyPressed;

    public event Action<string>? Typed;

    private enum Kind
    {
        Press,
        Move,
        Release,
        Wheel,
        Twist,
        KeyDown,
        KeyUp,
        Text,
    }

    /// <summary>The finger, from the frame it lands to the frame it lifts.</summary>
    public Touch? Touch { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>Where the pointer is, or was when last pressed or scrolled.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>This frame's wheel notches, up positive. A pinch that spreads the fingers reads as up.</summary>
    public float Wheel { get; private set; }

    /// <summary>This frame's twist in degrees, anticlockwise positive.</summary>
    public float Twist { get; private set; }

    public string TypedText { get; private set; } = "";

    /// <summary>The topmost node that takes hits at <see cref="Position"/>.</summary>
    public Node? NodeUnderPointer => HitTest.Top(_display, Position);

    public bool IsHeld(Key key) => _held.Contains(key);

    public bool WentDown(Key key) => _wentDown.Contains(key);

    /// <summary>Hides this frame's press of a key from those who poll, for a listener that has dealt with it.</summary>
    public void Consume(Key key) => _wentDown.Remove(key);

    public void Press(Vector2 point) => _queue.Enqueue(new Raw(Kind.Press, point));

    public void Move(Vector2 point) => _queue.Enqueue(new Raw(Kind.Move, point));

    public void Release() => _queue.Enqueue(new Raw(Kind.Release));

    public void Scroll(Vector2 point, float notches) => _queue.Enqueue(new Raw(Kind.Wheel, point, notches));

    public void Rotate(float degrees) => _queue.Enqueue(new Raw(Kind.Twist, Amount: degrees));

    public void KeyDown(Key key) => _queue.Enqueue(new Raw(Kind.KeyDown, Key: key));

    public void KeyUp(Key key) => _queue.Enqueue(new Raw(Kind.KeyUp, Key: key));

    public void Type(string text) => _queue.Enqueue(new Raw(Kind.Text, Text: text));

    /// <summary>Keeps the present press from ending in a click, for whoever polls it and has taken it as a drag.</summary>
    public void CancelClick() => _router.CancelClick();

    internal void RunFrame()
    {
        _wentDown.Clear();
        (Wheel, Twist, TypedText) = (0, 0, "");
        Touch = PointerHeld ? new Touch(TouchPhase.Stationary, Position, Vector2.Zero) : null;

        // A press or a release closes the frame's batch, so that polling sees both, however quick the tap.
        while (Touch?.Phase is not (TouchPhase.Began or TouchPhase.Ended) && _queue.TryDequeue(out var raw))
        {
            Deliver(raw);
        }

        if (Touch is { } touch)
        {
            _router.Route(touch);
        }

        // Pressed for a way back, the key is not also told to those who poll.
        if (WentDown(Key.Escape) && BackKey.Press(_display))
        {
            Consume(Key.Escape);
        }
    }

    private void Deliver(Raw raw)
    {
        var moved = Touch?.Delta ?? Vector2.Zero;
        switch (raw.Kind)
        {
            case Kind.Press when !PointerHeld:
                (PointerHeld, Position) = (true, raw.Point);
                Touch = new Touch(TouchPhase.Began, Position, Vector2.Zero);
                Raise(Pressing, NodeUnderPointer);
                break;
            case Kind.Move or Kind.Press when PointerHeld && raw.Point != Position:
                Touch = new Touch(TouchPhase.Moved, raw.Point, moved + raw.Point - Position);
                Position = raw.Point;
                break;
            case Kind.Release when PointerHeld:
                PointerHeld = false;
                Touch = new Touch(TouchPhase.Ended, Position, moved);
                break;
            case Kind.Wheel:
                Position = PointerHeld ? Position : raw.Point;
                Wheel += raw.Amount;
                _router.Wheel(raw.Point, raw.Amount);
                break;
            case Kind.Twist:
                Twist += raw.Amount;
                break;
            case Kind.KeyDown:
                if (_held.Add(raw.Key))
                {
                    _wentDown.Add(raw.Key);
                }

                Raise(KeyPressed, raw.Key);
                break;
            case Kind.KeyUp:
                _held.Remove(raw.Key);
                break;
            case Kind.Text:
                TypedText += raw.Text;
                Raise(Typed, raw.Text);
                break;
        }
    }

    private static void Raise<T>(Action<T>? listeners, T value)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            Guard.Run(listener, told => told(value));
        }
    }

    private readonly record struct Raw(Kind Kind, Vector2 Point = default, float Amount = 0, Key Key = default, string Text = "");
}
