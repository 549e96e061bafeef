using System.Diagnostics.CodeAnalysis;

namespace Falkwyn.Engine;

/// <summary>
/// Text with <see cref="RichText"/> tags. Its node is as large as the text unless something else decides. Shaping, line breaking
/// and the drawn picture are each redone only when something they depend on has changed, and only when next needed.
/// </summary>
public sealed class Label : Graphic, ILayoutSource
{
    private const float AutoSizePrecision = 0.25f;

    [ThreadStatic]
    private static TextLayout? _trial;

    private readonly TextLayout _layout = new();
    private readonly TextPicture _picture = new();
    private ShapedText? _shaped;
    private Vector2? _laidOutIn;
    private bool _recorded;
    private float _fontSize = 18;
    private int _lineCount;
    private bool _truncated;

    /// <summary>Raised for any enabled label whose text or size has changed, and on its first layout.</summary>
    public static event Action<Label>? TextChanged
    {
        add => World.Use<Notices>().TextChanged += value;
        remove => World.Use<Notices>().TextChanged -= value;
    }

    /// <summary>The text with its tags. Pass outside text through <see cref="RichText.Escape"/>, or set <see cref="IsLiteral"/>.</summary>
    [AllowNull]
    public string Text
    {
        get;
        set
        {
            if (Reshape(ref field, value ?? ""))
            {
                Announce();
            }
        }
    } = "";

    /// <summary>Shows <see cref="Text"/> exactly as it stands, tags and all.</summary>
    public bool IsLiteral { get; set => Reshape(ref field, value); }

    public FontWeight Weight { get; set => Reshape(ref field, value); }

    public FontStyles Styles { get; set => Reshape(ref field, value); }

    /// <summary>With <see cref="AutoSize"/> on, this reads as the size that was chosen.</summary>
    public float FontSize { get => AutoSize && Node is not null ? Layout.FontSize : _fontSize; set => Reflow(ref _fontSize, value); }

    /// <summary>Uses the largest size from <see cref="MinFontSize"/> to <see cref="MaxFontSize"/> at which the text fits.</summary>
    public bool AutoSize { get; set => Reflow(ref field, value); }

    public float MinFontSize { get; set => Reflow(ref field, value); } = 8;

    /// <summary>Without one, automatic sizing starts from the font size that was set.</summary>
    public float? MaxFontSize { get; set => Reflow(ref field, value); }

    public Align HorizontalAlign { get; set => Reflow(ref field, value); }

    public Align VerticalAlign { get; set => Reflow(ref field, value); } = Align.Center;

    public bool Wrap { get; set => Reflow(ref field, value); } = true;

    /// <summary>The distance between lines, as a multiple of the typeface's own.</summary>
    public float LineSpacing { get; set => Reflow(ref field, value); } = 1;

    public TextOverflow Overflow { get; set => Reflow(ref field, value); }

    /// <summary>The most lines shown, the last ending in an ellipsis if there are more; 0 for no limit.</summary>
    public int MaxLines { get; set => Reflow(ref field, value); }

    /// <summary>Only this many characters are drawn, each where it stands in the whole text.</summary>
    public int MaxVisibleCharacters { get; set => _recorded &= !Change(ref field, value); } = int.MaxValue;

    /// <summary>The text without its tags.</summary>
    public string PlainText => Shaped.Characters;

    public int CharacterCount => PlainText.Length;

    /// <summary>The lines that the whole text takes at the label's width, counting those that an ellipsis hides; 0 when empty.</summary>
    public int LineCount => Layout.Text.Characters.Length == 0 ? 0 : _lineCount;

    /// <summary>Whether an ellipsis stands for some of the text.</summary>
    public bool IsTruncated => Layout is not null && _truncated;

    /// <summary>The lines as they stand in the node, measured from its top-left corner.</summary>
    internal TextLayout Layout => LayOut(Node.Size);

    protected internal override bool StaysInBounds => Overflow == TextOverflow.Ellipsis || Layout.Fits(Node.Size, 0);

