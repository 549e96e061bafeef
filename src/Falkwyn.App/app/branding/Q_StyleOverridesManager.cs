namespace FKW.Quest;

/// <summary>Lays a game's own colours over the game theme, and follows changes to them.</summary>
public sealed class Q_StyleOverridesManager(bool _useOverrides) : VolatileSingleton<Q_StyleOverridesManager>
{
    public bool UseOverrides => _useOverrides;

    /// <summary>Whether a procedural theme gives the tertiary colour a variant in another hue.</summary>
    public bool UseTerGradient { get; private set; } = true;

    public void Initialise()
    {
        DAT_GameMeta.Follow(this, OnGameMeta);
        OnGameMeta();
    }

    /// <summary>A value that is no colour is skipped, but a name that is no slot rejects them all.</summary>
    private static List<ColorGroup> Parse(Dictionary<string, string> colours)
    {
        List<ColorGroup> groups = [];
        foreach (var (slot, hex) in colours.Where(entry => !string.IsNullOrEmpty(entry.Value)))
        {
            var id = Enum.Parse<ColourID>(slot);
            if (Color.TryParse($"#{hex}", out var colour))
            {
                groups.Add(new ColorGroup(id, colour));
            }
        }

        return groups;
    }

    private void OnGameMeta() => ErrorGuard.Run("Error processing game meta changes", () =>
    {
        var theme = FKW_Tools.GetTheme(ThemeParent.game_level);
        var overrides = DAT_GameMeta.Data?.overrides;
        UseTerGradient = overrides?.useGradient ?? UseTerGradient;
        if (overrides?.colours is { } colours && _useOverrides)
        {
            theme.SetOverrideColours(Parse(colours));
            theme.UpdateOverrides();
        }
        else
        {
            theme.ClearOverrides();
        }
    });
}
