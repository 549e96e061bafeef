/*
 * Plays an array of tips through the game's view manager, one at a time, as the owner of their
 * views. LoadTutorials starts at the first, and the layer's button or a tip's own button steps on.
 * The layer shows only while the manager reports an open view of this owner.
 */
namespace FKW.Common;

/// <summary>Shows tips one after another. Its node is the screen-wide button behind them, which moves on to the next.</summary>
public sealed class FKW_TutorialController(Button _progressBtn, CanvasGroup _canvasGroup) : VolatileSingleton<FKW_TutorialController>
{
    private TutorialCollection[] _activeTuts = [];
    private int _tutIndex;

    private GameUI Views => Node.FindInParents<GameUI>()!;

    public void LoadTutorials(TutorialCollection[] tuts)
    {
        _activeTuts = tuts;
        ShowTutIndex(0);
    }

    public void NextTut() => ShowTutIndex(_tutIndex + 1);

    public void PrevTut() => ShowTutIndex(_tutIndex - 1);

    protected override void OnCreate()
    {
        base.OnCreate();
        ValidateCanvas();
        _progressBtn.Clicked += NextTut;
    }

    private void ShowTutIndex(int index)
    {
        // Clearing comes first, so that a step past the end closes the last tip: with 3 tips,
        // NextTut from index 2 asks for 3, finds none and adds nothing.
        Views.ClearOwnersUIs(this);
        if (_activeTuts.ElementAtOrDefault(index) is { } tip)
        {
            _tutIndex = index;
            Views.AddUI(new UI_TutTipArgs(this, tip._targetTransform, tip._title, tip._message, 0, index, _activeTuts.Length));
        }

        ValidateCanvas();
    }

    private void ValidateCanvas() => _canvasGroup.SetCanvasGroup(Views.HasOpenUI(this));
}
