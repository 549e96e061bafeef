using FKW.Trivia;

namespace FKW;

/// <summary>The scene in which a game is played. Every season has the same one, in its own theme.</summary>
public static class GameScene
{
    public static Node Build(SceneIDs season) => Build(season, Configuration(season));

    public static Node Build(SceneIDs season, FKW_Configuration config)
    {
        var ground = MapTemplates.Map(out var map);
        var views = ViewCanvases.Game(out var gameUI, config._uiMap!, ConnectionTemplates.Spinner()).WithMarkerFocus();
        var overrides = new Q_StyleOverridesManager(_useOverrides: true);
        var controller = new GC_Quest
        {
            GameUI = gameUI,
            ConfigSO = config,
            SceneID = season,
            MapAdapter = map.Adaptor,
            CameraCon = map.Camera,
            PlayerController = map.Player,
            PauseController = map.Pause,
            PrefabManager = new Q_PrefabManager(TriggerTemplates.Prefabs),
            SharedDataManager = new Q_SharedDataManager { _storeSharedStats = true },
            StyleOverrides = overrides,
            AR_Args = ArTemplates.Args(),
        };

        // SC_Game starts the game from its create hook, so it comes after everything that the start relies on.
        return Group(
            "Game",
            ground,
            views,
            Group("Managers").With(overrides, controller, new FKW_SessionObserver(), new Q_AR_Manager()),
            Group("Team").With(new FKW_LeadershipManager(), new FKW_PauseManager(), new FKW_PlayerManagment()),
            Group("MapChanges").With(new Q_MapChangesListener()),
            season == SceneIDs.season_q_shardle ? Group("Trivia").With(TriviaTemplates.Manager()) : null,
            Group("PoiSounds").With(new Q_PoiSoundTrigger(), new FKW_BaseAudioPool(Sounds.Standard)),
            Group("QuestSounds").With(new Q_QuestSoundTrigger(), new FKW_BaseAudioPool(QuestSounds())),
            Group("Narrative").With(new Q_IntroductionIvoker(), new Q_OutroInvoker()),
            Group("Scene").With(new SC_Game(controller)))
        .With(new ThemeScope(ThemeParent.game_level));
    }

    public static FKW_Configuration Configuration(SceneIDs season) => new()
    {
        _theme = SeasonThemes.For(season),
        _uiMap = ViewMaps.Game,
        _models = ArModels.List,
        QuestCatelogue = MiniGameCatalogs.Quest(),
        ThemeCatelogue = MiniGameCatalogs.Theme(season),
    };

    // A completed quest plays the NEGATIVE group, so here that group holds the fanfare.
    private static AudioPool[] QuestSounds() => [new(AudioGroup.POSITIVE, Sounds.Positive), new(AudioGroup.NEGATIVE, Sounds.Win)];
}
