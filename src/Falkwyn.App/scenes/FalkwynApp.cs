using FKW.MiniGames.Jigsaw;

namespace FKW;

/// <summary>The app's entry point.</summary>
public static class FalkwynApp
{
    /// <summary>
    /// Call it once, on the main thread of a fresh world that has its <see cref="Device"/> and its <see cref="CloudLink"/>.
    /// </summary>
    public static void Start()
    {
        RegisterScenes();
        Scenes.Add(AppScenes.Boot());
    }

    /// <summary>Opens the mini-game simulator in place of the app.</summary>
    /// <param name="content">Reads the JSON map of POIs to try.</param>
    /// <param name="items">Reads the JSON map of the game's items, where there is one.</param>
    public static void StartSimulator(Func<string> content, Func<string?>? items = null)
    {
        StartShell();
        Scenes.Register(SimulatorScene.Name, () => SimulatorScene.Build(content, items: items));
        Scenes.LoadAsync(SimulatorScene.Name).Forget();
    }

    /// <summary>The texts, the app's views and the scene catalogue, without the start-up checks or any scene flow.</summary>
    public static void StartShell()
    {
        RegisterScenes();
        TextUtilities.Instance.Initialise();
        Scenes.Add(AppScenes.Shell());
    }

    private static void RegisterScenes()
    {
        Resources.PrepareVectorArt();
        Sounds.Prepare();
        FKW_Tools.PrepareRecords();
        Voronoi.Prepare();
        Display.Phone.Background = Palette.Ink;
        Scenes.Register(Q_AR_Manager.SceneName, ArTemplates.Scene);
        foreach (var (id, name) in AppRoot.Instance.SceneLoader.SceneMappings)
        {
            Scenes.Register(name!, id switch
            {
                SceneIDs.init => AppScenes.Init,
                SceneIDs.auth => AppScenes.SignIn,
                SceneIDs.preGame => AppScenes.PreGame,
                _ => () => GameScene.Build(id),
            });
        }
    }
}
