namespace Falkwyn.Engine;

/// <summary>The kinds of pointer event, one for each handler interface.</summary>
public enum Gesture
{
    Press,
    Click,
    Enter,
    Drag,
    Wheel,
}