    private ShapedText Shaped => _shaped ??=
        new ShapedText(IsLiteral ? StyledText.Literal(Text) : RichText.Parse(Text, StyleSheet.Default), Weight, Styles);

    private float LargestSize => AutoSize ? MaxFontSize ?? _fontSize : _fontSize;

    /// <summary>Turns some styles on or off and leaves the others.</summary>
    public void SetStyle(FontStyles styles, bool on) => Styles = on ? Styles | styles : Styles & ~styles;

    /// <summary>The id of the link under a point of the screen, if there is one.</summary>
    public string? LinkAt(Vector2 world)
    {
        var rect = Node.LocalRect;
        var cluster = Node.TryToLocal(world, out var local) ? Layout.ClusterAt(new Vector2(local.X - rect.X, rect.Max.Y - local.Y)) : -1;
        return cluster >= 0 && Shaped.IndexOf(cluster) < MaxVisibleCharacters ? Shaped.Clusters[cluster].Style.Link : null;
    }

    public float PreferredWidth() => Try(LargestSize, float.PositiveInfinity).Width;

    public float PreferredHeight(float width) =>
        Try(AutoSize ? FittingSize(new Vector2(width, float.PositiveInfinity)) : _fontSize, width).HeightOf(MaxLines);

    protected internal override void Draw(in DrawContext context)
    {
        var layout = LayOut(context.Size);
        if (!_recorded)
        {
            _picture.Record(layout, MaxVisibleCharacters);
            _recorded = true;
        }

        _picture.Draw(context.Canvas, context.Paint(Color));
    }

    protected override void OnSizeChanged() => Announce();

    protected override void OnDestroy() => _picture.Clear();

    private void Announce()
    {
        if (IsActiveAndEnabled)
        {
            World.Use<Notices>().TextChanged?.Invoke(this);
        }
    }

    private bool Reshape<T>(ref T field, T value)
    {
        var changed = Reflow(ref field, value);
        _shaped = changed ? null : _shaped;
        return changed;
    }

    private bool Reflow<T>(ref T field, T value)
    {
        if (!Change(ref field, value))
        {
            return false;
        }

        _laidOutIn = null;
        Node?.InvalidateLayout();
        return true;
    }

    private TextLayout Try(float fontSize, float width)
    {
        (_trial ??= new TextLayout()).Break(Shaped, fontSize, width, Wrap, LineSpacing);
        return _trial;
    }

    private float FittingSize(Vector2 box)
    {
        var (fits, tooLarge) = (Math.Min(MinFontSize, LargestSize), LargestSize);
        if (Try(tooLarge, box.X).Fits(box, MaxLines))
        {
            return tooLarge;
        }

        // Sizes on a fixed ladder, so that a box made to the height of the chosen size chooses that size again.
        for (var step = MathF.Pow(2, MathF.Floor(MathF.Log2(tooLarge - fits))); step >= AutoSizePrecision; step /= 2)
        {
            if (fits + step < tooLarge && Try(fits + step, box.X).Fits(box, MaxLines))
            {
                fits += step;
            }
        }

        return fits;
    }

    private TextLayout LayOut(Vector2 box)
    {
        if (_laidOutIn == box)
        {
            return _layout;
        }

        _layout.Break(Shaped, AutoSize ? FittingSize(box) : _fontSize, box.X, Wrap, LineSpacing);
        _lineCount = _layout.Lines.Count;
        _truncated = Overflow == TextOverflow.Ellipsis
            ? _layout.Truncate(box, MaxLines)
            : MaxLines > 0 && _layout.Truncate(box with { Y = float.PositiveInfinity }, MaxLines);
        _layout.Align(box, new Vector2(HorizontalAlign.Share(), VerticalAlign.Share()));
        (_laidOutIn, _recorded) = (box, false);
        return _layout;
    }

    private sealed class Notices : WorldSystem
    {
        public Action<Label>? TextChanged { get; set; }
    }
}
