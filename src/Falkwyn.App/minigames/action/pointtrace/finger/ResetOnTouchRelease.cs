namespace FKW.MiniGames.PointTrace;

/// <summary>Cancels the stroke when the finger lifts, so that a pattern takes one stroke.</summary>
public sealed class ResetOnTouchRelease : Component
{
    protected override void OnUpdate()
    {
        if (Input.PointerWentUp)
        {
            Node.FindInParents<PointTraceController>()!._isTouching = false;
            TouchPointManager.InChargeOf(Node).Reset();
        }
    }
}
