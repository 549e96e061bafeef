/*
 * Burns an image away by driving one value of its material's shader from 1 to 0. The state moves
 * only forward, from None through Dissolving to Complete, so a burn runs once however often it is
 * triggered. When done, it can remove its node, end the intro, or both.
 */
namespace FKW.Quest;

/// <summary>How far a <see cref="Dissolve"/> has come.</summary>
public enum DissolveState
{
    None,
    Dissolving,
    Complete,
}

/// <summary>Burns the image on its node away, once.</summary>
public sealed class Dissolve(float duration = 2) : UI_Base
{
    public bool destroyWhenComplete { get; init; }

    /// <summary>The burn ends the intro.</summary>
    public bool isInIntro { get; init; }

    public string shaderString { get; init; } = Shaders.DissolveFade;

    public DissolveState currentState { get; private set; }

    public void Trigger()
    {
        if (currentState == DissolveState.None)
        {
            currentState = DissolveState.Dissolving;
            StartRoutine(Burn());
        }
    }

    protected override void OnStart() => SetFade(1);

    /// <summary>
    /// 1 is the whole image and 0 the burnt one. An image without a material is left as it is.
    /// </summary>
    private void SetFade(float fadeValue) => Node.Require<Image>().Material?.SetFloat(shaderString, fadeValue);

    private IEnumerator<Wait> Burn()
    {
        // Lets the current frame finish before the first change to the image.
        yield return Wait.EndOfFrame;
        yield return Wait.Over(duration, share => SetFade(1 - share));
        currentState = DissolveState.Complete;
        if (destroyWhenComplete)
        {
            Node.Destroy();
        }

        if (isInIntro)
        {
            this.EndIntro();
        }
    }
}
