namespace FKW;

/// <summary>The app's entry point.</summary>
public static class FalkwynApp
{
    /// <summary>Call it once, on the main thread of a fresh world whose <see cref="Device"/> is installed.</summary>
    public static void Start(AppOptions options)
    {
        if (options.Cloud is { } cloud)
        {
            CloudLink.Use(cloud);
        }

        if (options.SimulatorContent is { } content)
        {
            StartShell();
            Scenes.Register(SimulatorScene.Name, () => SimulatorScene.Build(content));
            Scenes.LoadAsync(SimulatorScene.Name).Forget();
        }
        else
        {
            RegisterScenes();
            Scenes.Add(AppScenes.Boot());
        }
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
