namespace Falkwyn.Testing;

/// <summary>
/// Accepted answers of a code challenge, with what a team types: whether publish takes the answer, and whether the phone then
/// takes what was typed. Publish takes an answer only where the phone matches it without case, spaces and punctuation, as the
/// organiser's guide says, or whole where it holds nothing else to leave out; the publish tests and the phone's run one table.
/// </summary>
public static class CodeAnswerCases
{
    private static readonly (string Accepted, string Typed, bool Publishes, bool Matches)[] Rows =
    [
        ("Open Sesame!", " OPEN-SESAME ", true, true),
        ("_", " _ ", true, true),
        ("...", ". . .", true, true),
        ("Zoë", "zo", true, true),
        ("Москва", " МОСКВА ", true, true),
        ("é!", "é", false, false),
        ("Санкт Петербург", "Санкт-Петербург", false, false),
        ("!!!", "?", false, false),
    ];

    /// <summary>Each accepted answer, and whether publish takes it.</summary>
    public static TheoryData<string, bool> Published
    {
        get
        {
            var published = new TheoryData<string, bool>();
            foreach (var row in Rows)
            {
                published.Add(row.Accepted, row.Publishes);
            }

            return published;
        }
    }

    /// <summary>Each accepted answer, what a team types, and whether the phone takes it.</summary>
    public static TheoryData<string, string, bool> Matched
    {
        get
        {
            var matched = new TheoryData<string, string, bool>();
            foreach (var row in Rows)
            {
                matched.Add(row.Accepted, row.Typed, row.Matches);
            }

            return matched;
        }
    }
}
