namespace FKW.MiniGames.PointTrace;

/// <summary>All points of one colour are joined, in any order, before those of the next.</summary>
public sealed class MatchColoursTouchPointManager(Node board) : TouchPointManager(board), IResetable
{
    /// <summary>Clears the whole board, finished colours too, for a life.</summary>
    public void ResetViaButton()
    {
        if (won)
        {
            return;
        }

        completedColours.Clear();
        drawLine?.RemoveAllLines();
        Reset();
        pointTraceController.Fail();
    }

    public void BeginGame()
    {
    }

    protected override void TouchPointTouched(ITouchable point)
    {
        drawLine?.UpdateColour(point.ColourValue);
        UpdateDrawLines(false, point);
        SetTouchedValue(point);
        if (previouslyClickedTouchPoint is { } previous && previous.ColourValue != point.ColourValue)
        {
            Mistake();
            return;
        }

        // Every black point counts here, not only the first after a coloured one.
        freshRound = true;
        previouslyClickedTouchPoint = CheckIfPatternComplete(point) ? null : point;
        WinIfSolved();
    }

    protected override void MarkFinished(Color colour)
    {
    }
}
