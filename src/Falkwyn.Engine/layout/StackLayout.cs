namespace Falkwyn.Engine;

/// <summary>Children on top of each other, each filling the node unless it asked for a size; as large as the largest.</summary>
public sealed class StackLayout : LayoutGroup
{
    public override float PreferredWidth() => WidestItem() + Padding.Horizontal;

    public override float PreferredHeight(float width)
    {
        var tallest = 0f;
        foreach (var item in Items())
        {
            tallest = MathF.Max(tallest, item.PreferredHeight(Stretched(item, 0, width - Padding.Horizontal)));
        }

        return tallest + Padding.Vertical;
    }

    protected override void Arrange(Vector2 origin, Vector2 room)
    {
        foreach (var item in Items())
        {
            var size = new Vector2(Stretched(item, 0, room.X), Stretched(item, 1, room.Y));
            Place(item, origin + (room - size) / 2, size);
        }
    }
}
