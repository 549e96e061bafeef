/*
 * Checks the rich text parser in three ways: what is left visible once tags are stripped, whether
 * escaped text survives inside real tags, and which style each character gets when tags overlap.
 */
namespace Falkwyn.Engine.Tests;

public class RichTextTests
{
    [Theory]
    [InlineData("<B>a</b><br><link=\"x=1\">b</link>", "a\nb")]
    [InlineData("a</b></size>b", "ab")]
    [InlineData("<style=unknown>a</style>", "a")]
    [InlineData("1 < 2 > 0 <3 <<b>x", "1 < 2 > 0 <3 <x")]
    [InlineData("<blink>a</blink><>", "<blink>a</blink><>")]
    [InlineData("<color=#12>a<size=big>b<size=NaN>c<size=1e9>d<b", "<color=#12>a<size=big>b<size=NaN>c<size=1e9>d<b")]
    public void Tags_are_hidden_and_malformed_ones_shown(string markup, string shown) => Assert.Equal(shown, RichText.Strip(markup));

    [Theory]
    [InlineData("<size=900%>Owls</b>")]
    [InlineData("<lt><<b>>")]
    public void Escaped_text_is_shown_as_typed_and_leaves_the_tags_around_it_alone(string name)
    {
        var text = RichText.Parse($"<b>{RichText.Escape(name)}!</b>", null);

        // Index name.Length is the "!" after the name; it must still be bold, so a "</b>" inside
        // the name did not close the outer tag.
        Assert.Equal(name + "!", text.Characters);
        Assert.Equal(TextStyle.Plain with { Styles = FontStyles.Bold }, StyleAt(text, name.Length));
    }

    [Fact]
    public void A_closer_ends_only_the_latest_tag_of_its_name()
    {
        // The style names itself, so expanding it has to stop rather than recurse for ever.
        var sheet = new StyleSheet { ["loud"] = "<color=#0000FF><u><style=loud>" };

        var text = RichText.Parse("<i><size=120%>a</i>b</size><color=#FF0000><style=loud>c</style>d</color>e", sheet);

        Assert.Equal(TextStyle.Plain with { Styles = FontStyles.Italic, Size = new(1.2f, 0) }, StyleAt(text, 0));
        Assert.Equal(TextStyle.Plain with { Size = new(1.2f, 0) }, StyleAt(text, 1));
        Assert.Equal(TextStyle.Plain with { Styles = FontStyles.Underline, Color = new Color(0, 0, 1, 1) }, StyleAt(text, 2));
        Assert.Equal(TextStyle.Plain with { Color = new Color(1, 0, 0, 1) }, StyleAt(text, 3));
        Assert.Equal(TextStyle.Plain, StyleAt(text, 4));
    }

    /// <summary>
    /// End is exclusive, so with runs in text order the first one ending beyond the index holds
    /// that character.
    /// </summary>
    private static TextStyle StyleAt(StyledText text, int index) => text.Runs.First(run => run.End > index).Style;
}
