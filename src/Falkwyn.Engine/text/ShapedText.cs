using System.Globalization;
using System.Text;

namespace Falkwyn.Engine;

/// <summary>
/// The smallest piece of a text that is placed as a whole: a character with its marks. It stands for the characters from
/// <paramref name="Index"/> on, and its advance is in ems.
/// </summary>
internal readonly record struct Cluster(
    int Index, char First, float Advance, TextLength Size, TextStyle Style, FontFace Face, ArraySegment<ShapedGlyph> Glyphs)
{
    public bool IsLineBreak => First == '\n';

    public bool IsSpace => First is ' ' or '\t' or '\n' or '\u200B' or '\u3000';

    public float SizeAt(float fontSize) => Math.Max(Size.Of(fontSize), 0);

    public float WidthAt(float fontSize) => Advance * SizeAt(fontSize);
}

/// <summary>A text turned into glyphs. It holds for any font size and width, so resizing never shapes again.</summary>
internal sealed class ShapedText
{
    private const float SmallCapsScale = 0.8f;

    private readonly List<Cluster> _clusters;
    private readonly FontWeight _weight;

    public ShapedText(StyledText text, FontWeight weight, FontStyles styles)
    {
        Characters = text.Characters;
        _clusters = new List<Cluster>(Characters.Length);
        _weight = weight;
        var shown = (styles & (FontStyles.UpperCase | FontStyles.SmallCaps)) != 0 ? Characters.ToUpperInvariant() : Characters;
        var start = 0;
        foreach (var (end, style) in text.Runs)
        {
            AddRun(shown, start, end, styles == FontStyles.None ? style : style with { Styles = style.Styles | styles });
            start = end;
        }
    }

    public string Characters { get; }

    public ReadOnlySpan<Cluster> Clusters => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_clusters);

    /// <summary>The index of a cluster's first character; the text's length for the place after the last cluster.</summary>
    public int IndexOf(int cluster) => cluster < _clusters.Count ? _clusters[cluster].Index : Characters.Length;

    /// <summary>An ellipsis that looks like <paramref name="cluster"/>.</summary>
    public Cluster EllipsisLike(in Cluster cluster)
    {
        var face = Fonts.Get(_weight, cluster.Style.Styles);
        var glyphs = face.Shape("…");
        return cluster with { First = '…', Advance = glyphs[0].Advance, Face = face, Glyphs = glyphs };
    }

    /// <summary>Cuts a run into words, and further wherever the face or the size changes.</summary>
    private void AddRun(string shown, int start, int end, TextStyle style)
    {
        var wanted = Fonts.Get(_weight, style.Styles);
        var smallCaps = (style.Styles & (FontStyles.SmallCaps | FontStyles.UpperCase)) == FontStyles.SmallCaps;
        var small = new TextLength(style.Size.Share * SmallCapsScale, style.Size.Fixed * SmallCapsScale);
        var word = (Face: wanted, style.Size);
        var wordStart = start;
        for (var i = start; i < end;)
        {
            var rest = shown.AsSpan(i, end - i);
            Rune.DecodeFromUtf16(rest, out var rune, out _);
            var alone = Rune.IsControl(rune) || rune.Value == ' ';
            var next = (Face: alone ? wanted : Fonts.For(rune.Value, wanted), smallCaps && shown[i] != Characters[i] ? small : style.Size);
            if (alone || next != word)
            {
                AddWord(shown.AsSpan(wordStart, i - wordStart), wordStart, word.Face, word.Size, style);
                (word, wordStart) = (next, i);
            }

            if (alone)
            {
                var advance = rune.Value switch { ' ' => 1, '\t' => 4, _ => 0 } * wanted.Shape(" ")[0].Advance;
                _clusters.Add(new Cluster(i, shown[i], advance, style.Size, style, wanted, ArraySegment<ShapedGlyph>.Empty));
                wordStart = ++i;
            }
            else
            {
                i += StringInfo.GetNextTextElementLength(rest);
            }
        }

        AddWord(shown.AsSpan(wordStart, end - wordStart), wordStart, word.Face, word.Size, style);
    }

    private void AddWord(ReadOnlySpan<char> word, int index, FontFace face, TextLength size, TextStyle style)
    {
        var glyphs = word.IsEmpty ? [] : face.Shape(word);
        for (int first = 0, end = 0; first < glyphs.Length; first = end)
        {
            var cluster = glyphs[first].Cluster;
            var advance = 0f;
            while (end < glyphs.Length && glyphs[end].Cluster == cluster)
            {
                advance += glyphs[end++].Advance;
            }

            _clusters.Add(new Cluster(index + cluster, word[cluster], advance, size, style, face, new(glyphs, first, end - first)));
        }
    }
}
