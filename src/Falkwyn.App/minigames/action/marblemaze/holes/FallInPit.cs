/*
 * Takes over a piece's movement once a hole reports it: the body and collider go, listeners are
 * told, and each update then slides the piece towards the hole until it arrives.
 */
namespace FKW.MiniGames.MarbleMaze;

/// <summary>Lets a piece leave the physics and slide into a hole.</summary>
public sealed class FallInPit(float speed = 250) : Component
{
    private Node? _pit;

    public event Action? fell;

    /// <summary>Raised after <see cref="fell"/>, for a template to wire.</summary>
    public event Action? fellInPit;

    public bool falling { get; private set; }

    public void FellInPit(Node pit)
    {
        // With a body left, physics would go on moving the piece against the slide.
        Node.Get<Rigidbody>()?.DestroyComponent();
        Node.Get<Collider>()?.DestroyComponent();
        (falling, _pit) = (true, pit);
        Effects();
        fell?.Invoke();
        fellInPit?.Invoke();
    }

    public void Effects()
    {
        Node.Scaled(0.7f).TweenScale(0.7f, 0.3f);
        Node.Get<Image>()?.TweenFade(0, 0.4f);
    }

    public void InThePit() => falling = false;

    protected override void OnUpdate()
    {
        if (falling && _pit.OrNull() is { } pit)
        {
            // At 250 units a second, a frame of 0.02 seconds moves it 5 units; the last step lands
            // exactly on the pit, so the comparison below can hold.
            var next = MathEx.MoveTowards(Node.Position, pit.Position, speed * Time.Delta);
            Node.Position = next;
            if (next == pit.Position)
            {
                InThePit();
            }
        }
    }
}
