/*
 * Moves a group's opacity to 0 or 1 in a routine. Both public calls go through Begin, so the
 * latest one replaces whatever fade is waiting or running.
 */
namespace FKW.Common.UI;

/// <summary>Fades a group in or out from wherever it stands, by so much opacity a second.</summary>
public sealed class FadeCanvasGroup(CanvasGroup canvasGroup, float speed, float delay = 0, bool hideImmediately = false) : Component
{
    public void FadeHide() => Begin(show: false);

    public void FadeShow() => Begin(show: true);

    protected override void OnStart()
    {
        if (hideImmediately)
        {
            FadeHide();
        }
    }

    private void Begin(bool show)
    {
        StopAllRoutines();
        StartRoutine(Fade(show));
    }

    private IEnumerator<Wait> Fade(bool show)
    {
        yield return Wait.Seconds(delay);
        // Input switches after the delay but before the fade, so a group on its way out no longer
        // takes the pointer.
        canvasGroup.Interactable = canvasGroup.BlocksPointer = show;
        var goal = show ? 1 : 0;
        // The exact comparison relies on MoveTowards stopping at the goal instead of passing it.
        while (canvasGroup.Alpha != goal)
        {
            yield return Wait.PhysicsStep;
            canvasGroup.Alpha = MathEx.MoveTowards(canvasGroup.Alpha, goal, speed * Time.PhysicsDelta);
        }
    }
}
