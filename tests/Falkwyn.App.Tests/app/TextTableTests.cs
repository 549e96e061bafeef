using System.Text.RegularExpressions;

namespace Falkwyn.App.Tests;

public class TextTableTests : PhoneTest
{
    private const string Table = """{"items":{"hello":{"en":"Hello {0}","de":"Hallo {0}"},"bye":{"en":"Bye"}}}""";

    [Fact]
    public void Every_key_in_the_code_has_an_English_text()
    {
        TextUtilities.Instance.Initialise();

        var keys = Directory.EnumerateFiles(Path.Combine(Repository.Root, "src", "Falkwyn.App"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => Regex.Matches(File.ReadAllText(file), "\"(Ref_[0-9]{4}_\\w+)\"").Select(match => match.Groups[1].Value))
            .ToHashSet();

        Assert.NotEmpty(keys);
        Assert.DoesNotContain(keys, key => Loc.Text(key) == TextUtilities.MissingString);
    }

    [Fact]
    public void A_label_follows_the_language_and_falls_back_to_English_where_a_plain_look_up_does_not()
    {
        Assert.True(Load(Table, ""));
        Show(() => Column(Text(out _).With(new LocalisedText("hello")), Text(out _).With(new LocalisedText("bye"))));
        Assert.Equal(["Hello {0}", "Bye"], Phone.Texts);

        TextUtilities.Instance.SetLanguageCode("de");
        Phone.Step();

        Assert.Equal(["Hallo {0}", "Bye"], Phone.Texts);
        Assert.Equal(("Hallo 1.5", "missing string"), (Loc.Text("hello", 1.5), Loc.Text("bye")));
    }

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
        Load(Table, "bad*\r\n\r\nm?d\na.b\n");

        Assert.Equal((name != expected, expected), TextUtilities.Instance.IsWordValid(name));
    }

    private static bool Load(string table, string? bannedWords)
    {
        var loaded = false;
        var texts = Scenes.Add(new Node()).Add(new TextUtilities(name => name == "banned_words" ? bannedWords : table));
        texts.OnLanguagesLoaded += ok => loaded = ok;
        texts.Initialise();
        return loaded;
    }
}
