/*
 * Turns a difficulty number into a sweet spot and a slider speed for the base lock, and reports
 * the win once the base has reset.
 */
namespace FKW.MiniGames.LockPick;

/// <summary>A lock with fixed levels of difficulty and no effects. No challenge uses it.</summary>
public sealed class LockPickController(float _pinWidth) : LockMechanism
{
    private int _diff;

    public event Action? OnWin;

    public void Initialise(int nPins, int diff)
    {
        // Build starts the slider through ResetReaction, which reads this, so it must be set
        // first.
        _diff = diff;
        Build(nPins);
        // The spare width is split into two more shares than there are pins: four pins of 60 in a
        // width of 600 give (600 - 240) / 6 = 60.
        _pinParent.Require<LinearLayout>().Gap = (_pinParent.Width - _pinWidth * _numPins) / (_numPins + 2);
    }

    public override void ResetReaction()
    {
        var (sweetSpot, speed) = _diff switch
        {
            1 => (0.5f, 0.5f),
            2 => (0.35f, 0.7f),
            3 => (0.2f, 1),
            _ => (0.5f, 0.3f),
        };
        _reactionWidget.StartSlider(sweetSpot, speed);
    }

    public override void CompletPuzzle()
    {
        base.CompletPuzzle();
        OnWin?.Invoke();
    }
}
