namespace FKW.Common.UI;

/// <summary>An exit: a node grows by as much as a group fades.</summary>
public sealed class GrowAndFade(CanvasGroup canvasGroup, Node bookTransform, float speed) : Component
{
    public void Trigger() => StartRoutine(Leave());

    private IEnumerator<Wait> Leave()
    {
        while (canvasGroup.Alpha > 0)
        {
            yield return Wait.EndOfFrame;
            canvasGroup.Alpha = Math.Max(0, canvasGroup.Alpha - speed * Time.Delta);
            bookTransform.LocalScale += new Vector2(speed * Time.Delta);
        }
    }
}
