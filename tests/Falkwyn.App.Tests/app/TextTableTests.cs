/*
 * Checks the text table and what is built on it: looking up keys, switching language, starring
 * banned words, breaking lines and opening links in a text. Most cases feed a small table through
 * Load, which puts a TextUtilities with its own resource reader into the scene and reports whether
 * loading succeeded. The check on keys uses the app's real table and its source code instead.
 */
using System.Text.RegularExpressions;

namespace Falkwyn.App.Tests;

public class TextTableTests : PhoneTest
{
    /// <summary>
    /// "bye" has no German text, which is what brings out the fallback.
    /// </summary>
    private const string Table = """{"items":{"hello":{"en":"Hello {0}","de":"Hallo {0}"},"bye":{"en":"Bye"}}}""";

    [Fact]
    public void Every_key_in_the_code_has_an_English_text()
    {
        TextUtilities.Instance.Initialise();

        // Collects string literals such as "Ref_0051_func_errors" from the sources. A key put
        // together at run time is not found this way.
        var keys = Directory.EnumerateFiles(Path.Combine(Repository.Root, "src", "Falkwyn.App"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => Regex.Matches(File.ReadAllText(file), "\"(Ref_[0-9]{4}_\\w+)\"").Select(match => match.Groups[1].Value))
            .ToHashSet();

        // A wrong folder or pattern would give no keys, and the next check would then pass on
        // nothing.
        Assert.NotEmpty(keys);
        Assert.Equal("", string.Join(" ", keys.Where(key => Loc.Text(key) == TextUtilities.MissingString)));
    }

    [Fact]
    public void A_label_follows_the_language_and_falls_back_to_English_where_a_plain_look_up_does_not()
    {
        Assert.True(Load(Table, ""));
        Show(() => Column(gap: 8, Kit.Body("").With(new LocalisedText("hello")), Kit.Body("").With(new LocalisedText("bye"))));
        Assert.Equal(["Hello {0}", "Bye"], Phone.Texts);

        TextUtilities.Instance.SetLanguageCode("de");
        // Labels take up the new language in a frame, not within SetLanguageCode.
        Phone.Step();

        Assert.Equal(["Hallo {0}", "Bye"], Phone.Texts);
        // The label above fell back to "Bye", but a plain look-up reports the missing German text.
        // The number keeps its decimal point in German.
        Assert.Equal(("Hallo 1.5", "missing string"), (Loc.Text("hello", 1.5), Loc.Text("bye")));
    }

    /// <summary>
    /// A null for the banned words means that the resource is missing, which fails the load; an
    /// empty table does not.
    /// </summary>
    [Theory]
    [InlineData("{", "", false)]
    [InlineData(Table, null, false)]
    [InlineData("", "", true)]
    public void Loading_fails_on_a_malformed_table_or_a_missing_resource(string table, string? bannedWords, bool loads)
    {
        Phone.AllowError("Error getting language assets from resources: ");

        Assert.Equal(loads, Load(table, bannedWords));
    }

    [Theory]
    [InlineData("Badger", "******")]
    [InlineData("my bad day", "my *** day")]
    [InlineData("a mud pit", "a *** pit")]
    [InlineData("mild Sinbad", "mild Sinbad")]
    [InlineData("a.b axb", "*** axb")]
    public void Banned_patterns_star_whole_words(string name, string expected)
    {
        // There is one pattern to a line, with either line ending, and blank lines are skipped.
        // "bad*" takes all of Badger but not Sinbad, since a match has to begin with the word.
        // "m?d" takes mud but not mild, as the question mark is one character. The dot is literal,
        // so axb stays.
        Load(Table, "bad*\r\n\r\nm?d\na.b\n");

        // The first value is true when something was starred, the reverse of what the method's
        // name suggests.
        Assert.Equal((name != expected, expected), TextUtilities.Instance.IsWordValid(name));
    }

    [Fact]
    public void A_line_is_broken_after_the_word_that_reaches_the_threshold()
    {
        var label = Show(() => Kit.Body("alpha beta gamma\ndelta").With(new NewlineOverflowCon(11))).Require<Label>();

        // "alpha beta " makes 11 characters with its spaces and so reaches the threshold. The
        // text's own line break turns into a space.
        Assert.Equal("alpha beta \ngamma delta ", label.Text);
    }

    /// <summary>
    /// A relative path is put behind the site's address. Another host, with or without a scheme, a
    /// file and an address without a host are refused, each with one error.
    /// </summary>
    [Theory]
    [InlineData("pages/terms", "https://www.falkwyn.example/pages/terms")]
    [InlineData("https://elsewhere.example/", null)]
    [InlineData("//elsewhere.example/", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("http://", null)]
    public void A_tapped_link_opens_only_a_page_of_our_own_site(string link, string? opened)
    {
        Phone.AllowError("Error loading URL, not correctly formatted");
        Show(() => Column(gap: 8, Kit.Body($"<link=\"{link}\">Terms</link>").CenterText().With(new TextUrlLoader())));

        Phone.Tap("Terms");

        Assert.Equal(opened, Phone.Simulator.OpenedLinks.SingleOrDefault()?.ToString());
        Assert.Equal(opened is null, Phone.Errors.Count == 1);
    }

    private static bool Load(string table, string? bannedWords)
    {
        var loaded = false;
        var texts = Scenes.Add(new Node()).Add(new TextUtilities(name => name == "banned_words" ? bannedWords : table));
        // Attached before Initialise, which reports while it runs; with no report the result stays
        // false.
        texts.OnLanguagesLoaded += ok => loaded = ok;
        texts.Initialise();
        return loaded;
    }
}
