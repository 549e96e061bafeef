namespace Falkwyn.Engine;

public static partial class Ui
{
    /// <summary>Art from the resources, whole and in its own aspect, at its natural size unless it is given another.</summary>
    public static Node Picture(string resource) => Picture(out _, resource);

    /// <summary>Without a resource it is blank until it is given a sprite.</summary>
    public static Node Picture(out Image image, string? resource = null) =>
        new Node().With(out image, new Image
        {
            Sprite = resource is null ? null : Resources.Sprite(resource),
            Fit = ImageFit.Contain,
            BlankWhenEmpty = true,
        });

    /// <summary>A picture that covers its rectangle.</summary>
    public static Node Photo(out Image image, float radius = 0, string? resource = null) =>
        Picture(out image, resource).Fit(ImageFit.Cover).Set<Image>(photo => photo.Radius = radius);

    /// <summary>A plain rectangle that can be filled by degrees, or be given a sprite to stretch.</summary>
    public static Node Solid(out Image image, Color color, float radius = 0) =>
        new Node().With(out image, new Image { Color = color, Radius = radius });

    public static Node Tint(this Node node, Color color) => node.Set<Image>(image => image.Color = color);

    public static Node Fit(this Node node, ImageFit fit) => node.Set<Image>(image => image.Fit = fit);

    public static Node Filled(this Node node, FillFrom from, float amount = 1) =>
        node.Set<Image>(image => (image.FillFrom, image.FillAmount) = (from, amount));

    /// <summary>Gives the node's graphic a material of its own.</summary>
    public static Node Shaded(this Node node, Shader shader) => node.Set<Graphic>(graphic => graphic.Material = new Material(shader));

    /// <summary>Cuts the children to the node's rectangle.</summary>
    public static Node Clipped(this Node node, float radius = 0) => node.With(new Clip { Radius = radius });

    /// <summary>Fades a scroller's content into the edges where there is more of it, as a frame around it.</summary>
    public static Node FadingEdges(this Node scrolling, float length = 32) =>
        Stack(scrolling).With(new EdgeFade(scrolling.Require<ScrollView>()) { Length = length, TakesHits = false }, new Mask { Soft = true });

    /// <summary>Cuts the children to the shape of the node's graphic.</summary>
    public static Node Masking(this Node node, bool showGraphic = false) => node.With(new Mask { ShowGraphic = showGraphic });
}
