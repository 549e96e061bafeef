namespace FKW.MiniGames.PointTrace;

/// <summary>Cancels the stroke when its line touches one of another colour. That is no counted mistake, and costs no life.</summary>
public sealed class MG_PointTraceColliderLine : Component, IFlashOnIncorrect, ITriggerHandler
{
    public event Action? OnMistake;

    private Color Colour => image.Color;

    private Image image { get; set; } = null!;

    private TouchPointManager touchPointManager { get; set; } = null!;

    public void OnTriggerEnter(Collider other)
    {
        // The other line may have been told first, and a search would no longer find what that cancelled.
        if (!touchPointManager.won && other.Node.Components.OfType<MG_PointTraceColliderLine>().Any(line => line.Colour != Colour))
        {
            OnMistake?.Invoke();
            touchPointManager.Reset();
        }
    }

    protected override void OnCreate() => (image, touchPointManager) = (Node.Require<Image>(), TouchPointManager.InChargeOf(Node));
}
