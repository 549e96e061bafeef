/*
 * Generates a pixel picture as the target for each round and cuts its set cells into the correct
 * answers. Deal clears the old layers, makes the target, and turns arrays of cells into answer
 * pictures, which the base class then shuffles. Selecting an answer lays its picture over the
 * target through the shared target cell.
 */
namespace FKW.MiniGames.Overlay;

/// <summary>Rounds of set cells in a grid: the correct answers share out the target's, and a wrong answer strays outside it.</summary>
/// <param name="pixelHeight">The rows of the grid.</param>
/// <param name="percentageSetToPixel">Below 1, to leave the wrong answers somewhere to stray.</param>
public sealed class MG_PixelCustomOverlay(
    Image image, MG_OverlayMatchTargetCell targetCell, int pixelHeight, float percentageSetToPixel = 0.7f) : MG_CustomOverlay
{
    private PixelImage _target = null!;

    public event Action? onNewRound;

    /// <summary>Cuts a list into runs of one length; the last may be short or empty.</summary>
    public static List<List<T>> DivideList<T>(List<T> originalList, int numLists)
    {
        // Rounds up, so that no item is left over: 10 items in 3 lists make runs of 4, 4 and 2,
        // and 5 items in 4 make 2, 2, 1 and 0. numLists must not be 0.
        var length = (originalList.Count + numLists - 1) / numLists;
        return [.. Enumerable.Range(0, numLists).Select(i => originalList.Skip(i * length).Take(length).ToList())];
    }

    public void ClearBoard() => targetCell.RemoveAlLayeredImaged();

    protected override void Deal()
    {
        ClearBoard();
        _target = GeneratePixelImage.GenerateTargetImage(width, height, pixelHeight, percentageSetToPixel);
        image.Sprite = _target.sprite;
        // Reads _target, so the new target has to be in place by now.
        var (correct, incorrect) = CreateImageArrays();
        CreateAnswersCells(correct, isCorrect: true);
        CreateAnswersCells(incorrect, isCorrect: false);
        onNewRound?.Invoke();
    }

    private (List<bool[,]> Correct, List<bool[,]> Incorrect) CreateImageArrays()
    {
        var shares = DivideList(Rng.Shuffled(GetCorrectPositions()), numOfCorrectOptionCells);
        // The first share is never shorter than the others, so wrong answers are measured by the
        // largest correct one.
        var wrong = Enumerable.Range(0, numOfOptionCells - numOfCorrectOptionCells).Select(_ => CreateIncorrectArray(shares[0].Count));
        return (shares.ConvertAll(CreateCorrectArray), [.. wrong]);
    }

    private List<(int, int)> GetCorrectPositions() => _target.Cells(set: true);

    private (int, int) GetRandomFalsePosition() => Rng.Pick(_target.Cells(set: false));

    private bool[,] CreateCorrectArray(List<(int, int)> cells) => GeneratePixelImage.CreateArray(_target.Rows, _target.Columns, cells);

    private bool[,] CreateIncorrectArray(int numberOfPixels)
    {
        // One cell in five strays, but at least one: 14 cells give 2 strays and 12 from the
        // target. A full grid has nowhere to stray, so no pick is made from an empty list.
        var strays = _target.Cells(set: false).Count == 0 ? 0 : Math.Max(numberOfPixels / 5, 1);
        var cells = Rng.Shuffled(GetCorrectPositions()).Take(numberOfPixels - strays)
            .Concat(Enumerable.Range(0, strays).Select(_ => GetRandomFalsePosition()));
        return GeneratePixelImage.CreateArray(_target.Rows, _target.Columns, cells);
    }

    private void CreateAnswersCells(List<bool[,]> arrays, bool isCorrect)
    {
        foreach (var array in arrays)
        {
            var answer = CreateCell<MG_OverlayMatchAnswerCell>(isCorrect);
            answer.SetTargetCell(targetCell);
            answer.SetImage(GeneratePixelImage.GenerateImageFromArray(array).sprite);
        }
    }
}
