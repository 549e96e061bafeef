namespace Falkwyn.Engine;

/// <summary>The root of a drawn tree: it spans a display, in that display's layout units. Canvases do not nest.</summary>
public sealed class Canvas(int sortOrder = 0, Display? display = null) : Component
{
    public Display Display { get; } = display ?? Display.Phone;

    /// <summary>Higher draws later and is hit first.</summary>
    public int SortOrder { get; } = sortOrder;

    /// <summary>Pixels to a layout unit.</summary>
    public float ScaleFactor => Display.Scale;

    protected override void OnAttached()
    {
        Node.Size = Display.Size / Display.Scale;
        Node.LocalScale = new Vector2(Display.Scale);
        Node.LocalPosition = Display.Size / 2;
    }

    protected override void OnEnable() => Display.Add(this);

    protected override void OnDisable() => Display.Remove(this);
}
