namespace Falkwyn.Engine;

/// <summary>The current world's seedable randomness.</summary>
public static class Rng
{
    /// <summary>A number from 0 to 1.</summary>
    public static float Value => World.Current.Random.NextSingle();

    public static void Seed(int seed) => World.Current.Random = new Random(seed);

    /// <summary>A whole number from <paramref name="min"/> up to, but without, <paramref name="max"/>; an empty range gives min.</summary>
    public static int Range(int min, int max) =>
        max >= min ? World.Current.Random.Next(min, max) : World.Current.Random.Next(max, min) + 1;

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static Vector2 InsideUnitCircle() => MathEx.Direction(Range(0f, 360f)) * MathF.Sqrt(Value);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static List<T> Shuffled<T>(IEnumerable<T> items)
    {
        var array = items.ToArray();
        World.Current.Random.Shuffle(array);
        return [.. array];
    }
}
