namespace FKW.MiniGames;

/// <summary>The templates of the marks that a found target can get.</summary>
public static class FoundMarks
{
    public static Node Tick() => GameKit.Prop("effects/tick");

    /// <summary>Two strokes, drawn one after the other.</summary>
    public static Node PenCross() => Group("cross", Stroke(-45), Stroke(-135)).With(new Cross());

    private static Node Stroke(float degrees) =>
        Solid(out _, Palette.Secondary, 3).Size(62, 6).Turned(degrees).Filled(FillFrom.Left).NoHits();
}
