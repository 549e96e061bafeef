namespace FKW.Common.UI;

/// <summary>Gives the label on its node a least height that follows from its number of lines.</summary>
public abstract class TextLineFitter : Component
{
    private const int MostLines = 10;

    protected abstract float MinHeight(Label label, int lines);

    protected override void OnCreate()
    {
        Label.TextChanged += Fit;
        WhenDestroyed(() => Label.TextChanged -= Fit);
    }

    protected override void OnStart() => Fit(Node.Require<Label>());

    private void Fit(Label label)
    {
        if (label.Node == Node)
        {
            ErrorGuard.Run(
                "Error reacting to a changed text",
                () => Node.MinSize = Node.MinSize with { Y = MinHeight(label, Math.Clamp(label.LineCount, 1, MostLines)) });
        }
    }
}

/// <summary>Room for one line, or for two and an ellipsis.</summary>
public sealed class FKW_MaxTextLine(float _lineSize) : TextLineFitter
{
    protected override float MinHeight(Label label, int lines)
    {
        label.Overflow = lines > 1 ? TextOverflow.Ellipsis : TextOverflow.Overflow;
        return _lineSize * Math.Min(lines, 2);
    }
}

/// <summary>Room for every line, up to ten.</summary>
public sealed class FKW_TextLayoutDynamicLayout(float _lineSize) : TextLineFitter
{
    protected override float MinHeight(Label label, int lines) => _lineSize * lines;
}
