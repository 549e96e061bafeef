using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Buffer = HarfBuzzSharp.Buffer;

namespace Falkwyn.Engine;

/// <summary>A glyph of a shaped word, measured in ems. <paramref name="Cluster"/> is the first character that it stands for.</summary>
internal readonly record struct ShapedGlyph(ushort Id, int Cluster, float Advance, Vector2 Offset);

/// <summary>One typeface and its shaper. Words are shaped once, whatever their size, and remembered.</summary>
internal sealed class FontFace
{
    private const int MaxRememberedWords = 8192;

    // A caret and the visible-character limit need each Latin letter to keep a glyph of its own.
    private static readonly Feature[] Features = [Feature.Parse("-liga")];

    private readonly Dictionary<string, ShapedGlyph[]> _words = new(StringComparer.Ordinal);
    private readonly Lock _lock = new();
    private readonly Buffer _buffer = new();
    private readonly Font _shaper;
    private readonly SKFont _font;
    private readonly float _unitsPerEm;

    public FontFace(SKTypeface typeface)
    {
        _font = new SKFont(typeface) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
        _unitsPerEm = typeface.UnitsPerEm;
        using var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        _shaper = new Font(face);
        _shaper.SetScale(typeface.UnitsPerEm, typeface.UnitsPerEm);
        _shaper.SetFunctionsOpenType();
    }

    public bool Has(int character) => _shaper.TryGetNominalGlyph(character, out _);

    public ShapedGlyph[] Shape(ReadOnlySpan<char> word)
    {
        lock (_lock)
        {
            var words = _words.GetAlternateLookup<ReadOnlySpan<char>>();
            if (words.TryGetValue(word, out var glyphs))
            {
                return glyphs;
            }

            if (_words.Count >= MaxRememberedWords)
            {
                _words.Clear();
            }

            return words[word] = RunShaper(word);
        }
    }

    public void AddRun(SKTextBlobBuilder builder, float size, ReadOnlySpan<ushort> glyphs, ReadOnlySpan<SKPoint> positions)
    {
        lock (_lock)
        {
            _font.Size = size;
            builder.AddPositionedRun(glyphs, _font, positions);
        }
    }

    private ShapedGlyph[] RunShaper(ReadOnlySpan<char> word)
    {
        _buffer.ClearContents();
        _buffer.AddUtf16(word);
        _buffer.GuessSegmentProperties();
        _shaper.Shape(_buffer, Features);

        // Lines run left to right, so a right-to-left word is placed as one piece.
        var onePiece = _buffer.Direction == HarfBuzzSharp.Direction.RightToLeft;
        var infos = _buffer.GetGlyphInfoSpan();
        var positions = _buffer.GetGlyphPositionSpan();
        var glyphs = new ShapedGlyph[infos.Length];
        for (var i = 0; i < glyphs.Length; i++)
        {
            var (id, advance) = (infos[i].Codepoint, positions[i].XAdvance);

            // The typeface's own mark for a missing character is blank, which would hide that anything is there.
            if (id == 0 && _shaper.TryGetNominalGlyph('\uFFFD', out id))
            {
                advance = _shaper.GetHorizontalGlyphAdvance(id);
            }

            var offset = new Vector2(positions[i].XOffset, -positions[i].YOffset);
            glyphs[i] = new ShapedGlyph((ushort)id, onePiece ? 0 : (int)infos[i].Cluster, advance / _unitsPerEm, offset / _unitsPerEm);
        }

        return glyphs;
    }
}
