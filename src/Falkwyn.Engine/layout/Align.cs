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

/// <summary>Arithmetic on <see cref="Align"/>.</summary>
internal static class Alignments
{
    /// <summary>The part of the spare room that comes before the thing aligned.</summary>
    public static float Share(this Align align) => align switch
    {
        Align.Start => 0,
        Align.End => 1,
        _ => 0.5f,
    };
}
