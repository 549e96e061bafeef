namespace FKW.MiniGames.Overlay;

/// <summary>An answer, which lies over the target while it is selected.</summary>
public class MG_OverlayMatchAnswerCell(Image image, Graphic selectedImage) : MG_OverlayMatchCell(image)
{
    private MG_OverlayMatchTargetCell? _targetCell;
    private bool _isCorrectAnswer;
    private bool _isLocked;

    public event Action? clicked;

    public bool selected { get; private set; }

    public void SetTargetCell(MG_OverlayMatchTargetCell target) => _targetCell = target;

    public void SetAsCorrectAnswer() => _isCorrectAnswer = true;

    public void Lock() => _isLocked = true;

    public bool CheckIfCorrect() => selected == _isCorrectAnswer;

    /// <summary>Selects or deselects it.</summary>
    public void Selected()
    {
        if (_isLocked)
        {
            return;
        }

        selected = !selected;
        selectedImage.Node.SetActive(selected);
        if (selected)
        {
            AddToTarget();
        }
        else
        {
            RemoveFromTarget();
        }

        clicked?.Invoke();
    }

    protected virtual void AddToTarget() => _targetCell?.DisplayLayeredImage(sprite!, Colour);

    protected virtual void RemoveFromTarget() => _targetCell?.RemoveLayeredImage(sprite!);

    // Whatever has been drawn into the cell since it was made goes beneath the mark.
    protected override void OnStart() => selectedImage.Node.BringToFront();
}
