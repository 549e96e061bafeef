using FKW.Quest;

namespace FKW;

/// <summary>The scene in which a game is played. Every season has the same one, in its own theme.</summary>
public static class GameScene
{
    public static Node Build(SceneIDs season)
    {
        var config = new FKW_Configuration { _theme = SeasonThemes.For(season), _uiMap = ViewMaps.Game };
        var views = ViewCanvases.Game(out var gameUI, config._uiMap);
        var overrides = new Q_StyleOverridesManager(_useOverrides: true);
        var controller = new GC_Quest { GameUI = gameUI, ConfigSO = config, sOverrides = overrides };
        var managers = Group("Managers").With(overrides, controller, new FKW_SessionObserver());

        // SC_Game starts the game from its create hook, so it comes after everything that the start relies on.
        return Group("Game", views, managers, Group("Scene").With(new SC_Game(controller)))
            .With(new ThemeScope(ThemeParent.game_level));
    }
}
