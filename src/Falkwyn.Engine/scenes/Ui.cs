namespace Falkwyn.Engine;

/// <summary>
/// The vocabulary of templates: factories that make dormant nodes, and fluent calls that shape and wire them. Each engine folder
/// adds its own words. Sizes are canvas units, and y points up.
/// </summary>
public static partial class Ui
{
    /// <summary>A plain node; its children place themselves by their anchors. Null children are left out.</summary>
    public static Node Group(params ReadOnlySpan<Node?> children) => new Node().Holding(children);

    public static Node Group(string name, params ReadOnlySpan<Node?> children) => new Node(name).Holding(children);

    public static Node Holding(this Node node, params ReadOnlySpan<Node?> children)
    {
        foreach (var child in children)
        {
            child?.SetParent(node);
        }

        return node;
    }

    public static Node With(this Node node, params ReadOnlySpan<Component> components)
    {
        foreach (var component in components)
        {
            node.Add(component);
        }

        return node;
    }

    /// <summary>Adds a component and hands it out for wiring.</summary>
    public static Node With<T>(this Node node, out T added, T component) where T : Component
    {
        added = node.Add(component);
        return node;
    }

    /// <summary>Hands the node out for wiring.</summary>
    public static Node As(this Node node, out Node same) => same = node;

    /// <summary>Sets up a component that a factory put on the node.</summary>
    public static Node Set<T>(this Node node, Action<T> configure) where T : class
    {
        configure(node.Require<T>());
        return node;
    }

    public static Node Named(this Node node, string name)
    {
        node.Name = name;
        return node;
    }

    public static Node Tagged(this Node node, string tag)
    {
        node.Tag = tag;
        return node;
    }

    public static Node OnLayer(this Node node, string layer)
    {
        node.Layer = layer;
        return node;
    }

    public static Node Inactive(this Node node)
    {
        node.SetActive(false);
        return node;
    }
}
