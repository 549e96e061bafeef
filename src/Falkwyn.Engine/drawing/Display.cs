using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>A virtual screen of a fixed size in pixels, and the canvases on it.</summary>
public sealed class Display
{
    private static int _sharedChanges;

    private readonly List<Canvas> _canvases = [];
    private int _sharedChangesDrawn;
    private Node? _cover;

    public Display(Vector2 size, float scale)
    {
        (Size, Scale) = (size, scale);
        Input = new DisplayInput(this);
    }

    /// <summary>The phone's screen: 1080 x 2340 pixels, laid out in 480 x 1040 units.</summary>
    public static Display Phone => World.Use<PhoneScreen>().Display;

    public DisplayInput Input { get; }

    public Vector2 Size { get; }

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>Pixels to a layout unit.</summary>
    public float Scale { get; }

    /// <summary>The part that the device's own bars and corners leave free.</summary>
    public Rect SafeArea { get => field == default ? new Rect(Vector2.Zero, Size) : field; init; }

    public Color Background { get; set; } = Color.Black;

    /// <summary>The enabled canvases, bottom first.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>Whether something visible has changed since the last <see cref="Draw"/>.</summary>
    public bool NeedsRedraw { get => field || _sharedChangesDrawn != _sharedChanges; private set; } = true;

    public void Invalidate() => NeedsRedraw = true;

    /// <summary>Draws the screen over (0, 0) to <see cref="Size"/> of the target's space, y down; scale the target to fit.</summary>
    public void Draw(SKCanvas target)
    {
        World.Current.Layout.Flush();
        (NeedsRedraw, _sharedChangesDrawn) = (false, _sharedChanges);
        _cover = World.Use<Renderer>().Draw(this, target, isLive: true);
    }

    /// <summary>For a change to a texture, sprite or material, which does not know where it is shown.</summary>
    internal static void InvalidateAll() => Interlocked.Increment(ref _sharedChanges);

    /// <summary>Whether the node lay under a <see cref="Cover"/> in the last picture.</summary>
    internal bool Hides(Node node) => _cover is not null && Cover.Hides(_cover, node);

    internal void Add(Canvas canvas)
    {
        _canvases.Insert(_canvases.FindLastIndex(other => other.SortOrder <= canvas.SortOrder) + 1, canvas);
        Invalidate();
    }

    internal void Remove(Canvas canvas)
    {
        _canvases.Remove(canvas);
        Invalidate();
    }

    private sealed class PhoneScreen : WorldSystem
    {
        public Display Display { get; } = new(new Vector2(1080, 2340), 2.25f) { SafeArea = new Rect(0, 36, 1080, 2214) };
    }
}
