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
    public static IEnumerable<object[]> Published => Rows.Select(row => new object[] { row.Accepted, row.Publishes });

    /// <summary>Each accepted answer, what a team types, and whether the phone takes it.</summary>
    public static IEnumerable<object[]> Matched => Rows.Select(row => new object[] { row.Accepted, row.Typed, row.Matches });
}
