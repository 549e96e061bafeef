/*
 * Applies a font group from the theme to the label on the same node each time the widget is
 * enabled. The base class picks the theme first, and its fallback is used if that fails. A missing
 * theme, font group or label is logged and leaves the text as it was.
 */
namespace FKW.Common.Util;

/// <summary>Sets a label in one of the theme's font roles.</summary>
public sealed class Themed_Text(FontType _fontType, ThemeParent? themeParent = null) : Themeable(themeParent)
{
    public bool _ignoreThemeSize { get; init; }

    protected override void OnEnable()
    {
        base.OnEnable();
        // ThemeOrFallback has already logged a missing theme, and the role none is skipped
        // silently.
        if (ThemeOrFallback("text") is not { } theme || _fontType == FontType.none)
        {
            return;
        }

        if (theme.GetFont(_fontType) is not { } fGroup)
        {
            FKW_Logger.LogError("Font group missing");
            return;
        }

        if (Node.Get<Label>() is not { } label)
        {
            FKW_Logger.LogError($"Text component missing on {Node.Name}");
            return;
        }

        label.Weight = fGroup._fontAsset;
        if (!_ignoreThemeSize)
        {
            label.FontSize = fGroup._defaultSize;
        }

        // The size limits come from the theme even when _ignoreThemeSize keeps the label's own
        // FontSize.
        label.MaxFontSize = fGroup._defaultSize;
        label.MinFontSize = fGroup._minSize;
        label.SetStyle(FontStyles.Bold, fGroup._isBold);
        label.SetStyle(FontStyles.Italic, fGroup._isItalic);
        label.SetStyle(FontStyles.SmallCaps, fGroup._isSmallCaps);
        label.SetStyle(FontStyles.UpperCase, fGroup._isUppCase);
    }
}
