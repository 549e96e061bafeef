namespace FKW.Common.Util;

/// <summary>Shows a text on its node's label in the current language, or else in English, and follows language changes.</summary>
/// <param name="stringKey">A key of the text table, for a label whose text never changes.</param>
public sealed class LocalisedText(string? stringKey = null) : Component
{
    private Dictionary<string, string>? _languageStrings;

    /// <summary>Raised after every refresh.</summary>
    public event Action? OnTextChanged;

    private Label? TargetText => Node.Get<Label>();

    public void SetLanguageDictionary(Dictionary<string, string>? languageStrings)
    {
        _languageStrings = languageStrings;
        OnLanguageChange();
    }

    public void OnLanguageChange()
    {
        TargetText?.Text = Loc.Pick(_languageStrings);
        OnTextChanged?.Invoke();
    }

    public void ClearText() => TargetText?.Text = "";

    public string GetSelectedText() => TargetText?.Text ?? "";

    protected override void OnEnable()
    {
        var table = TextUtilities.Instance;
        table.OnApplicationLanguageChange += OnLanguageChange;
        WhenDisabled(() => table.OnApplicationLanguageChange -= OnLanguageChange);
        OnLanguageChange();
    }

    protected override void OnStart()
    {
        if (!string.IsNullOrEmpty(stringKey) && TextUtilities.Instance.GetDictionaryFromRef(stringKey) is { Count: > 0 } texts)
        {
            SetLanguageDictionary(texts);
        }
    }
}
