namespace Falkwyn.Engine;

/// <summary>What becomes of text that does not fit its label.</summary>
public enum TextOverflow
{
    /// <summary>It runs past the label's edges.</summary>
    Overflow,

    /// <summary>It is cut short and ends in an ellipsis.</summary>
    Ellipsis,
}
