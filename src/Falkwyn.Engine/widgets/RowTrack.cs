namespace Falkwyn.Engine;

/// <summary>
/// Where the rows of a list lie along its axis. A slot is a row's place on the track: on a looping track the rows repeat without
/// end in both directions, so many slots show the same row.
/// </summary>
internal sealed class RowTrack
{
    private readonly List<float> _starts = [0];
    private float _spacing;

    public int Count => _starts.Count - 1;

    /// <summary>Where slot 0 starts.</summary>
    public float Origin { get; set; }

    public bool Loops { get; private set; }

    /// <summary>The distance from a row to its next repetition.</summary>
    public float Period => _starts[^1];

    /// <summary>From the start of the first row to the end of the last.</summary>
    public float Length => Count == 0 ? 0 : Period - _spacing;

    public void Measure(int count, Func<int, float> sizeOf, float spacing, bool loop)
    {
        _starts.RemoveRange(1, Count);
        for (var i = 0; i < count; i++)
        {
            _starts.Add(_starts[^1] + Math.Max(0, sizeOf(i)) + spacing);
        }

        // Rows that have no size yet would never fill a view, however often they were repeated.
        (_spacing, Loops) = (spacing, loop && count > 0 && Period >= count);
    }

    public int RowOf(int slot) => ((slot % Count) + Count) % Count;

    public float StartOf(int slot) => Origin + _starts[RowOf(slot)] + ((slot - RowOf(slot)) / Count * Period);

    public float SizeOf(int slot) => _starts[RowOf(slot) + 1] - _starts[RowOf(slot)] - _spacing;

    /// <summary>The slot at a position, or the nearest one. The gap between two rows is shared between them.</summary>
    public int SlotAt(float position)
    {
        position += (_spacing / 2) - Origin;
        var lap = Loops ? (int)MathF.Floor(position / Period) : 0;
        var found = _starts.BinarySearch(position - (lap * Period));
        return (lap * Count) + Math.Clamp(found < 0 ? ~found - 1 : found, 0, Count - 1);
    }
}
