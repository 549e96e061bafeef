/*
 * Reads the correct answers of a POI's puzzle, either to list them or to test a submission. Both
 * methods draw on CorrectAnswers and choose the text through Loc.
 */
namespace FKW.Common.Util;

// The answers of the older game mode's challenges.
public static partial class FKW_Tools
{
    /// <summary>The correct answers, each after a line break.</summary>
    public static string ParseAnswers(VO_MapPoi poi)
    {
        var puzzle = poi.challenge?.puzzle;
        var texts = CorrectAnswers(puzzle).Select(answer => Loc.Pick(answer.txt));
        // A code breaker's text holds several answers parted by asterisks, so "A*B" becomes two
        // lines. Another puzzle type, or no puzzle, gives an empty string.
        var lines = puzzle?.type switch
        {
            "multi_trivia" => texts,
            "code_breaker" => texts.SelectMany(text => text.Split('*')),
            _ => [],
        };
        return string.Concat(lines.Select(line => $"\n{line}"));
    }

    /// <summary>Applies <paramref name="test"/> to the first correct answer that has a text.</summary>
    public static bool ProcessStringAnswers(string submission, VO_MapPoi poi, Func<string, bool> test)
    {
        if (poi.challenge?.puzzle is not { a.Count: > 0 } puzzle)
        {
            FKW_Logger.LogError("Error validating answer due to no answer object in the challenge puzzle on POI");
            return false;
        }

        foreach (var answer in CorrectAnswers(puzzle))
        {
            if (Loc.PickNonEmpty(answer.txt) is { Length: > 0 } text)
            {
                // The first usable text decides the result, even when the test fails; later
                // correct answers are not tried.
                return test(text);
            }

            FKW_Logger.LogError("Error validating answer due to a poi not having an answer string");
        }

        // Reached when no answer is marked correct or none of those has a text.
        return false;
    }

    private static IEnumerable<VO_Answer> CorrectAnswers(VO_Puzzle? puzzle) => puzzle?.a?.Values.Where(answer => answer.correct) ?? [];
}
