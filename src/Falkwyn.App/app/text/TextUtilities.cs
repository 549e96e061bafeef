/*
 * Looks up texts by key and language in a table read from resources, and keeps the chosen language
 * in the device preferences. Initialise has to run before the lookups by key, which until then
 * give only the missing-string marker. Such a lookup finds the key's entry, picks the text for
 * LangCode and, in the insert variants, fills its placeholders. SetLanguageCode stores a new
 * choice and then notifies listeners such as LocalisedText, which redraw themselves.
 */
using System.Globalization;

namespace FKW.Common.Util;

/// <summary>The text table and the current language.</summary>
public sealed partial class TextUtilities(Func<string, string?> readResource) : SimpleSingleton<TextUtilities>
{
    public const string DefaultLanguage = "en";
    public const string MissingString = "missing string";

    private const string LanguagePreference = "language_code";

    private string _langKey = "";
    private VO_Languages? _Languages;

    public TextUtilities()
        : this(name => Resources.Exists(name) ? Resources.Text(name) : null)
    {
    }

    public delegate void ApplicationLanguageChange();

    public event Action<bool>? OnLanguagesLoaded;

    public event ApplicationLanguageChange? OnApplicationLanguageChange;

    public string LangCode
    {
        get
        {
            if (_langKey.Length > 0)
            {
                return _langKey;
            }

            if (!Device.Preferences.HasKey(LanguagePreference))
            {
                // With nothing stored, the first read saves English and so raises
                // OnApplicationLanguageChange from inside this getter.
                SetLanguageCode(DefaultLanguage);
            }

            return _langKey = Device.Preferences.GetString(LanguagePreference);
        }
    }

    /// <summary>Loads the table and the banned words, and raises <see cref="OnLanguagesLoaded"/> before it returns.</summary>
    public void Initialise()
    {
        var loaded = ErrorGuard.Run("Error getting language assets from resources", () =>
        {
            _Languages = FKW_Tools.DeserializeRefType<VO_Languages>(Read("lang_dictionaries"));
            // Lines may still end in '\r' here; IsWordValid splits on it again and drops empty
            // pieces.
            CensoredWordsTextAssets = Read("banned_words").Split('\n');
        });
        OnLanguagesLoaded?.Invoke(loaded);
    }

    public void SetLanguageCode(string code)
    {
        Device.Preferences.SetString(LanguagePreference, code);
        Device.Preferences.Save();
        // Set before the event, so that handlers reading LangCode already get the new language.
        _langKey = code;
        OnApplicationLanguageChange?.Invoke();
    }

    /// <summary>The key's text in the current language. It does not fall back to English.</summary>
    public string GetSingleStringFromRef(string key) => Entry(key)?.GetValueOrDefault(LangCode) ?? MissingString;

    /// <exception cref="FormatException">The text has a placeholder without an insert.</exception>
    public string GetSingleInsert(string target, params string?[] insertString) => Format(GetSingleStringFromRef(target), insertString);

    /// <summary>
    /// A known key returns the table's own dictionary, so a caller's edits would change the table.
    /// The fallback has only an "en" entry, which Loc.Pick reaches from any language.
    /// </summary>
    public Dictionary<string, string> GetDictionaryFromRef(string key) => Entry(key) ?? new() { [DefaultLanguage] = MissingString };

    public string GetStringFromDictionary(Dictionary<string, string>? langDic) => langDic?.GetValueOrDefault(LangCode) ?? "missingString";

    /// <summary>
    /// Formats every language, not just the current one: "{0} of {1}" in any of them throws when
    /// given one insert.
    /// </summary>
    public Dictionary<string, string> InsertSingleValue(string target, params string?[] insertString) =>
        GetDictionaryFromRef(target).ToDictionary(entry => entry.Key, entry => Format(entry.Value, insertString));

    private static string Format(string text, object?[] inserts) => string.Format(CultureInfo.InvariantCulture, text, inserts);

    private Dictionary<string, string>? Entry(string key) => _Languages?.items?.GetValueOrDefault(key);

    private string Read(string resource) =>
        readResource(resource) ?? throw new FileNotFoundException($"There is no resource \"{resource}\".");
}
