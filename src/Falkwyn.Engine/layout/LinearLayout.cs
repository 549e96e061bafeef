/*
 * Measures children into _sizes, then places them one after another along the axis. Measure
 * settles widths before heights, and in a row it also lets children grow or give way, so
 * PreferredHeight and Arrange agree on the widths. A column shares out spare height only in
 * Arrange, where the room's height is known. Items and _sizes run in parallel and hold only until
 * the next Items or Measure call.
 */
namespace Falkwyn.Engine;

/// <summary>
/// A row, left to right, or a column, top to bottom. Growing children share what the others leave; in a row that is too
/// narrow, children without a requested width give way, the widest first.
/// </summary>
public sealed class LinearLayout(Axis axis) : LayoutGroup
{
    /// <summary>
    /// Scratch space that may be longer than the item list, so loops must stop at the item count.
    /// </summary>
    private Vector2[] _sizes = [];

    public Axis Axis { get; } = axis;

    public float Gap { get; set => Change(ref field, value); }

    /// <summary>Where the children sit along the axis when none grows.</summary>
    public Align Justify { get; set => Change(ref field, value); }

    public Align CrossAlign { get; set => Change(ref field, value); } = axis == Axis.Vertical ? Align.Stretch : Align.Center;

    public override float PreferredWidth()
    {
        if (Axis == Axis.Vertical)
        {
            return WidestItem() + Padding.Horizontal;
        }

        var items = Items();
        var width = Gaps(items) + Padding.Horizontal;
        foreach (var item in items)
        {
            width += item.PreferredWidth();
        }

        return width;
    }

    public override float PreferredHeight(float width)
    {
        var items = Items();
        // The same inner width that Arrange receives, so that wrapped content is measured as it
        // will be placed.
        Measure(items, width - Padding.Horizontal);
        var height = Axis == Axis.Vertical ? Gaps(items) : 0;
        for (var i = 0; i < items.Count; i++)
        {
            height = Axis == Axis.Vertical ? height + _sizes[i].Y : MathF.Max(height, _sizes[i].Y);
        }

        return height + Padding.Vertical;
    }

    protected override void Arrange(Vector2 origin, Vector2 room)
    {
        // Axis values index a vector, so one minus the axis is the other direction.
        var (main, cross) = ((int)Axis, 1 - (int)Axis);
        var items = Items();
        Measure(items, room.X);
        if (Axis == Axis.Vertical)
        {
            // Replaces the natural heights of growing children; Measure has already shared out a
            // row's widths.
            ShareOut(items, main, room.Y);
        }

        // Growing children usually use up the spare room, leaving Justify something only when
        // their limits stop them.
        var along = Offset(Justify, room[main] - Used(items, main));
        for (var i = 0; i < items.Count; i++)
        {
            // Only the cross side is stretched, and a requested size still wins over the room.
            var size = CrossAlign == Align.Stretch ? _sizes[i].WithElement(cross, Stretched(items[i], cross, room[cross])) : _sizes[i];
            var across = Offset(CrossAlign, room[cross] - size[cross]);
            Place(items[i], origin + (Axis == Axis.Vertical ? new Vector2(across, along) : new Vector2(along, across)), size);
            along += size[main] + Gap;
        }
    }

    private float Gaps(List<Node> items) => Gap * Math.Max(0, items.Count - 1);

    private float Used(List<Node> items, int main)
    {
        var used = Gaps(items);
        for (var i = 0; i < items.Count; i++)
        {
            used += _sizes[i][main];
        }

        return used;
    }

    // Widths first, because a height depends on its width.
    private void Measure(List<Node> items, float width)
    {
        if (_sizes.Length < items.Count)
        {
            _sizes = new Vector2[items.Count * 2];
        }

        for (var i = 0; i < items.Count; i++)
        {
            // A column's child gets its final width here: all of it when stretching, otherwise its
            // preferred width cut to the room, with a requested width taking precedence.
            _sizes[i].X = Axis == Axis.Horizontal
                ? items[i].PreferredWidth()
                : Stretched(items[i], 0, CrossAlign == Align.Stretch ? width : MathF.Min(width, items[i].PreferredWidth()));
        }

        if (Axis == Axis.Horizontal)
        {
            ShareOut(items, 0, width);
            // A negative excess means the row fits, and GiveWay then does nothing.
            GiveWay(items, Used(items, 0) - width);
        }

        for (var i = 0; i < items.Count; i++)
        {
            _sizes[i].Y = items[i].PreferredHeight(_sizes[i].X);
        }
    }

    private void ShareOut(List<Node> items, int main, float room)
    {
        var shares = 0f;
        var left = room - Gaps(items);
        for (var i = 0; i < items.Count; i++)
        {
            shares += items[i].Grow;
            // Growing children count as nothing here, since their natural size is about to be
            // replaced.
            left -= items[i].Grow > 0 ? 0 : _sizes[i][main];
        }

        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Grow > 0)
            {
                // Room 90 with Grow 1 and 2 gives 30, then 60 * 2 / 2 = 60. Taking each result off
                // the remainder passes on what a limit refused: if the first stops at 20, the
                // second gets 70.
                _sizes[i][main] = items[i].Limit(main, left * items[i].Grow / shares);
                left -= _sizes[i][main];
                shares -= items[i].Grow;
            }
        }
    }

    private void GiveWay(List<Node> items, float excess)
    {
        if (excess < 0.01f)
        {
            return;
        }

        // Narrowest first, so that a child below the even share keeps its width and leaves the
        // rest to wider ones.
        var yielding = Enumerable.Range(0, items.Count)
            .Where(i => float.IsNaN(items[i].RequestedSize.X)).OrderBy(i => _sizes[i].X).ToList();
        var room = yielding.Sum(i => _sizes[i].X) - excess;
        var left = yielding.Count;
        foreach (var i in yielding)
        {
            // Widths 40, 100 and 120 with an excess of 60 leave 200. The first share is about 67,
            // so 40 stays; the other 160 is split into 80 and 80. A minimum width can keep a child
            // above its share.
            _sizes[i].X = items[i].Limit(0, MathF.Min(_sizes[i].X, room / left--));
            room -= _sizes[i].X;
        }
    }
}
