namespace FKW.MiniGames.PointTrace;

/// <summary>The life rule: while it is enabled, every counted mistake costs a life.</summary>
/// <param name="failableDelay">Seconds after a lost life in which no other is lost.</param>
public sealed class RD_BailOnHit(int failableDelay = 0) : Component, IFlashOnIncorrect
{
    private bool _failable = true;

    public event Action? OnMistake;

    private TouchPointManager touchPointManager => field ??= TouchPointManager.InChargeOf(Node);

    protected override void OnStart()
    {
        touchPointManager.incorrectClick += Incorrect;
        WhenDestroyed(() => touchPointManager.incorrectClick -= Incorrect);
    }

    private void Incorrect()
    {
        if (!_failable)
        {
            return;
        }

        _failable = false;
        After(failableDelay, () => _failable = true);
        touchPointManager.Reset();
        Node.Require<PointTraceController>().Fail();
        OnMistake?.Invoke();
    }
}
