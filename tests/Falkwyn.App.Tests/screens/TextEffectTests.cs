/*
 * Checks the effects that rewrite or reveal a label's text, by comparing the resulting markup or
 * the limit on visible characters.
 */
namespace Falkwyn.App.Tests;

public sealed class TextEffectTests : AppTest
{
    private static readonly Color Red = new(1, 0, 0);

    [Theory]
    [InlineData("A LANTERN, two lanterns", "A <color=#FF0000>LANTERN</color>, two lanterns")]
    [InlineData("the old mill", "the <b>old <color=#FF0000>mill</color></b>")]
    [InlineData("<color=#00FF00>a color</color>", "<color=#00FF00>a <color=#FF0000>color</color></color>")]
    public void Only_whole_visible_words_are_highlighted(string text, string expected)
    {
        // splitString turns the first entry into three separate words, while "old mill" stays one
        // phrase, whose clear colour yields bold without a colour tag. "lanterns" is no whole word
        // and a tag's own name is not visible text, so both stay untouched.
        var words = new HighlightableWordsSO(new("a", ["lantern mill color"], Red, splitString: true), new("b", ["old mill"], Color.Clear));
        Assert.Equal(expected, Show(() => Kit.Body(text).With(new WordHighlighter(words))).Require<Label>().Text);
    }

    [Theory]
    [InlineData("once", "<size=200%>O</size>nce")]
    [InlineData("<b>once</b>", "<b><size=200%>O</size>nce</b>")]
    [InlineData("<b></b>", "<b></b>")]
    public void The_first_visible_letter_is_enlarged_once(string text, string expected)
    {
        var node = Show(() => Kit.Body(text).With(new Q_EnlargeFirstLetter()));
        node.Require<Q_EnlargeFirstLetter>().Enlarge();
        // The second call must find the letter already enlarged and not wrap it again.
        node.Require<Q_EnlargeFirstLetter>().Enlarge();
        Assert.Equal(expected, node.Require<Label>().Text);
    }

    [Fact]
    public void The_typewriter_shows_two_characters_a_step_and_then_lifts_its_limit()
    {
        var label = Show(() => Kit.Body("abcde").With(new Q_TypewriterEffect(0.1f))).Require<Label>();
        HashSet<int> limits = [];
        // Add is true only for a limit not seen before, so each new one is collected and the wait
        // ends at the first above 4. For five letters that must be int.MaxValue, not 6.
        Phone.Until(() => limits.Add(label.MaxVisibleCharacters) && label.MaxVisibleCharacters > 4);
        Assert.Equal([0, 2, 4, int.MaxValue], limits);
    }
}
