/*
 * Builds rounds in which selecting an answer draws that answer's lines over the target. Deal picks
 * random places for the target, splits them among the correct answers and fills the wrong ones
 * from the places left over. Each answer later calls back, with itself as the key, to draw or
 * remove its lines. Positions depend on width, so nothing can be dealt before the base class
 * measures the target in OnStart.
 */
namespace FKW.MiniGames.Overlay;

/// <summary>Rounds of upright lines: the correct answers share out the target's, and a wrong answer has none of them.</summary>
public sealed class MG_DNACustomOverlay(Template lineTemplate) : MG_CustomOverlay
{
    private const float LineWidth = 4;

    private readonly List<Node> _optionLineList = [];
    /// <summary>
    /// Keyed by the selected answer, so that deselecting one removes its own lines and leaves the
    /// others'.
    /// </summary>
    private readonly Dictionary<MG_OverlayMatchCell, List<Node>> _overlayedLinesDict = [];
    private List<Node> _targetLineList = [];

    public int numLines { get; init; } = 8;

    /// <summary>The spacing of the lines and their margin, as a share of the width.</summary>
    public float bufferPercentage { get; init; } = 0.02f;

    public required Color targetLineColour { get; init; }

    public required Color optionLineColour { get; init; }

    public Color overlayedLineColour { get; init; } = Color.White;

    /// <summary>Every place where a line may stand, measured from the middle.</summary>
    public List<float> GetPossibleLinePositionList()
    {
        // The 0.001 keeps a quotient just under a whole number from losing a place. A spacing of
        // 0.025 gives 40 - 1 = 39 places, from -0.475 to 0.475 of the width.
        var places = Math.Max((int)(1 / bufferPercentage + 0.001f) - 1, 0);
        return [.. Enumerable.Range(1, places).Select(place => width * (place * bufferPercentage - 0.5f))];
    }

    public void GenerateLinesOnTarget(IEnumerable<float> lineList, MG_OverlayMatchCell key) =>
        _overlayedLinesDict[key] = SpawnLines(lineList, targetRectTransform, overlayedLineColour);

    public void RemoveLinesOnTarget(MG_OverlayMatchCell key)
    {
        // The entry goes at once, while its lines take 0.3 seconds to vanish; selecting the answer
        // again meanwhile draws a fresh set.
        if (_overlayedLinesDict.Remove(key, out var lines))
        {
            lines.ForEach(line => Shrink(line, 0.3f).OnComplete(line.Destroy));
        }
    }

    public void ShrinkLines() => _optionLineList.ForEach(line => Shrink(line, 0.4f));

    public void NewRoundWithDelay() => After(1, NewRound);

    protected override void OnRoundWon()
    {
        ShrinkLines();
        NewRoundWithDelay();
    }

    protected override void Deal()
    {
        RemoveAllLines();
        var target = GenerateTargetLines();
        // Except compares floats exactly, which works because both lists come from the same
        // formula and the same width.
        GenerateAnswerLines(GenerateCorrectLineLists(target), [.. GetPossibleLinePositionList().Except(target)]);
    }

    private static List<float> GetLinePosList(IEnumerable<float> free, int numLinesRequired)
    {
        List<float> chosen = [.. Rng.Shuffled(free).Take(numLinesRequired)];
        if (chosen.Count < numLinesRequired)
        {
            FKW_Logger.LogError($"An overlay needs {numLinesRequired} lines, but has free places for {chosen.Count}.");
        }

        return chosen;
    }

    private static Tween Shrink(Node line, float seconds)
    {
        // The line may still be growing, and two tweens of one scale would work against each
        // other.
        line.KillTweens();
        return line.TweenScaleY(0, seconds);
    }

    private void RemoveAllLines()
    {
        foreach (var line in _overlayedLinesDict.Values.SelectMany(lines => lines).Concat(_targetLineList))
        {
            line.Destroy();
        }

        _overlayedLinesDict.Clear();
        // The answers' lines are only forgotten here: they are children of the cells, which
        // NewRound destroys before it deals.
        _optionLineList.Clear();
    }

    private List<float> GenerateTargetLines()
    {
        var target = GetLinePosList(GetPossibleLinePositionList(), numLines);
        _targetLineList = SpawnLines(target, targetRectTransform, targetLineColour);
        return target;
    }

    private List<List<float>> GenerateCorrectLineLists(List<float> target) =>
    [
        .. Enumerable.Range(0, numOfCorrectOptionCells)
            .Select(share => target.Where((_, line) => line % numOfCorrectOptionCells == share).ToList()),
    ];

    private void GenerateAnswerLines(List<List<float>> shares, List<float> free)
    {
        shares.ForEach(share => ConfigureCell(share, isCorrect: true));
        for (var i = numOfCorrectOptionCells; i < numOfOptionCells; i++)
        {
            // Takes its number of lines from a correct share, so that counting lines does not give
            // a wrong answer away.
            ConfigureCell(GetLinePosList(free, Rng.Pick(shares).Count), isCorrect: false);
        }
    }

    private void ConfigureCell(List<float> lines, bool isCorrect)
    {
        var cell = CreateCell<MG_DNACustomOverlayMatchAnswerCell>(isCorrect);
        cell.SetPositionList(lines);
        cell.SetDNACustomOverlay(this);
        _optionLineList.AddRange(SpawnLines(lines, cell.Node, optionLineColour));
    }

    private List<Node> SpawnLines(IEnumerable<float> linePos, Node parent, Color colour) =>
    [
        .. linePos.Select(x =>
        {
            var line = lineTemplate.Instantiate(parent).Floating().At(x, 0).Size(LineWidth, height).Tint(colour);
            line.LocalScale = Vector2.UnitX;
            line.TweenScaleY(1, 0.4f);
            return line;
        }),
    ];
}
