using System.IO.Enumeration;
using System.Text.RegularExpressions;
using Falkwyn.Cloud.Wire;

namespace Falkwyn.Server;

/// <summary>The app's rule for team names, applied again here because other teams see them on the leaderboard.</summary>
internal static partial class TeamName
{
    private const int MaxLength = 60;

    private static readonly string[] Banned = ReadBanned();

    /// <summary>What is wrong with the name, in words for the player; null when nothing is.</summary>
    public static string? Fault(string name)
    {
        var oneLine = $"A team name must be one line of at most {MaxLength} characters.";
        if (!WellFormed.IsText(name))
        {
            return oneLine;
        }

        if (name.Count(char.IsAsciiLetter) < 3)
        {
            return "A team name needs at least three letters.";
        }

        if (name.Length > MaxLength || name.Any(char.IsControl))
        {
            return oneLine;
        }

        bool banned = Word().Matches(name).Any(word => Banned.Any(pattern => FileSystemName.MatchesSimpleExpression(pattern, word.Value)));
        return banned ? "Please choose a friendlier team name." : null;
    }

    [GeneratedRegex(@"\w+")]
    private static partial Regex Word();

    private static string[] ReadBanned()
    {
        using var list = new StreamReader(typeof(TeamName).Assembly.GetManifestResourceStream("banned_words.txt")!);
        return list.ReadToEnd().Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
    }
}
