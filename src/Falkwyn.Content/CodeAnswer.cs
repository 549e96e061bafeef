namespace Falkwyn.Content;

/// <summary>How a typed answer to a code challenge is judged against the accepted ones.</summary>
public static class CodeAnswer
{
    /// <summary>The character that separates accepted answers.</summary>
    public const char Separator = '*';

    /// <summary>Whether a character counts when answers are compared: the others (spaces, punctuation, every letter beyond A to Z) do not.</summary>
    public static bool Counts(char character) => char.IsAsciiLetterOrDigit(character) || character is '_' or '.';

    /// <summary>
    /// The form in which answers are compared and recorded: what counts of it, in lower case. A text in which nothing counts is
    /// kept whole, trimmed and in lower case, or all answers in another script would be equal; it is then matched only by itself.
    /// </summary>
    public static string Normalise(string text)
    {
        string counted = string.Concat(text.Where(Counts));
        return (counted.Length > 0 ? counted : text.Trim()).ToLowerInvariant();
    }

    /// <summary>Whether the answer is matched loosely, without case, spaces and punctuation: whether anything of it counts.</summary>
    public static bool IsLoose(string answer) => answer.Any(Counts);

    /// <summary>The accepted answers of a text of alternatives; blank ones accept nothing.</summary>
    public static IEnumerable<string> Alternatives(string accepted) => accepted.Split(Separator).Where(text => !string.IsNullOrWhiteSpace(text));

    /// <summary>Whether the typed text, once normalised, is one of the accepted answers.</summary>
    public static bool Matches(string accepted, string typed) => Alternatives(accepted).Select(Normalise).Contains(Normalise(typed));
}
