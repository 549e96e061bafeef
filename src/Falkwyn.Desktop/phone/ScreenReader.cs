/*
 * Walks the node tree of a display once, in the constructor, and keeps each visible node with the
 * part of it left after clipping. TextsAndControls and Named filter that list through Describe,
 * which drops what a later box paints over and asks HitTest what a finger at the centre would
 * meet. Areas and covers stay as they were at construction, while texts, controls and hits are
 * read at the call, so a changed display needs a new reader.
 */
using Falkwyn.Driver;

namespace Falkwyn.Desktop;

/// <summary>Tells what a player would see on a display now, and what a finger would reach.</summary>
internal sealed class ScreenReader
{
    private const float Faintest = 0.05f;
    private const float Solid = 0.95f;

    private readonly Display _display;

    // In drawing order, each with the part of it that the screen and masks leave.
    private readonly List<(Node Node, Rect Area)> _shown = [];
    /// <summary>
    /// Indexes into _shown of the boxes solid enough to hide what was drawn before them.
    /// </summary>
    private readonly List<int> _opaque = [];

    public ScreenReader(Display display)
    {
        _display = display;
        foreach (var canvas in display.Canvases)
        {
            Collect(canvas.Node, new Rect(Vector2.Zero, display.Size), 1);
        }
    }

    public List<ScreenItem> TextsAndControls() => Describe(node => TextOf(node) is not null || IsControl(node));

    public List<ScreenItem> Named(string name) => Describe(node => node.Name == name);

    private static string? TextOf(Node node) =>
        node.Get<Label>() is { Enabled: true, Alpha: > Faintest, PlainText: var text } && !string.IsNullOrWhiteSpace(text) ? text : null;

    /// <summary>
    /// The type pattern joins all three interfaces before &amp;&amp; applies, so a disabled handler
    /// of any of these kinds does not count.
    /// </summary>
    private static bool IsControl(Node node) =>
        node.Components.Any(component => component is IClickHandler or IPressHandler or IDragHandler && component.Enabled);

    private static Node? ControlOf(Node? node) => node is null || IsControl(node) ? node : ControlOf(node.Parent);

    private static string NameOf(Node node) => node.Name.Length > 0 || node.Parent is null ? node.Name : NameOf(node.Parent);

    /// <summary>
    /// Without an overlap a side comes out zero or negative, which Collect's one-pixel test
    /// rejects.
    /// </summary>
    private static Rect Common(Rect a, Rect b) =>
        new(Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max) - Vector2.Max(a.Min, b.Min));

    private void Collect(Node node, Rect window, float opacity)
    {
        opacity *= node.Get<CanvasGroup>()?.Alpha ?? 1;
        if (!node.ActiveSelf || node.IsDoomed || opacity <= Faintest)
        {
            return;
        }

        var area = Common(node.WorldRect, window);
        if (area is { Width: >= 1, Height: >= 1 })
        {
            // Both ends of a gradient must be solid, and the groups' opacity counts: an opaque box
            // in a group at 0.9 hides nothing, as 0.9 is below 0.95.
            if (node.Get<Box>() is { Enabled: true } box && MathF.Min(box.Alpha, box.BottomColor?.A ?? 1) * opacity >= Solid)
            {
                _opaque.Add(_shown.Count);
            }

            _shown.Add((node, area));
        }

        // Children are visited even if this node has no visible area, since without a clip or mask
        // they may reach beyond it.
        var cuts = node.Get<Clip>() is { Enabled: true } || node.Get<Mask>() is { Enabled: true };
        foreach (var child in node.Children)
        {
            Collect(child, cuts ? area : window, opacity);
        }
    }

    private List<ScreenItem> Describe(Predicate<Node> isWanted)
    {
        List<ScreenItem> items = [];
        for (var i = 0; i < _shown.Count; i++)
        {
            var (node, area) = _shown[i];
            if (isWanted(node) && !IsPaintedOver(i))
            {
                var (x, y, width, height) = area;
                items.Add(new ScreenItem(NameOf(node), TextOf(node), IsControl(node), x, y, width, height, Obstacle(node, area)));
            }
        }

        return items;
    }

    private bool IsPaintedOver(int index)
    {
        var (node, area) = _shown[index];
        // One box must cover the area to within a pixel; two that hide half each do not count. A
        // node's own descendants are part of it, not a cover.
        return _opaque.Exists(cover => cover > index && !_shown[cover].Node.IsInside(node)
            && Vector2.Distance(Common(_shown[cover].Area, area).Size, area.Size) < 1);
    }

    private string? Obstacle(Node target, Rect area)
    {
        var hit = HitTest.Top(_display, area.Center);
        var control = ControlOf(hit);
        // The null test matters: a target and a hit that both lack a control would otherwise
        // compare as equal. A label in a button passes, as both lead up to the button.
        if (control is not null && (control == ControlOf(target) || control.IsInside(target)))
        {
            return control.IsInteractable && control.Get<Selectable>() is not { IsInteractable: false } ? null : "disabled";
        }

        if (hit is not null && !hit.IsInside(target) && !target.IsInside(hit))
        {
            return $"covered by {hit.Path}";
        }

        // A game may poll the finger over a picture rather than handle its events, but plain words are never a target.
        return hit?.IsInside(target) == true && TextOf(target) is null ? null : "not taking taps";
    }
}
