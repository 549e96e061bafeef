/*
 * Judges each touched point against the previous one by their places in fullListInOrder.
 * TouchPointTouched ignores a later point of a pattern whose first point is untouched; otherwise
 * it marks and draws the touch and hands over to the base class. A step between places that are
 * not adjacent sets incorrectOrder, which blocks finishing a pattern and winning until Reset
 * clears it and rings the untouched first points again.
 */
namespace FKW.MiniGames.PointTrace;

/// <summary>The patterns may be taken in any order; each is traced from its first point, one point after the other.</summary>
public sealed class ClickInAnyOrderTouchPointManager(Node board, Template highlighter, Node parentBoard)
    : HighlightingTouchPointManager(board, highlighter, parentBoard)
{
    public override void Reset()
    {
        // After a win a reset does nothing, so a lifting finger leaves the finished board as it
        // is.
        if (!won)
        {
            base.Reset();
            incorrectOrder = false;
            HighlightFirstPointsOfPattern();
        }
    }

    protected override void TouchPointTouched(ITouchable point)
    {
        point.Node.SendToBack();
        if (!CheckIfStarterPointHasBeenClicked(point))
        {
            return;
        }

        RemoveHighlighter(RingOf(point));
        SetTouchedValue(point);
        CheckIfAdjacentPoint(point);
        UpdateDrawLines(false, point);
        if (!IsActiveTouchPoint(point) && failOnInactiveTouchPoint && freshRound)
        {
            incorrectOrder = true;
            Mistake();
            Reset();
        }

        base.TouchPointTouched(point);
        SetCompletedColour(point);
    }

    protected override bool CheckIfPatternComplete(ITouchable point)
    {
        if (!incorrectOrder)
        {
            return base.CheckIfPatternComplete(point);
        }

        if (failOnInactiveTouchPoint && freshRound)
        {
            freshRound = false;
            Mistake();
            Reset();
        }

        return false;
    }

    protected override bool CheckIfWon() => !incorrectOrder && base.CheckIfWon();

    private Highlighter? RingOf(ITouchable point) => highlighterList.Find(ring => ring.touchPoint == point);

    private TouchPoint StartOf(TouchPoint point) => DictColourToTouchPoint[point.ColourValue][0];

    /// <summary>
    /// A point to avoid, or no previous point, counts as place 0.
    /// </summary>
    private int PositionOf(ITouchable? point) => point is TouchPoint active ? fullListInOrder.IndexOf(active) : 0;

    private void SetCompletedColour(ITouchable point)
    {
        if (IsActiveTouchPoint(point) && !TouchWasMistake)
        {
            point.ChangeAlpha(0.5f);
        }
    }

    private void HighlightFirstPointsOfPattern()
    {
        foreach (var start in DictColourToTouchPoint.Values.Select(pattern => pattern[0]).Where(start => !start.IsTouched()))
        {
            SpawnTPHighlighter(start, RingOf(start));
        }
    }

    /// <summary>
    /// Points to avoid pass too, so that they reach the mistake check in TouchPointTouched.
    /// </summary>
    private bool CheckIfStarterPointHasBeenClicked(ITouchable point) =>
        point is not TouchPoint active || StartOf(active) == active || StartOf(active).IsTouched();

    private void CheckIfAdjacentPoint(ITouchable point)
    {
        if (point is not TouchPoint active || StartOf(active) == active)
        {
            return;
        }

        var (current, recent) = (PositionOf(point), PositionOf(previouslyClickedTouchPoint));
        // Either direction passes: from 4 to 5 or to 3. From 4 to 6 needs a shared spot.
        if (Math.Abs(current - recent) > 1 && !CheckIfCorrectPointBelow(current, recent))
        {
            incorrectOrder = true;
            Mistake();
        }
    }

    // A touch also continues the pattern through a point that shares its spot, or that of the point before it.
    private bool CheckIfCorrectPointBelow(int current, int recent)
    {
        // Follow moves the index before Adjacent compares, and a failed try keeps its move for the
        // next one. With current at 7, the point below it at 3 and recent at 2, the first try
        // moves current to 3 and accepts the touch.
        return Adjacent(Follow(ref current, point => point.touchPointBelowThis))
            || Adjacent(Follow(ref recent, point => point.touchPointBelowThis))
            || Adjacent(Follow(ref current, point => point.touchPointAboveThis));

        bool Adjacent(bool stacked) => stacked && Math.Abs(current - recent) <= 1;
    }

    // One walk along the list: a stack is followed for as long as each link lies further on.
    private bool Follow(ref int position, Func<TouchPoint, TouchPoint?> link)
    {
        // Taken before the walk, so it tells whether the starting point had a link at all. With
        // links from 1 to 4 and from 4 to 6 the walk ends at 6; if 4 linked to 2 instead, it would
        // end at 4.
        var stacked = link(fullListInOrder[position]) is not null;
        for (var i = 0; i < fullListInOrder.Count; i++)
        {
            position = fullListInOrder[i] == link(fullListInOrder[position]) ? i : position;
        }

        return stacked;
    }
}
