/*
 * Waits for a redraw that finds the row Built and active, then plays the effect after the delay;
 * _isPending makes redraws during that wait count as one.
 */
namespace FKW.Quest.UI;

/// <summary>Plays an effect a second after each redraw of a built row.</summary>
public sealed class TriggerCanvasEffect(FKW_BaseCanvasEffect canvasEffect) : Component, I_data_bound<Q_RecipeCell>
{
    private const float DelaySeconds = 1;

    private bool _isPending;

    public void SetData(Q_RecipeCell data)
    {
        if (data.State == RecipeState.Built && !_isPending && IsActiveAndEnabled)
        {
            _isPending = true;
            After(DelaySeconds, () =>
            {
                _isPending = false;
                canvasEffect.Play(Display.Phone.Scale);
            });
        }
    }

    /// <summary>
    /// Otherwise a timer lost on disabling would leave the flag set and block later plays.
    /// </summary>
    protected override void OnDisable() => _isPending = false;
}
