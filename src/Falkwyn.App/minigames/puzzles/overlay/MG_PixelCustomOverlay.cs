namespace FKW.MiniGames.Overlay;

/// <summary>Rounds of set cells in a grid: the correct answers share out the target's, and a wrong answer strays outside it.</summary>
/// <param name="pixelHeight">The rows of the grid.</param>
/// <param name="percentageSetToPixel">Below 1, to leave the wrong answers somewhere to stray.</param>
public sealed class MG_PixelCustomOverlay(
    Image image, MG_OverlayMatchTargetCell targetCell, int pixelHeight, float percentageSetToPixel = 0.7f) : MG_CustomOverlay
{
    public event Action? onNewRound;

    protected override void Deal()
    {
        targetCell.RemoveAlLayeredImaged();
        var target = GeneratePixelImage.GenerateTargetImage(width, height, pixelHeight, percentageSetToPixel);
        image.Sprite = target.sprite;

        var (set, unset) = (Rng.Shuffled(target.Cells(set: true)), target.Cells(set: false));
        var share = (set.Count + numOfCorrectOptionCells - 1) / numOfCorrectOptionCells;
        for (var i = 0; i < numOfOptionCells; i++)
        {
            var isCorrect = i < numOfCorrectOptionCells;
            var cells = isCorrect ? set.Skip(i * share).Take(share) : NearMiss(set, unset, share);
            var answer = CreateCell<MG_OverlayMatchAnswerCell>(isCorrect);
            answer.SetTargetCell(targetCell);
            answer.SetImage(GeneratePixelImage.GenerateImage(target.Rows, target.Columns, cells).sprite);
        }

        onNewRound?.Invoke();
    }

    private static IEnumerable<(int, int)> NearMiss(List<(int, int)> set, List<(int, int)> unset, int numberOfPixels)
    {
        var strays = unset.Count == 0 ? 0 : Math.Max(numberOfPixels / 5, 1);
        return Rng.Shuffled(set).Take(numberOfPixels - strays).Concat(Enumerable.Range(0, strays).Select(_ => Rng.Pick(unset)));
    }
}
