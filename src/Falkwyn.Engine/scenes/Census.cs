using System.Collections.Concurrent;

namespace Falkwyn.Engine;

/// <summary>
/// How many components of each class are on a node and not destroyed, in the whole process. A search for a kind of component
/// that no node has answers at once, rather than walk every node of a large screen to find nothing, as a screen of some
/// hundreds of tiles that asks whether a simulator is open would. A count that is too high only costs a walk; it is never low.
/// </summary>
internal static class Census
{
    private static readonly ConcurrentDictionary<Type, Tally> ByClass = new();
    private static int _classes;

    /// <summary>Counts a component as it is put on its node, and hands it the tally to take itself off when it is destroyed.</summary>
    public static Tally Join(Component component)
    {
        var type = component.GetType();
        if (!ByClass.TryGetValue(type, out var tally))
        {
            // A class is counted once it is in the table, so that a search that sees the new number also sees the class.
            tally = ByClass.GetOrAdd(type, new Tally());
            Interlocked.Increment(ref _classes);
        }

        Interlocked.Increment(ref tally.Count);
        return tally;
    }

    /// <summary>False when no node can have a <typeparamref name="T"/>.</summary>
    public static bool MayExist<T>() where T : class
    {
        var classes = Kinds<T>.Of();
        foreach (var tally in classes)
        {
            if (Volatile.Read(ref tally.Count) > 0)
            {
                return true;
            }
        }

        return false;
    }

    internal sealed class Tally
    {
        public int Count;

        public void Leave() => Interlocked.Decrement(ref Count);
    }

    // The tallies of the classes that are a T, worked out again whenever a class is first met.
    private static class Kinds<T>
    {
        private static Known _known = new(-1, []);

        public static Tally[] Of()
        {
            var known = _known;
            var classes = Volatile.Read(ref _classes);
            if (known.Classes == classes)
            {
                return known.Tallies;
            }

            var tallies = ByClass.Where(entry => entry.Key.IsAssignableTo(typeof(T))).Select(entry => entry.Value).ToArray();
            _known = new Known(classes, tallies);
            return tallies;
        }

        private sealed record Known(int Classes, Tally[] Tallies);
    }
}
