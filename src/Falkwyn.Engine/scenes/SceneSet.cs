/*
 * Holds the loaded scenes in a list that begins with the persistent one. A single load builds the
 * content, unloads all but the persistent scene, switches Active, attaches the content so that its
 * hooks can run, and then raises the event. An additive load only builds, lists and attaches.
 */
namespace Falkwyn.Engine;

/// <summary>One world's scenes; <see cref="Scenes"/> is its public face.</summary>
internal sealed class SceneSet
{
    public SceneSet()
    {
        Active = new Scene("");
        Loaded = [Persistent, Active];
    }

    public event Action<Scene>? ActiveChanged;

    public Dictionary<string, Template> Catalogue { get; } = [];

    public Scene Persistent { get; } = new("Persistent");

    public List<Scene> Loaded { get; }

    public Scene Active { get; private set; }

    public Scene Load(string name, SceneMode mode)
    {
        // Built first, so that a scene which cannot be built leaves the old ones standing.
        var content = (Catalogue.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"There is no scene \"{name}\"."))();
        var scene = new Scene(name) { LoadedAt = Time.Seconds };
        if (mode == SceneMode.Single)
        {
            // FindAll makes a separate list, so Unload can remove from Loaded meanwhile.
            Loaded.FindAll(other => other != Persistent).ForEach(Unload);
            // Set before the content is attached, so its hooks already see the new scene as
            // active.
            Active = scene;
        }

        Loaded.Add(scene);
        scene.Root.Add(content);
        if (mode == SceneMode.Single)
        {
            Guard.Run(scene, active => ActiveChanged?.Invoke(active));
        }

        return scene;
    }

    public void Unload(Scene scene)
    {
        Loaded.Remove(scene);
        scene.Root.DestroyNow();
    }

    public List<T> FindAll<T>(bool includeInactive) where T : class
    {
        List<T> found = [];
        foreach (var scene in Loaded)
        {
            scene.Root.Collect(found, includeInactive);
        }

        return found;
    }

    public void DestroyAll()
    {
        // Goes from the newest back, so the persistent scene goes last; the list is read anew each
        // turn.
        while (Loaded is [.., var last])
        {
            Unload(last);
        }
    }
}
