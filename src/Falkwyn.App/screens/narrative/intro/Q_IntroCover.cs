namespace FKW.Quest;

/// <summary>A first page that the player flies through, once.</summary>
public sealed class Q_IntroCover(int pageIndex, Node _scaleCover, Node _scaleBack) : FKW_CanvasFader(pageIndex)
{
    private bool _alive = true;

    /// <summary>A page switch stops the zoom, so call this after the switch that it goes with.</summary>
    public void Dismiss(float dur)
    {
        if (_alive)
        {
            _alive = false;
            StartRoutine(Zoom(_scaleCover, _scaleBack, 5, dur));
        }
    }

    internal static IEnumerator<Wait> Zoom(Node cover, Node back, float backGrowth, float seconds)
    {
        yield return Wait.Over(seconds, share =>
        {
            cover.LocalScale = new Vector2(1 + 20 * share);
            back.LocalScale = new Vector2(1 + backGrowth * share);
        });
    }
}
