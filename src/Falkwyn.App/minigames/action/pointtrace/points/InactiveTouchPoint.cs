/*
 * Reports a touch to the manager, unless already touched or only just loaded.
 */
namespace FKW.MiniGames.PointTrace;

/// <summary>A point to avoid.</summary>
public sealed class InactiveTouchPoint : BoardPoint
{
    public override void OnTouch()
    {
        if (Listening)
        {
            touchPointManager.Report(this);
        }
    }
}
