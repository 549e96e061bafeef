namespace FKW.MiniGames.PointTrace;

/// <summary>A referee of ordered patterns, which shows with rings where to go.</summary>
/// <param name="parentBoard">The parent of the rings.</param>
public abstract class HighlightingTouchPointManager(Node board, Template nextTPHighlighterPrefab, Node parentBoard)
    : TouchPointManager(board)
{
    public Sprite? spriteForHighLighter { get; init; }

    protected List<Highlighter> highlighterList { get; } = [];

    /// <summary>Makes a point pulse, and puts a ring around it: the given one, or else a new one.</summary>
    protected void SpawnTPHighlighter(TouchPoint point, Highlighter? ring)
    {
        if (ring is null)
        {
            ring = nextTPHighlighterPrefab.Instantiate<Highlighter>(parentBoard);
            highlighterList.Add(ring);
        }

        point.Pulse();
        ring.Node.SendToBack();
        ring.SetTouchPoint(point);
        var image = ring.Node.Require<Image>();
        image.Color = point.ColourValue.WithAlpha(0.7f);
        image.Sprite = spriteForHighLighter ?? image.Sprite;
    }

    protected void RemoveHighlighter(Highlighter? ring)
    {
        if (ring is not null)
        {
            highlighterList.Remove(ring);
            ring.Node.Destroy();
        }
    }
}
