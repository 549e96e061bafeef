namespace FKW.Common.Util;

/// <summary>Changes scenes behind the curtain, and knows in which scene each season is played.</summary>
public sealed class AddressableSceneLoader
{
    private const int CurtainMilliseconds = 1000;

    private SceneMapper? _targetScene;
    private SceneMapper? _loadedScene;
    private Scene? handle;

    public List<SceneMapper> SceneMappings { get; } =
        [.. Enum.GetValues<SceneIDs>().Where(id => id != SceneIDs.none).Select(id => new SceneMapper(id, id.ToString()))];

    /// <summary>The scene of a game type and season; <see cref="SceneIDs.none"/> for a game type that the app cannot play.</summary>
    public static SceneIDs SceneOf(string? gameType, string? season) => (gameType, season) switch
    {
        ("ridirad", "brackwell_2021" or "brackwell_2022") => SceneIDs.season_brackwell,
        ("ridirad", "cindermoor") => SceneIDs.season_cindermoor,
        ("ridirad", "tallowby" or "tallowby_2022") => SceneIDs.season_tallowby,
        ("ridirad", _) => SceneIDs.season_default,
        ("quest", "trivia_ashcombe_2023" or "trivia_bellwick" or "trivia_saltmoor") => SceneIDs.season_q_shardle,
        ("quest", "trivia_dunmere" or "trivia_frostel" or "trivia_mossback") => SceneIDs.season_q_shardle,
        ("quest", "tallowby_2023") => SceneIDs.season_q_tallowby,
        ("quest", "fenwhistle_2023") => SceneIDs.season_fenwhistle,
        ("quest", "kestrow_2023") => SceneIDs.season_q_kestrow,
        ("quest", "glimmets_2023") => SceneIDs.season_glimmets,
        ("quest", _) => SceneIDs.quest_default,
        _ => SceneIDs.none,
    };

    /// <summary>A scene has been asked for and is not loaded yet: the curtain is up, or rising.</summary>
    public bool IsChanging => _targetScene is not null && _targetScene != _loadedScene;

    /// <summary>Replaces every loaded scene. A request for the scene that was requested last is dropped.</summary>
    public void LoadScene(SceneIDs id)
    {
        if (_targetScene?._sceneID == id)
        {
            FKW_Logger.Log($"Duplicate found: {id}");
            return;
        }

        if (SceneMappings.Find(row => row._sceneID == id) is not { _scene.Length: > 0 } target)
        {
            FKW_Logger.LogError($"Error loading {id}, it is not stored in the scenes array");
            return;
        }

        _targetScene = target;
        AppUI.Instance.SceneTransition(true);
        if (id is not (SceneIDs.init or SceneIDs.auth or SceneIDs.preGame))
        {
            PrepareGames();
        }

        LoadTarget().Forget();
    }

    public void LoadSeason(string? gameType, string? season)
    {
        if (gameType == "ridirad")
        {
            FKW_Logger.Log($"Season name: {season}");
        }

        if (SceneOf(gameType, season) is not SceneIDs.none and var id)
        {
            LoadScene(id);
        }
    }

    public void ClearLock() => _targetScene = null;

    public void UloadScene()
    {
        if (handle is { IsLoaded: true })
        {
            Scenes.UnloadAsync(handle).Forget();
        }
    }

    public void ValidateSeason(SceneIDs sceneID, string scene) { }

    // Done once for the run, behind the first game's curtain, so that the frames which open that game do not compile it or
    // synthesise its challenges' sounds.
    private static void PrepareGames()
    {
        Precompiler.Compile([typeof(GameScene).Assembly, .. Precompiler.Engine]).Forget();
        Sounds.PrepareKept().Forget();
    }

    private async Task LoadTarget()
    {
        await Time.Delay(CurtainMilliseconds);

        // Read after the wait, so that overlapping requests all end in the scene that was requested last.
        if (_targetScene is not { _scene: { } name } target)
        {
            return;
        }

        try
        {
            handle = await Scenes.LoadAsync(name);
            _loadedScene = target;
            Resources.UnloadUnused();
        }
        catch (Exception error)
        {
            FKW_Logger.LogError($"Error loading {target._sceneID}", error);
            _targetScene = _loadedScene;
            AppUI.Instance.SceneTransition(false);
        }
    }
}
