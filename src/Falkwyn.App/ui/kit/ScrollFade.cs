namespace FKW.Common.UI;

/// <summary>
/// Fades the lower edge of a scrolling view into the surface it lies on, while more lies below, so that a line cut in half reads
/// as "scroll on". The surface is the nearest opaque box around the view, whose colour its theme may change.
/// </summary>
public sealed class ScrollFade(ScrollView _view, Box _fade) : Component
{
    protected override void OnLateUpdate()
    {
        var surface = Surface();
        _fade.Enabled = surface is not null && _view.MaxOffset.Y - _view.Offset.Y > 1;
        if (surface is { } colour)
        {
            (_fade.Color, _fade.BottomColor) = (colour.WithAlpha(0), colour);
        }
    }

    private Color? Surface()
    {
        for (var node = _view.Node.Parent; node is not null; node = node.Parent)
        {
            if (node.Get<Box>() is { Enabled: true, Color.A: >= 1, BottomColor: null } box)
            {
                return box.Color;
            }
        }

        return null;
    }
}
