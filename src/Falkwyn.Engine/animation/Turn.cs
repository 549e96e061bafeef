namespace Falkwyn.Engine;

/// <summary>How a rotation tween reads its angles.</summary>
public enum Turn
{
    /// <summary>To the angle by the shorter way round.</summary>
    Shortest,

    /// <summary>To the angle as written, however many turns away it is.</summary>
    Full,

    /// <summary>By the angle, from wherever the node points.</summary>
    Relative,
}
