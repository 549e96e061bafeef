namespace FKW.MiniGames.Overlay;

/// <summary>A drawn target with its right and wrong answers, dealt in a new order every round.</summary>
public sealed class FixedPictures(Node targetPanelTransform, Template targetTemplate, Template answerTemplate)
{
    private MG_OverlayMatchTargetCell? _targetCell;

    public required Sprite targetImage { get; init; }

    public required Sprite[] correctImages { get; init; }

    public required Sprite[] incorrectImages { get; init; }

    /// <summary>Handed to the answers in turn, the correct ones first; without any, all take <see cref="answerColour"/>.</summary>
    public Color[] randomColours { get; init; } = [];

    public Color answerColour { get; init; } = Color.White;

    /// <summary>Replaces the target cell, and makes the answer cells.</summary>
    public List<MG_OverlayMatchAnswerCell> FillPanel(Node answerPanel)
    {
        _targetCell?.Node.Destroy();
        _targetCell = targetTemplate.Instantiate<MG_OverlayMatchTargetCell>(targetPanelTransform);
        _targetCell.SetImage(targetImage);

        List<MG_OverlayMatchAnswerCell> answers = [];
        foreach (var (i, sprite) in Rng.Shuffled(correctImages.Concat(incorrectImages).Index()))
        {
            var cell = answerTemplate.Instantiate<MG_OverlayMatchAnswerCell>(answerPanel);
            cell.SetImage(sprite);
            cell.SetColour(randomColours.Length > 0 ? randomColours[i % randomColours.Length] : answerColour);
            cell.SetTargetCell(_targetCell);
            if (i < correctImages.Length)
            {
                cell.SetAsCorrectAnswer();
            }

            answers.Add(cell);
        }

        return answers;
    }
}
