namespace FKW.MiniGames;

/// <summary>An effect that plays once, when the nearest <see cref="IWinable"/> is won. Without one it stays silent.</summary>
public abstract class WinEffect : Effect
{
    private IWinable? _source;

    /// <summary>Stops listening for the win.</summary>
    public void Disable() => _source?.OnWin -= PlayOnce;

    protected abstract void Play();

    protected override void OnCreate()
    {
        _source = Node.FindInParents<IWinable>();
        _source?.OnWin += PlayOnce;
        WhenDestroyed(Disable);
    }

    private void PlayOnce()
    {
        Disable();
        Play();
    }
}
