namespace Falkwyn.Engine;

/// <summary>
/// Finds and reports trigger overlaps. The solver's own sensors would miss bodies that are only moved or resized, and those
/// that cross a thin trigger within one step.
/// </summary>
internal sealed class Overlaps
{
    private const int MostSweepSamples = 64;

    private readonly HashSet<(Collider, Collider)> _touching = [];
    private readonly HashSet<(Collider, Collider)> _found = [];
    private readonly List<(Collider, Collider)> _foundInOrder = [];

    public void Find(List<Collider> colliders)
    {
        _found.Clear();
        _foundInOrder.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var a = colliders[i];
            for (var j = 0; a.Body is not null && j < colliders.Count; j++)
            {
                // Two carried colliders come up twice, once from either side.
                var b = colliders[j];
                if ((a.IsTrigger || b.IsTrigger) && a.Body != b.Body && (b.Body is null || j > i) && a.Meets(b) && Touched(a, b))
                {
                    var pair = _touching.Contains((b, a)) ? (b, a) : (a, b);
                    _found.Add(pair);
                    _foundInOrder.Add(pair);
                }
            }
        }
    }

    public void Report()
    {
        foreach (var pair in _touching)
        {
            if (!_found.Contains(pair))
            {
                _touching.Remove(pair);
                TellBoth(pair, static (handler, other) => handler.OnTriggerExit(other));
            }
        }

        foreach (var pair in _foundInOrder)
        {
            // An earlier handler may have used one of the two up.
            if (!pair.Item1.IsPresent || !pair.Item2.IsPresent)
            {
                continue;
            }

            TellBoth(pair, _touching.Add(pair)
                ? static (handler, other) => handler.OnTriggerEnter(other)
                : static (handler, other) => handler.OnTriggerStay(other));
        }
    }

    private static void TellBoth((Collider A, Collider B) pair, Action<ITriggerHandler, Collider> message)
    {
        PhysicsSystem.Tell(pair.A, pair.B, message);
        PhysicsSystem.Tell(pair.B, pair.A, message);
    }

    private bool Touched(Collider a, Collider b)
    {
        if (!a.IsPresent || !b.IsPresent || a.Figure.Shapes.Count == 0 || b.Figure.Shapes.Count == 0)
        {
            return false;
        }

        if (a.Figure.Overlaps(b.Figure))
        {
            return true;
        }

        // Looks back along this step's way, in strides too short for the two to pass each other unseen.
        var travel = a.Body!.Travel - (b.Body?.Travel ?? Vector2.Zero);
        var stride = Math.Min(Math.Min(a.Figure.Bounds.Width, a.Figure.Bounds.Height), 40) / 4;
        var samples = (int)Math.Min(travel.Length() / stride, MostSweepSamples);
        for (var i = 1; i <= samples; i++)
        {
            if (a.Figure.Overlaps(b.Figure, -travel * i / (samples + 1)))
            {
                return !_touching.Contains((a, b)) && !_touching.Contains((b, a));
            }
        }

        return false;
    }
}
