namespace FKW.MiniGames.Overlay;

/// <summary>Makes up a new target and new answers for every round. Each answer is as large as the target.</summary>
public abstract class MG_CustomOverlay : Component
{
    private readonly List<Node> _optionCells = [];

    public required OverlayMatchController overlayController { get; init; }

    public required Node targetRectTransform { get; init; }

    public required Template optionCellTemplate { get; init; }

    public required Node optionCellRectTransform { get; init; }

    public int numOfOptionCells { get; init; } = 8;

    public int numOfCorrectOptionCells { get; init; } = 2;

    protected float width { get; private set; }

    protected float height { get; private set; }

    public void NewRound()
    {
        _optionCells.Clear();
        overlayController.DestroyAllChildren(optionCellRectTransform);
        Deal();
        ShuffleAnswerList();
    }

    public void ShuffleAnswerList() => Rng.Shuffled(_optionCells).ForEach(cell => cell.BringToFront());

    /// <summary>Replaces the target, and makes the answers with <see cref="CreateCell"/>.</summary>
    protected abstract void Deal();

    protected T CreateCell<T>(bool isCorrect)
        where T : MG_OverlayMatchAnswerCell
    {
        var node = optionCellTemplate.Instantiate(optionCellRectTransform).Size(width, height);
        var cell = node.Require<T>();
        if (isCorrect)
        {
            cell.SetAsCorrectAnswer();
        }

        _optionCells.Add(node);
        overlayController.AddToAnswerList(cell);
        return cell;
    }

    /// <summary>Clears away a solved board, and calls <see cref="NewRound"/> now or later.</summary>
    protected virtual void OnRoundWon() => NewRound();

    protected override void OnStart()
    {
        (width, height) = (targetRectTransform.Width, targetRectTransform.Height);
        overlayController.SetNumberOfCorrectCells(numOfCorrectOptionCells);
        overlayController.newRound += OnRoundWon;
        NewRound();
    }
}
