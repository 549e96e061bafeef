/*
 * Runs a routine that calls the covers in array order and pauses for the delay after each, whether
 * or not its swing has ended.
 */
namespace FKW.Common.UI;

/// <summary>Shuts several covers, one after another.</summary>
public sealed class CloseBook(BookController[] bookControllers, float delay) : Component
{
    public void Close() => StartRoutine(CloseEach());

    private IEnumerator<Wait> CloseEach()
    {
        foreach (var cover in bookControllers)
        {
            // A cover that is shut or still swinging ignores this, yet its delay passes all the
            // same.
            cover.Close();
            yield return Wait.Seconds(delay);
        }
    }
}
