namespace FKW.Quest;

/// <summary>A book of four pages: a front cover and one leaf, both hinged at the spine. It starts shut, at page 1.</summary>
public sealed class TurningBook(Spatial cover, Spatial leaf) : Component
{
    public const int LastPage = 4;

    private const float Flat = 180;

    /// <summary>The page it lies open at, or is turning to.</summary>
    public int Page { get; private set; } = 1;

    /// <summary>Opens the book if it is shut, and replaces a turn that is under way.</summary>
    public void TurnTo(int page, float secondsPerPage, float openingSeconds, Action turned)
    {
        var pages = Math.Abs(page - Page);
        Page = page;
        StopAllRoutines();
        StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Swing(cover, Flat, openingSeconds * (1 - cover.Roll / Flat));
            yield return Swing(leaf, page > LastPage / 2 ? Flat : 0, pages * secondsPerPage);
            turned();
        }
    }

    private static Wait Swing(Spatial hinge, float to, float seconds)
    {
        var from = hinge.Roll;
        return Wait.Over(seconds, share => hinge.Roll = float.Lerp(from, to, share * share * (3 - 2 * share)));
    }
}
