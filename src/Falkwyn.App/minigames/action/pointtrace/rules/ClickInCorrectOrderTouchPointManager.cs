/*
 * Walks one index along fullListInOrder and judges each touch against the point at that index. A
 * match is accepted, which marks the point as touched, advances the index and moves the ring;
 * anything else may count as a mistake, whose Reset returns the index to a saved start. The base
 * class then checks the pattern, so the touched flag must be set before it is called.
 */
namespace FKW.MiniGames.PointTrace;

/// <summary>There is one order for the whole board. Its next point is ringed, and any other is a mistake.</summary>
public sealed class ClickInCorrectOrderTouchPointManager(Node board, Template highlighter, Node parentBoard)
    : HighlightingTouchPointManager(board, highlighter, parentBoard)
{
    private int _currentTouchPointIndex;
    private int _startingTouchPointIndex;

    private TouchPoint Current => fullListInOrder[_currentTouchPointIndex];

    private TouchPoint? BeforeCurrent => fullListInOrder.ElementAtOrDefault(_currentTouchPointIndex - 1);

    private Highlighter? highlighterInstance => highlighterList.FirstOrDefault();

    public override void Reset()
    {
        if (won)
        {
            RemoveHighlighter(highlighterInstance);
            return;
        }

        base.Reset();
        _currentTouchPointIndex = _startingTouchPointIndex;
        if (fullListInOrder.Count > 0)
        {
            TriggerCurrentTouchPoint();
        }
    }

    protected override void TouchPointTouched(ITouchable point)
    {
        if (IsCorrectTouchPoint(point))
        {
            Accept(Current);
        }
        else if (!CheckIfUnderneath(point) && freshRound)
        {
            Mistake();
        }

        base.TouchPointTouched(point);
        if (CheckIfPatternComplete(point))
        {
            // Accept has already moved on, so this is the first index of the next pattern: with
            // patterns of 3 and 4 points, finishing index 2 saves 3, and a mistake at 5 goes back
            // to 3.
            _startingTouchPointIndex = _currentTouchPointIndex;
        }
    }

    private bool IsCorrectTouchPoint(ITouchable point) => point == Current;

    private bool IsFinalTouchPointIndex() => _currentTouchPointIndex == fullListInOrder.Count - 1;

    private void IterateCurrentTouchPointIndex() => _currentTouchPointIndex++;

    private void Accept(TouchPoint point)
    {
        UpdateDrawLines(IsFinalTouchPointIndex(), point);
        SetTouchedValue(point);
        point.ChangeAlpha(1);
        // On the last point the index stays put, which keeps Current in range.
        if (!IsFinalTouchPointIndex())
        {
            point.Node.SendToBack();
            IterateCurrentTouchPointIndex();
            TriggerCurrentTouchPoint();
        }
    }

    private void TriggerCurrentTouchPoint()
    {
        SpawnTPHighlighter(Current, highlighterInstance);
        BeforeCurrent?.ChangeAlpha(1);
    }

    /// <summary>
    /// Overlapping points are laid on one position, so a touch there may come from the wrong one.
    /// Once Accept has advanced, the spot just taken belongs to BeforeCurrent, hence both are
    /// compared.
    /// </summary>
    private bool CheckIfUnderneath(ITouchable point)
    {
        return IsActiveTouchPoint(point) && (SharesSpot(Current) || SharesSpot(BeforeCurrent));

        bool SharesSpot(TouchPoint? other) => other is not null && Vector2.Distance(point.Node.Position, other.Node.Position) <= 0.01f;
    }
}
