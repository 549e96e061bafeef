namespace Falkwyn.Engine;

/// <summary>A function that builds a wired, dormant subtree. Instantiating calls it again, so nothing is ever cloned.</summary>
public delegate Node Template();

/// <summary>The ways to use a <see cref="Template"/>.</summary>
public static class Templates
{
    /// <summary>Builds the subtree under a parent, or in the active scene; its create and enable hooks run before this returns.</summary>
    public static Node Instantiate(this Template template, Node? parent = null) => (parent ?? Scenes.Active.Root).Add(template());

    /// <summary>Instantiates, and answers the first component of a type in the new subtree.</summary>
    public static T Instantiate<T>(this Template template, Node? parent = null) where T : class
    {
        var node = template.Instantiate(parent);
        return node.Find<T>(includeInactive: true) ?? throw new InvalidOperationException($"{node.Path} holds no {typeof(T).Name}.");
    }

    /// <summary>The template's one instance on which no hook runs, to be asked things.</summary>
    public static Node Dormant(this Template template)
    {
        var instances = World.Use<DormantInstances>().ByTemplate;
        if (!instances.TryGetValue(template, out var node))
        {
            instances[template] = node = template();
        }

        return node;
    }

    private sealed class DormantInstances : WorldSystem
    {
        public Dictionary<Template, Node> ByTemplate { get; } = [];

        // Templates are often closures of a scene, which this would otherwise keep alive.
        public DormantInstances() => Scenes.ActiveChanged += _ => ByTemplate.Clear();
    }
}
