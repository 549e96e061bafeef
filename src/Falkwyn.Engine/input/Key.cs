namespace Falkwyn.Engine;

/// <summary>The keys that mean something by themselves. Characters arrive as typed text.</summary>
public enum Key
{
    /// <summary>Also the phone's back key.</summary>
    Escape,
    Enter,
    Tab,
    Backspace,
    Delete,
    Space,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Shift,
    Control,
    A,
    C,
    D,
    E,
    H,
    Q,
    S,
    V,
    W,
    X,
}
