namespace FKW.MiniGames.ColourMatch;

/// <summary>Narrows each of its descendants more than the last, so that they show as bands.</summary>
public sealed class Rainbow : Component
{
    protected override void OnCreate()
    {
        List<Node> bands = [.. Descendants(Node)];
        foreach (var (index, band) in bands.Index())
        {
            band.LocalScale = new Vector2(1 - (float)index / bands.Count, 1);
        }
    }

    private static IEnumerable<Node> Descendants(Node node) => node.Children.SelectMany(child => Descendants(child).Prepend(child));
}
