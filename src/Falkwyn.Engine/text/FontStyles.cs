namespace Falkwyn.Engine;

/// <summary>Styles laid over a label's weight, for the whole text or by a tag.</summary>
[Flags]
public enum FontStyles
{
    None = 0,
    Bold = 1,
    Italic = 2,
    Underline = 4,
    UpperCase = 8,
    SmallCaps = 16,
}
