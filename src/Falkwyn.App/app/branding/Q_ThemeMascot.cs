namespace FKW.Common;

/// <summary>Shows the season's mascot from the game theme.</summary>
public sealed class Q_ThemeMascot(Image _img, MascotState _mascotState) : Component
{
    protected override void OnStart() => FKW_Tools.GetTheme(ThemeParent.game_level).GetMascot(_mascotState, _img);
}
