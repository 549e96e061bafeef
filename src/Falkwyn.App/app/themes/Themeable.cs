namespace FKW.Common.Util;

/// <summary>A widget that takes something from a theme when it is enabled. Given no parent, it asks its <see cref="ThemeScope"/>.</summary>
public abstract class Themeable(ThemeParent? _themeParent) : Component
{
    private bool _isSubbed;

    /// <summary>Used when the chosen theme cannot be had.</summary>
    public ThemeController? _debugTheme { get; init; }

    protected ThemeController? _themeCon { get; private set; }

    protected override void OnEnable()
    {
        try
        {
            TakeTheme(_themeParent ?? ThemeScope.Of(Node));
        }
        catch (InvalidOperationException error)
        {
            FKW_Logger.LogError($"Error setting theme target: {error.Message}: gameobject: {Node.Name}, Exception: {error.Message}");
        }
    }

    protected virtual void OnColourSet(ColourID id) { }

    /// <summary>The theme or its fallback; without either, an error that names the <paramref name="kind"/> of widget is logged.</summary>
    protected ThemeController? ThemeOrFallback(string kind)
    {
        _themeCon ??= _debugTheme;
        if (_themeCon is null)
        {
            FKW_Logger.LogError($"No thematic controller attached to theme {kind} controller object: {Node.Name}");
        }

        return _themeCon;
    }

    protected void Paint(Graphic graphic, ColourID slot)
    {
        if (ThemeOrFallback("colour") is { } theme && slot != ColourID.none)
        {
            graphic.Color = theme.GetColor(slot);
        }
    }

    private void TakeTheme(ThemeParent parent)
    {
        if (parent == ThemeParent.none)
        {
            FKW_Logger.LogWarning("Themed widget contains no prefered theme");
        }
        else
        {
            _themeCon = FKW_Tools.GetTheme(parent);
        }

        if (_themeCon is { } theme && !_isSubbed)
        {
            _isSubbed = true;
            theme.OnColourSet += OnColourSet;
            WhenDestroyed(() => theme.OnColourSet -= OnColourSet);
        }
    }
}
