/*
 * Looks up the entry for the POI's status through PoiStateWidget and takes that entry's colour
 * slot from a theme. OnEnable fetches the theme, and SetColours can use _debugTheme instead when
 * none is held.
 */
namespace FKW.Quest.UI;

/// <summary>Tints from the theme by a POI's status.</summary>
public sealed class Q_PoiStateThemeColour(Graphic[] targets, params StateBoundThemeColour[] states)
    : PoiStateWidget<Graphic, StateBoundThemeColour>(targets, states)
{
    private ThemeController? _themeCon;

    public ThemeParent _themeParent { get; init; } = ThemeParent.game_level;

    public ThemeController? _debugTheme { get; init; }

    public QuestStates _debugState { get; init; }

    /// <summary>A preview of the colouring for <see cref="_debugState"/>.</summary>
    public void SetColours()
    {
        // A theme that OnEnable has already fetched wins over the debug one.
        _themeCon ??= _debugTheme;
        if (_themeCon is null)
        {
            FKW_Logger.LogError($"No thematic controller attached to theme colour controller object: {Node.Name}");
        }

        ShowState(_debugState);
    }

    /// <summary>
    /// Without a theme the target keeps its colour.
    /// </summary>
    protected override void Apply(Graphic target, StateBoundThemeColour entry) =>
        target.Color = _themeCon?.GetColor(entry.colourID) ?? target.Color;

    protected override void OnEnable()
    {
        // This return also skips base.OnEnable.
        if (_themeParent == ThemeParent.none)
        {
            FKW_Logger.LogWarning("Themed widget contains no prefered theme");
            return;
        }

        // The theme comes before base.OnEnable, so that any colouring started there finds it.
        ErrorGuard.Run($"Error setting theme target: gameobject: {Node.Name}", () => _themeCon = FKW_Tools.GetTheme(_themeParent));
        base.OnEnable();
    }
}
