namespace FKW.Quest;

/// <summary>Follows the middle of the screen over the surfaces. Its first child shows from the first hit on.</summary>
public sealed class PlacementIndicator(ArPlanes rayManager) : Component
{
    private Node visual => Node.Children[0];

    protected override void OnStart() => visual.SetActive(false);

    protected override void OnUpdate()
    {
        if (rayManager.Raycast(Display.Phone.Size / 2) is { } hit)
        {
            Node.Require<Spatial>().Position = hit;
            visual.SetActive(true);
        }
    }
}
