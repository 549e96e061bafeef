using SkiaSharp;

namespace Falkwyn.Engine.Tests;

public class LabelTests : EngineTest
{
    [Theory]
    [InlineData("mm mm mm", "mm mm |mm")]
    [InlineData("mm<b>m</b> mmm", "mmm |mmm")]
    [InlineData("mmm-mmm", "mmm-|mmm")]
    [InlineData("mmmmmmm", "mmmmm|mm")]
    [InlineData("m\n\nm\n", "m\n|\n|m\n|")]
    [InlineData("<indent=50%>mm mm</indent>", "mm |mm")]
    [InlineData("<size=500%>mm</size>", "m|m")]
    public void Lines_break_between_words_and_inside_them_only_when_they_must(string text, string lines)
    {
        Root.Add(Text(out var label, text, 20, Color.White).Width(100));

        Assert.Equal(lines, Lines(label));
    }

    [Fact]
    public void A_label_is_as_large_as_its_text_and_moves_its_neighbours_at_once()
    {
        Root.Add(Text(out var free, "Every lamp on <b>Mill Lane</b>  ", 17.3f, Color.White));
        var column = Root.Add(Column(0, Text(out var wrapped, "mm", 20, Color.White)).Width(100));
        var oneLine = column.Height;

        wrapped.Text = "mmmm mmmm mmmm";

        Assert.Equal(1, free.LineCount);
        Assert.InRange(free.Node.Width, 190, 210);
        Assert.Equal(3, wrapped.LineCount);
        Assert.Equal(3 * oneLine, column.Height, 0.01f);
    }

    [Theory]
    [InlineData(true, 100, 0, "mmmm |mmmm |mmmm")]
    [InlineData(true, 60, 0, "mmmm |mmmm…")]
    [InlineData(true, 5, 0, "mmmm…")]
    [InlineData(true, 100, 2, "mmmm |mmmm…")]
    [InlineData(false, 100, 0, "mmmm…")]
    public void What_does_not_fit_ends_in_an_ellipsis(bool wrap, float height, int maxLines, string lines)
    {
        Root.Add(Text(out var label, "mmmm mmmm mmmm", 20, Color.White).Size(100, height));
        (label.Overflow, label.Wrap, label.MaxLines) = (TextOverflow.Ellipsis, wrap, maxLines);

        Assert.Equal(lines, Lines(label));
        Assert.Equal(lines.EndsWith('…'), label.IsTruncated);
        Assert.Equal(wrap ? 3 : 1, label.LineCount);
    }

    [Fact]
    public void Auto_size_shrinks_as_little_as_it_can_and_never_splits_a_word()
    {
        Root.Add(Text(out var label, "mm", 40, Color.White).Size(100, 200).ShrinkToFit(10));
        Assert.Equal(40, label.FontSize);

        label.Text = "mmmmm";
        Assert.Equal(1, label.LineCount);
        Assert.InRange(label.Layout.Width, 98, 100);

        label.Text = new string('m', 500);
        Assert.Equal(10, label.FontSize);
        Assert.True(label.IsTruncated);
    }

    [Fact]
    public void The_visible_limit_hides_the_rest_without_moving_what_shows()
    {
        Root.Add(Text(out var label, "<color=#FF0000>HH</color>HH", 40, Color.White).Size(400, 60).CenterText());
        var whole = Pixels();

        label.MaxVisibleCharacters = 2;
        var half = Pixels();

        Assert.Equal(4, label.CharacterCount);
        Assert.Contains(SKColors.White, whole);
        Assert.Contains(SKColors.Red, half);
        Assert.Equal(whole.Select(pixel => pixel.Green > 0 ? SKColors.Black : pixel), half);
    }

    [Fact]
    public void A_link_is_found_only_where_its_words_are()
    {
        Root.Add(Text(out var label, "mm <link=terms>mm mm</link>", 20, Color.White).Width(100).Scaled(2));

        string? At(float x, float y) => label.LinkAt(label.Node.ToWorld(new Vector2(x, y)));

        Assert.Equal((null, "terms", "terms", null), (At(-40, 14), At(10, 14), At(-40, -14), At(10, -14)));
    }

    [Fact]
    public void The_notice_comes_on_first_layout_and_whenever_the_lines_may_have_changed()
    {
        List<int> counts = [];
        Label.TextChanged += changed => counts.Add(changed.LineCount);
        Root.Add(Text(out var label, "mm", 20, Color.White).Size(100, 30));
        Frames(2);
        label.Text = "mmmm mmmm";
        label.Text = "mmmm mmmm";
        label.Node.Width = 300;
        Frames(2);

        Assert.Equal([1, 2, 1], counts);
    }

    [Theory]
    [InlineData("漢字 مرحبا 👩‍👩‍👧 e\u0301")]
    [InlineData("\uD83D \0\r\n\t\uDE00\U0010FFFF")]
    [InlineData("\U0010FFFD")]
    public void Any_characters_at_all_are_drawn_as_something(string text)
    {
        Root.Add(Text(text, 40, Color.White).Styled(FontStyles.SmallCaps).Width(30));

        Assert.Contains(Pixels(), pixel => pixel != SKColors.Black);
    }

    private static string Lines(Label label) => string.Join('|', label.Layout.Lines.Select(line =>
        label.PlainText[label.Layout.Text.IndexOf(line.Start)..label.Layout.Text.IndexOf(line.End)] + line.Ellipsis?.First));

    private static SKColor[] Pixels()
    {
        using var bitmap = new SKBitmap(480, 1040);
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(1 / Display.Phone.Scale);
        Display.Phone.Draw(canvas);
        return bitmap.Pixels;
    }
}
