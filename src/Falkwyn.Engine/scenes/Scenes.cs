namespace Falkwyn.Engine;

/// <summary>Loads the current world's scenes by name and searches them.</summary>
public static class Scenes
{
    /// <summary>Raised after the create and enable hooks of a scene that was loaded singly.</summary>
    public static event Action<Scene> ActiveChanged
    {
        add => Set.ActiveChanged += value;
        remove => Set.ActiveChanged -= value;
    }

    /// <summary>The scene loaded singly last; a nameless, empty one before that.</summary>
    public static Scene Active => Set.Active;

    private static SceneSet Set => World.Current.Scenes;

    public static void Register(string name, Template content) => Set.Catalogue[name] = content;

    public static Scene? Loaded(string name) => Set.Loaded.Find(scene => scene.Name == name);

    /// <summary>Loads in the next frame. Fails, changing nothing, if the scene is unknown or its template throws.</summary>
    public static async Task<Scene> LoadAsync(string name, SceneMode mode = SceneMode.Single)
    {
        await Time.Delay(0);
        return Set.Load(name, mode);
    }

    /// <summary>Unloads an additive scene in the next frame.</summary>
    public static async Task UnloadAsync(Scene scene)
    {
        await Time.Delay(0);
        Set.Unload(scene);
    }

    /// <summary>Puts a node into the active scene.</summary>
    public static Node Add(Node node) => Active.Root.Add(node);

    /// <summary>Puts a node, dormant or live, where scene changes spare it.</summary>
    public static Node Persist(Node node) => Set.Persistent.Root.Add(node);

    public static T? Find<T>(bool includeInactive = false) where T : class =>
        Set.Loaded.Select(scene => scene.Root.Find<T>(includeInactive)).FirstOrDefault(found => found is not null);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class => Set.FindAll<T>(includeInactive);

    /// <summary>The first active node that matches, as by name or tag.</summary>
    public static Node? FindNode(Predicate<Node> match) =>
        Set.Loaded.Select(scene => scene.Root.FindNode(match, includeInactive: false)).FirstOrDefault(found => found is not null);
}
