namespace Falkwyn.Engine;

/// <summary>The way an image fills up: from one of its sides, or around its centre from twelve o'clock.</summary>
public enum FillFrom
{
    Left,
    Right,
    Bottom,
    Top,
    Clockwise,
    Anticlockwise,
}
