namespace FKW.Common;

/// <summary>Shows one of the season's decorations from the game theme.</summary>
public sealed class Q_ThemeFlavourItem(Image _img, int _itemIndex) : Component
{
    protected override void OnStart() => FKW_Tools.GetTheme(ThemeParent.game_level).GetFlavour(_img, _itemIndex);
}
