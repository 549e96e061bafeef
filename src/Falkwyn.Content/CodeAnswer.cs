using System.Globalization;
using System.Text;

namespace Falkwyn.Content;

/// <summary>
/// How a typed answer to a code challenge is judged against the accepted ones, in any script. Both are brought to one form:
/// compatibility forms folded (full-width letters are the letters), without case, spaces and punctuation, an accented Latin or
/// Greek letter read as its base letter and "ß" as "ss", while the letters and marks of every other script count, so that no
/// word loses a letter or matches a shorter one. An answer in the letters A to Z is judged as it always was.
/// </summary>
public static class CodeAnswer
{
    /// <summary>The character that separates accepted answers.</summary>
    public const char Separator = '*';

    /// <summary>The most characters that the phone's answer field takes.</summary>
    public const int MostTyped = 1000;

    // Letters read as others into which they do not decompose: Latin ones joined or struck through, and the final sigma.
    private static readonly Dictionary<int, string> Folded = new()
    {
        ['ß'] = "ss",
        ['æ'] = "ae",
        ['œ'] = "oe",
        ['ø'] = "o",
        ['ł'] = "l",
        ['đ'] = "d",
        ['ħ'] = "h",
        ['ŧ'] = "t",
        ['ı'] = "i",
        ['ς'] = "σ",
    };

    /// <summary>
    /// The form in which answers are compared and recorded: what counts of it, in lower case. A text in which nothing counts is
    /// kept whole, trimmed and in lower case; it is then matched only by itself.
    /// </summary>
    public static string Normalise(string text)
    {
        List<Rune> decomposed = UnicodeForms.Decompose(text);
        List<Rune> counted = [];
        bool marked = false;
        foreach (Rune rune in decomposed)
        {
            if (Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark)
            {
                // The marks of a letter of another script are part of it; those of a Latin or Greek letter are its accents.
                if (marked)
                {
                    counted.Add(rune);
                }

                continue;
            }

            marked = false;
            if (Counts(rune))
            {
                Rune lower = Rune.ToLowerInvariant(rune);
                if (Folded.TryGetValue(lower.Value, out string? read))
                {
                    counted.AddRange(read.EnumerateRunes());
                }
                else
                {
                    counted.Add(lower);
                    marked = !IsLatinOrGreek(rune);
                }
            }
        }

        return counted.Count > 0 ? UnicodeForms.Compose(counted) : UnicodeForms.Compose(decomposed).Trim().ToLowerInvariant();
    }

    /// <summary>Whether two texts are the same answer.</summary>
    public static bool Same(string one, string other) => Normalise(one) == Normalise(other);

    /// <summary>The accepted answers of a text of alternatives; blank ones accept nothing.</summary>
    public static IEnumerable<string> Alternatives(string accepted) => accepted.Split(Separator).Where(text => !string.IsNullOrWhiteSpace(text));

    /// <summary>Whether the typed text is one of the accepted answers.</summary>
    public static bool Matches(string accepted, string typed)
    {
        string answer = Normalise(typed);
        return Alternatives(accepted).Any(alternative => Normalise(alternative) == answer);
    }

    /// <summary>
    /// Whether a team can type something that the answer matches, into a field of one line of at most <see cref="MostTyped"/>
    /// characters that takes no control characters (tabs and line breaks become spaces): the answer as written, or its form.
    /// </summary>
    public static bool CanBeTyped(string answer) =>
        new[] { answer, Normalise(answer) }.Select(AsTyped).Any(typed => typed.Length <= MostTyped && Same(typed, answer));

    // What the phone's field holds once the text is typed or pasted into it.
    private static string AsTyped(string text) =>
        string.Concat(text.Trim('\r', '\n').ReplaceLineEndings(" ").Replace('\t', ' ').Where(c => !char.IsControl(c)));

    // The letters of every script and the digits count, and "_" and "." as they always have. The Arabic tatweel only draws a
    // word out.
    private static bool Counts(Rune rune) =>
        rune.Value is '_' or '.'
        || (rune.Value != 0x0640 && (Rune.IsLetterOrDigit(rune)
            || Rune.GetUnicodeCategory(rune) is UnicodeCategory.LetterNumber or UnicodeCategory.OtherNumber));

    // The Latin letters of the phonetic alphabet count too (an African "ɛ" or "ɔ" is the small letter of "Ɛ" or "Ɔ"), so that a
    // letter and its capital lose their accents alike.
    private static bool IsLatinOrGreek(Rune rune) => rune.Value is < 0x02B0 or (>= 0x0370 and < 0x0400) or (>= 0x1D00 and < 0x1DC0)
        or (>= 0x1E00 and < 0x2000) or (>= 0x2C60 and < 0x2C80) or (>= 0xA720 and < 0xA800) or (>= 0xAB30 and < 0xAB70)
        or (>= 0x10780 and < 0x107C0) or (>= 0x1DF00 and < 0x1E000);
}
