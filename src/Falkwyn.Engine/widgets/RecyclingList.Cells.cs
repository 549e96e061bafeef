namespace Falkwyn.Engine;

// Keeping the cells in sight alive and in place, and pooling the rest.
public sealed partial class RecyclingList
{
    /// <summary>
    /// For <see cref="IListSource.GetCellView"/>: a spare or new cell of a template, active and already of its final size. Cells
    /// are pooled by template, so pass the same one each time.
    /// </summary>
    public T Take<T>(Template template) where T : ListCell
    {
        if (!_pools.TryGetValue(template, out var pool))
        {
            _pools[template] = pool = [];
        }

        var cell = pool.TryPop(out var spare) ? spare : template().Inactive().Require<T>();
        (cell.Pool, cell.DataIndex) = (pool, _track.RowOf(_filling));
        if (cell.Node.Parent is null)
        {
            view.Content.Add(cell.Node);
        }

        Place(cell.Node, _filling);
        cell.Node.SetActive(true);
        return (T)cell;
    }

    /// <summary>Brings a looping list back to its one real lap. Nothing moves on the screen, and every cell keeps its item.</summary>
    private void Unwind()
    {
        var laps = _track.Loops ? (int)MathF.Floor(ScrollPosition / _track.Period) : 0;
        if (laps != 0)
        {
            Offset -= laps * _track.Period;
            _first -= laps * _track.Count;
            _jump = _jump is { } jump ? jump with { Slot = jump.Slot - (laps * _track.Count) } : null;
            PlaceCells();
        }
    }

    private void Fill()
    {
        if (!IsActiveAndEnabled || _isFilling || _track.Count == 0)
        {
            return;
        }

        Unwind();

        // A cell that only touches the view's edge is not in sight.
        var first = _track.SlotAt(Offset - LookAhead + 0.01f);
        var last = _track.SlotAt(Offset + ViewLength + LookAhead - 0.01f);
        KeepOnly(first, last);
        while (_first > first)
        {
            _cells.Insert(0, Ask(--_first));
            _cells[0]?.Node.SendToBack();
        }

        while (_first + _cells.Count <= last)
        {
            _cells.Add(Ask(_first + _cells.Count));
            _cells[^1]?.Node.BringToFront();
        }
    }

    // From the end, so that after a reload the pools hand each cell back to the index that it had.
    private void KeepOnly(int first, int last)
    {
        for (var i = _cells.Count - 1; i >= 0; i--)
        {
            if (_first + i >= first && _first + i <= last)
            {
                continue;
            }

            var cell = _cells[i];
            _cells.RemoveAt(i);
            if (cell is { Node.IsDoomed: false })
            {
                cell.Node.SetActive(false);
                cell.Pool?.Push(cell);
            }
        }

        _first = _cells.Count == 0 ? first : Math.Max(_first, first);
    }

    private ListCell? Ask(int slot)
    {
        (_filling, _isFilling) = (slot, true);
        try
        {
            return Source?.GetCellView(this, _track.RowOf(slot), slot);
        }
        catch (Exception error)
        {
            Log.Exception(error, Source);
            return null;
        }
        finally
        {
            _isFilling = false;
        }
    }

    private void PlaceCells()
    {
        for (var i = 0; i < _cells.Count; i++)
        {
            if (_cells[i] is { } cell)
            {
                Place(cell.Node, _first + i);
            }
        }
    }

    private void Place(Node cell, int slot)
    {
        var (start, size) = (_track.StartOf(slot), _track.SizeOf(slot));
        if (_axis == 0)
        {
            cell.Width(size).Span(Anchor.BottomLeft, Anchor.TopLeft, Padding with { Left = start, Right = -start - size });
        }
        else
        {
            cell.Height(size).Span(Anchor.TopLeft, Anchor.TopRight, Padding with { Top = start, Bottom = -start - size });
        }
    }
}
