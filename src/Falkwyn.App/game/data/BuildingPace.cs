namespace FKW.Quest;

/// <summary>
/// How many of a game's handles a frame builds, shared by the managers that build them: once a frame has built its share, the next
/// handle waits for the next frame. A share of handles rather than of time, so that a game is built over the same frames on every
/// phone and every run: a handle takes from under a millisecond to a few, the first of a kind many more.
/// </summary>
public sealed class BuildingPace
{
    private const int PerFrame = 3;

    private long _frame = -1;
    private int _built;

    /// <summary>Whether this frame may build another handle.</summary>
    public bool IsLeft => _frame != Time.Frame || _built < PerFrame;

    /// <summary>Builds one handle in this frame's share.</summary>
    public void Spend(Action build)
    {
        if (_frame != Time.Frame)
        {
            (_frame, _built) = (Time.Frame, 0);
        }

        _built++;
        build();
    }
}
