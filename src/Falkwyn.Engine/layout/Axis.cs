namespace Falkwyn.Engine;

/// <summary>A direction; its value indexes a vector.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
