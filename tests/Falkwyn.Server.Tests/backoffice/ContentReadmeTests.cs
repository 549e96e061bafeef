/*
 * Holds the tables and bounds of the content README against the shapes and constants that the code
 * checks games by. ContentReadme reads the README once, line by line, into records, styles and
 * difficulty keys; two tests compare these with ContentRecords and ChallengeKinds, and a third
 * looks for sentences built from the constants. Since names and shapes are compared as text, a key
 * added to the code or the README alone fails here.
 */
namespace Falkwyn.Server.Tests;

/// <summary>The content README is what an organiser writes a game from, so its tables must hold what publish and the app know.</summary>
public sealed class ContentReadmeTests
{
    private static readonly ContentReadme Readme = new(File.ReadAllLines(Path.Combine(ContentFolder.Root, "README.md")));

    [Fact]
    public void The_readme_gives_every_record_with_its_keys_and_their_shapes()
    {
        List<ContentShape> records = [.. ContentRecords.All];

        // Both sides are sorted, so the README may give the records in an order of its own, but a
        // record missing from either side, or left over, fails.
        Assert.Equal(records.Select(record => record.Title!).Order(), Readme.Records.Keys.Order());
        Assert.All(records, record => Assert.Equal(Described(record.Keys), Readme.Records[record.Title!]));
    }

    [Fact]
    public void The_readme_gives_every_mini_game_with_its_styles_and_keys()
    {
        // Styles is a count, and the styles run from 0: the three of tap-it become "tap-it 0",
        // "tap-it 1" and "tap-it 2".
        Assert.Equal(
            ChallengeKinds.All.SelectMany(kind => Enumerable.Range(0, kind.Styles).Select(style => $"{kind.Type} {style}")).Order(),
            Readme.Styles.Order());
        Assert.Equal(
            ChallengeKinds.All.SelectMany(kind => Described(kind.Keys).Select(key => $"{kind.Type} {key}")).Order(),
            Readme.DifficultyKeys.Order());
    }

    [Fact]
    public void The_readme_gives_the_bounds_that_publish_keeps()
    {
        // Joined into one line, so that a sentence is found even where the README wraps it.
        string text = string.Join(" ", File.ReadAllLines(Path.Combine(ContentFolder.Root, "README.md")).Select(line => line.Trim()));

        Assert.Contains(FormattableString.Invariant($"within {GameCheck.FarthestKm} km of the start zone"), text);
        // The invariant culture keeps the commas of N0 the same on machines of other cultures, as
        // in 67,108,864.
        Assert.Contains(FormattableString.Invariant($"{MediaCheck.MaxPixels:N0} pixels"), text);
        Assert.Contains(FormattableString.Invariant($"-{GameCheck.MinutesInADay} to {GameCheck.MinutesInADay}"), text);
        Assert.Contains(FormattableString.Invariant($"at most {GameFolder.LongestMediaPath} characters"), text);
        Assert.Contains(FormattableString.Invariant($"{MazeMap.MaxSide} cells a side"), text);
        Assert.Contains(FormattableString.Invariant($"one line of at most {CodeAnswer.MostTyped:N0} characters"), text);
        Assert.Contains(FormattableString.Invariant($"walking at {GameCheck.WalkingPace} m/s"), text);
        Assert.Contains(FormattableString.Invariant($"running at {GameCheck.RunningPace} m/s"), text);
        Assert.Contains(FormattableString.Invariant($"within {Places.Reach} m of its ring"), text);
        Assert.Contains($"only {QuestStatus.None} (where nobody waits yet), {string.Join(" and ", QuestStatus.Listed)} take them", text);
    }

    private static List<string> Described(IReadOnlyDictionary<string, ContentShape> keys) =>
        [.. keys.Select(key => $"{key.Key}: {key.Value.Name}").Order()];

    /// <summary>The README's tables, read as a newcomer reads them.</summary>
    private sealed class ContentReadme
    {
        public ContentReadme(string[] lines)
        {
            // These three carry over from line to line, since a table row does not itself say
            // which section, record or mini-game it belongs to.
            string? section = null;
            string? heading = null;
            string? type = null;
            foreach (string line in lines)
            {
                if (line.StartsWith("#", StringComparison.Ordinal))
                {
                    // Only a "## " heading changes the section. Any heading ends the record before
                    // it, and one such as "### `quest`" begins the record "quest".
                    section = line.StartsWith("## ", StringComparison.Ordinal) ? line[3..] : section;
                    heading = line.StartsWith("### `", StringComparison.Ordinal) ? line[5..^1] : null;
                    continue;
                }

                if (!line.StartsWith("| ", StringComparison.Ordinal) || line.StartsWith("|---", StringComparison.Ordinal))
                {
                    continue;
                }

                // "| `a` | text | note |" gives the cells "`a`", "text" and "note". The split
                // needs a space on both sides of the bar, so a bar written without spaces stays
                // inside its cell.
                string[] cells = [.. line.Trim('|').Split(" | ").Select(cell => cell.Trim())];
                if (cells[0] is "key" || cells is ["`type`", "`styleID`" or "key", ..])
                {
                    continue;
                }

                if (heading is not null && cells.Length == 3)
                {
                    Records.TryAdd(heading, []);
                    Records[heading].Add($"{Code(cells[0])}: {cells[1]}");
                    Records[heading].Sort(StringComparer.Ordinal);
                }
                else if (heading is null && section == "Challenges and mini-games" && cells.Length is 3 or 5 && Code(cells[0]) is var named && (named.Length > 0 || type is not null))
                {
                    // A row whose first cell is empty belongs to the mini-game last named. Three
                    // cells make a style, "tap-it 0"; five make a difficulty key with its shape.
                    type = named.Length > 0 ? named : type;
                    (cells.Length == 3 ? Styles : DifficultyKeys).Add(cells.Length == 3 ? $"{type} {cells[1]}" : $"{type} {Code(cells[1])}: {cells[2]}");
                }
            }
        }

        public Dictionary<string, List<string>> Records { get; } = [];

        public List<string> Styles { get; } = [];

        public List<string> DifficultyKeys { get; } = [];

        /// <summary>
        /// Gives the text between backticks, or an empty string for a cell that is not wholly in
        /// them, which the constructor takes as no name.
        /// </summary>
        private static string Code(string cell) => cell is ['`', .., '`'] ? cell[1..^1] : "";
    }
}
