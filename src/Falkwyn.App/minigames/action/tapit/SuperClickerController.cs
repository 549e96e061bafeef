/*
 * Runs a tap game in which each tap adds 0.1 to a score that leaks at the difficulty's rate every
 * frame, and the frame that finds it full completes the game.
 */
namespace FKW.MiniGames.TapIt;

/// <summary>Pump a leaking gauge up to full pressure: each tap adds a tenth.</summary>
public sealed class SuperClickerController(Button _addScoreBtn, Label _pressureTxt, Node _scalingImage, Slider _progressSlider)
    : FKW_MiniGameBase<BleedRateData>
{
    private float _score;
    private bool _win;

    public float DecayRate => PuzzDiff.Limited;

    protected override string _typeID => PuzzleTypes.TAP_IT;

    public override void InitialiseMG(MG_Meta meta)
    {
        base.InitialiseMG(meta);
        // Taps count for nothing before the game is active and after the win.
        _addScoreBtn.Clicked += () => _score += _win || !GameActive ? 0 : 0.1f;
        ShowScore();
    }

    protected override BleedRateData ReadDiff(Q_VO_MG_PuzzleData stored, string key) => new(stored, key);

    protected override void OnUpdate()
    {
        if (_win)
        {
            return;
        }

        // The clamp makes the test for exactly 1 work: 0.95 plus a tap is 1.05, which after a
        // small leak is cut back to 1.
        _score = MathEx.Clamp01(_score - DecayRate * Time.Delta);
        ShowScore();
        if (_score == 1)
        {
            _win = true;
            InvokeComplete(1);
        }
    }

    private void ShowScore()
    {
        _pressureTxt.Text = $"{(int)(_score * 100)}%";
        _scalingImage.Scaled(0.5f + _score / 2);
        _progressSlider.Value = _score;
    }
}
