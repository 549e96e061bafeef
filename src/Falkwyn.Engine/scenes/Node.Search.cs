/*
 * Answers questions about a node's components and subtree by walking the tree on each call. Typed
 * searches downward ask the Census first and skip the walk when it rules the type out, while
 * lookups on one node, upward or by predicate go straight to the nodes. Children pass one filter
 * for doomed and inactive nodes, which the starting node itself does not undergo.
 */
namespace Falkwyn.Engine;

// Searches by class or interface: depth-first, this node included, skipping what is doomed below it.
public sealed partial class Node
{
    /// <summary>The first such component on this node.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDoomed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>A component that the template must have put on this node.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>
    /// A doomed component counts as absent, so a fresh one then joins it on the node.
    /// </summary>
    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add(new T());

    public List<T> GetAll<T>() where T : class => [.. _components.Where(static component => !component.IsDoomed).OfType<T>()];

    /// <summary>The first such component on this node or below it.</summary>
    public T? Find<T>(bool includeInactive = false) where T : class => Census.MayExist<T>() ? FindBelow<T>(includeInactive) : null;

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The first such component on this node or above it.</summary>
    public T? FindInParents<T>() where T : class => Get<T>() ?? Parent?.FindInParents<T>();

    public Node? FindNode(string name, bool includeInactive = true) => FindNode(node => node.Name == name, includeInactive);

    public Node? FindNode(Predicate<Node> match, bool includeInactive = true)
    {
        var found = match(this) ? this : null;
        // Stops at the first match, so a parent wins over its children, and an earlier sibling's
        // whole subtree over a later sibling.
        for (var i = 0; found is null && i < _children.Count; i++)
        {
            found = _children[i].IsSearched(includeInactive) ? _children[i].FindNode(match, includeInactive) : null;
        }

        return found;
    }

    /// <summary>
    /// Appends without clearing, so that one list can gather several scenes in turn.
    /// </summary>
    internal void Collect<T>(List<T> into, bool includeInactive) where T : class
    {
        if (Census.MayExist<T>())
        {
            CollectBelow(into, includeInactive);
        }
    }

    private T? FindBelow<T>(bool includeInactive) where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < _children.Count; i++)
        {
            found = _children[i].IsSearched(includeInactive) ? _children[i].FindBelow<T>(includeInactive) : null;
        }

        return found;
    }

    private void CollectBelow<T>(List<T> into, bool includeInactive) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDoomed)
            {
                into.Add(match);
            }
        }

        foreach (var child in _children)
        {
            if (child.IsSearched(includeInactive))
            {
                child.CollectBelow(into, includeInactive);
            }
        }
    }

    /// <summary>
    /// The node's own flag is enough, since the walk comes from above: an active child under an
    /// inactive parent is not reached, yet a search begun at that child covers it.
    /// </summary>
    private bool IsSearched(bool includeInactive) => !IsDoomed && (includeInactive || ActiveSelf);
}
