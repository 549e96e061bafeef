/*
 * Runs one endless routine from its start, which writes the same width to the outer and inner
 * outline of the image's material; with no image or no material it only logs.
 */
namespace FKW.MiniGames.MarbleMaze;

/// <summary>Swells and thins the outline of its node's image, with a pause between pulses.</summary>
public sealed class OutlineGlowPulse(float maxValue = 0.05f, float pauseTimeAmount = 1) : Component
{
    private const float WidthPerSecond = 0.03f;

    protected override void OnStart()
    {
        if (Node.Get<Image>()?.Material is { } material)
        {
            StartRoutine(Pulse(material));
        }
        else
        {
            FKW_Logger.Log("No Material on " + Node.Name);
        }
    }

    private IEnumerator<Wait> Pulse(Material material)
    {
        while (true)
        {
            // By default a pulse lasts 2 * 0.05 / 0.03, about 3.3 seconds, so a larger maxValue
            // swells longer, not faster.
            yield return Wait.Over(2 * maxValue / WidthPerSecond, share =>
            {
                // Half way through, share 0.5 gives the full maxValue; shares 0 and 1 both give 0,
                // so the pause begins with no outline.
                var width = MathEx.PingPong(2 * share, 1) * maxValue;
                material.SetFloat(Shaders.OuterOutlineWidth, width);
                material.SetFloat(Shaders.InnerOutlineWidth, width);
            });
            yield return Wait.Seconds(pauseTimeAmount);
        }
    }
}
