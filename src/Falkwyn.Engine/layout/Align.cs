namespace Falkwyn.Engine;

/// <summary>Where children sit in spare room. Start is the left or the top.</summary>
public enum Align
{
    Start,
    Center,
    End,

    /// <summary>Across a row or column: as large as the room, but centred if the child asked for a size.</summary>
    Stretch,
}
