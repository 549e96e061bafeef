/*
 * Hangs a tick on the first point of the given colour's pattern, which must exist and hold a
 * point.
 */
namespace FKW.MiniGames.PointTrace;

/// <summary>Puts a tick by the first point of each finished pattern.</summary>
public sealed class TickOnComplete(Template tickPrefab, Sprite? sprite = null, bool requireOffset = true) : Component
{
    public void Tick(Color colour, IReadOnlyDictionary<Color, List<TouchPoint>> patterns)
    {
        var first = patterns[colour][0].Node;
        var tick = tickPrefab.Instantiate(first);
        tick.Size /= 1.5f;
        // Uses the width after shrinking: 30 becomes 20, and so the shift is 20.
        tick.Position = first.Position + new Vector2(requireOffset ? tick.Width : 0);
        if (sprite is not null)
        {
            tick.Require<Image>().Sprite = sprite;
        }
    }
}
