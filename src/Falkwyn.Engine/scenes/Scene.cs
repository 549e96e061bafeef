namespace Falkwyn.Engine;

/// <summary>A loaded scene: a named tree of nodes that is unloaded as one.</summary>
public sealed class Scene
{
    internal Scene(string name)
    {
        Name = name;
        Root = Node.RootOf(this);
    }

    public string Name { get; }

    public Node Root { get; }

    /// <summary>The game time at which it was loaded.</summary>
    public float LoadedAt { get; internal init; }

    public bool IsLoaded => !Root.IsDoomed;
}

/// <summary>What loading a scene does to those already loaded.</summary>
public enum SceneMode
{
    /// <summary>Replaces every loaded scene and becomes the active one.</summary>
    Single,

    /// <summary>Joins the loaded scenes.</summary>
    Additive,
}
