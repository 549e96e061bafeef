using SkiaSharp;

namespace Falkwyn.Engine.Tests;

/// <summary>Reads what a node draws as rows of letters: Red, Green, Blue, White, and a dot where nothing is drawn.</summary>
public abstract class DrawingTest : EngineTest
{
    protected static readonly Color Red = new(1, 0, 0);
    protected static readonly Color Green = new(0, 1, 0);
    protected static readonly Color Blue = new(0, 0, 1);

    private static readonly Dictionary<char, Color32> Inks = new()
    {
        ['R'] = Red,
        ['G'] = Green,
        ['B'] = Blue,
        ['W'] = Color.White,
        ['.'] = Color.Clear,
        ['~'] = Color.White.WithAlpha(0.2f),
    };

    protected DrawingTest() => Resources.Register(typeof(DrawingTest).Assembly);

    /// <summary>A sprite of one pixel to a letter, top row first, with spaces between the rows.</summary>
    protected static Sprite Pixels(string rows)
    {
        var lines = rows.Split(' ');
        var texture = new Texture(lines[0].Length, lines.Length) { Filter = FilterMode.Point };
        texture.SetPixels([.. Enumerable.Reverse(lines).SelectMany(line => line).Select(letter => Inks[letter])]);
        return new Sprite(texture);
    }

    /// <summary>Asserts the colour in the middle of each cell of a grid over the node.</summary>
    protected static void AssertShows(string expected, Node node)
    {
        var lines = expected.Split(' ');
        var shot = Capture.Subtree(node);
        var rows = Enumerable.Range(0, lines.Length).Reverse().Select(row => string.Concat(lines[0].Select((_, column) =>
        {
            var middle = new Vector2((column + 0.5f) / lines[0].Length, (row + 0.5f) / lines.Length) * shot.Size;
            var pixel = shot.GetPixel32((int)middle.X, (int)middle.Y);
            return Inks.FirstOrDefault(ink => ink.Value == pixel, new('?', pixel)).Key;
        })));
        Assert.Equal(expected, string.Join(' ', rows));
    }

    protected static Node Showing(out Image image, string rows) => new Node().With(out image, new Image { Sprite = Pixels(rows) });

    /// <summary>Puts a node on the screen, 80 units square.</summary>
    protected Node Square(Node node) => Root.Add(node.Size(80));

    /// <summary>Runs a frame as a window does, and tells whether it had to be drawn.</summary>
    protected bool Redraws()
    {
        Frames();
        var needed = Display.Phone.NeedsRedraw;
        using var surface = SKSurface.Create(new SKImageInfo(108, 234));
        surface.Canvas.Scale(0.1f);
        Display.Phone.Draw(surface.Canvas);
        return needed;
    }
}
