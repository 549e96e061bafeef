namespace Falkwyn.Cloud.Wire;

/// <summary>Text that is valid Unicode, which a surrogate without its partner is not.</summary>
public static class WellFormed
{
    /// <summary>What a text that is not valid Unicode reads as, so that the rule of its field can refuse it in its own words.</summary>
    public const string Unreadable = "\uD800";

    public static bool IsText(string text)
    {
        for (var index = 0; index < text.Length; index++)
        {
            if (char.IsHighSurrogate(text[index]) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
            {
                index++;
            }
            else if (char.IsSurrogate(text[index]))
            {
                return false;
            }
        }

        return true;
    }
}
