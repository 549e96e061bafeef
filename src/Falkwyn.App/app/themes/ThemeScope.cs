namespace FKW.Common;

/// <summary>Chooses the theme for the widgets below it that name none; without a scope they wear the app theme.</summary>
public sealed class ThemeScope(ThemeParent parent) : Component
{
    private ThemeParent Parent => parent;

    public static ThemeParent Of(Node node) => node.FindInParents<ThemeScope>()?.Parent ?? ThemeParent.app_level;
}
