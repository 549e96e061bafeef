/*
 * Gives the image a material of its own at fade 0, then raises the fade to 1 over 0.4 seconds
 * after a half-second wait. Masking stays off until the fade has finished.
 */
namespace FKW.Common.UI;

/// <summary>Burns the image on its node into sight, shortly after it starts.</summary>
public sealed class FKW_BurnInShader : Component
{
    private Material? _material;
    private bool _fadeComplete;

    private Image _img => Node.Require<Image>();

    protected override void OnStart()
    {
        _img.Maskable = false;
        _img.Material = _material = _img.Material?.Copy() ?? new Material(Shaders.Dissolve);
        _material.SetFloat(Shaders.DissolveFade, 0);
        StartRoutine(Fade(_material));
    }

    protected override void OnEnable()
    {
        // The material is still null on the first enable, which precedes OnStart. A later enable
        // restarts an unfinished fade, because a deactivation ends the routine.
        if (_material is not null && !_fadeComplete)
        {
            StartRoutine(Fade(_material));
        }
    }

    private IEnumerator<Wait> Fade(Material material)
    {
        yield return Wait.Seconds(0.5f);
        yield return Wait.Over(0.4f, share => material.SetFloat(Shaders.DissolveFade, share));
        _fadeComplete = _img.Maskable = true;
    }
}
