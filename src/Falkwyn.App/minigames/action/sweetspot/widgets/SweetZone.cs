namespace FKW.MiniGames.SweetSpot;

/// <summary>Lays its node over the zone of a bar. It must be anchored at the bar's left end, with its pivot in its middle.</summary>
/// <param name="horizontal">False for a zone that stands upright on a bar turned on end.</param>
public sealed class SweetZone(Node slider, bool horizontal = true) : SweetSpotWidget
{
    public event Action? setUpComplete;

    public void SetUp()
    {
        SetPosition();
        setUpComplete?.Invoke();
    }

    public void SetPosition()
    {
        var length = Controller.modifiedRangePercentage / Controller.maxValue * slider.Width;
        Node.Size = horizontal ? Node.Size with { X = length } : Node.Size with { Y = length };
        Node.AnchoredPosition = new Vector2(slider.Width * Controller.targetValue, 0);
    }

    protected override void OnStart() => SetUp();
}

/// <summary>Keeps a prop level with the zone.</summary>
public sealed class SweetSpotPlatformPositioner(SweetZone sweetzone) : Component
{
    public void SetPosition() => Node.Position = Node.Position with { Y = sweetzone.Node.Position.Y };

    protected override void OnCreate() => sweetzone.setUpComplete += SetPosition;
}
