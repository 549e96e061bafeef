namespace Falkwyn.Engine;

/// <summary>
/// A rectangle in a scene's tree that carries components. A new node is dormant: no hook runs until it is put under a node of
/// a scene, so a template can build and wire a whole subtree first.
/// </summary>
public sealed partial class Node(string name = "") : IDestroyable
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];

    public string Name { get; set; } = name;

    /// <summary>What kind of thing this is, for code that meets it in a contact or a search.</summary>
    public string Tag { get; set; } = "";

    /// <summary>A name for how the pointer treats it, such as whether map gestures pass through. Unset, it is the parent's.</summary>
    public string? Layer { get => field ?? Parent?.Layer; set; }

    public Node? Parent { get; private set; }

    /// <summary>In draw order. A doomed child stays here until the end of the frame.</summary>
    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The scene it is in; null while it is dormant.</summary>
    public Scene? Scene { get; private set; }

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True from <see cref="Destroy"/> on, also when that was called on an ancestor.</summary>
    public bool IsDoomed { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The named ancestors and this node, for messages.</summary>
    public string Path => Parent is null ? Name : Name.Length == 0 ? Parent.Path : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is { _children: var siblings } && Math.Clamp(value, 0, siblings.Count - 1) != SiblingIndex)
            {
                siblings.Remove(this);
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
                Parent.ChildrenChanged();
            }
        }
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>Adds a last child. Under a live, active node its create and enable hooks run before this returns.</summary>
    public Node Add(Node child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Adds a component. On a live, active node its create and enable hooks run before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        _components.Add(component);
        component.AttachTo(this);
        ComponentsChanged();
        component.CreateIfDue();
        component.SyncEnabled();
        return component;
    }

    /// <summary>Makes this the last child of another node, keeping its local values or its place and size on the screen.</summary>
    public void SetParent(Node parent, bool keepWorldPosition = false)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        ObjectDisposedException.ThrowIf(parent.IsDestroyed, parent);
        if (parent.IsInside(this))
        {
            throw new InvalidOperationException($"{Path} cannot be put inside itself.");
        }

        var pose = keepWorldPosition ? CapturePose() : default;
        Parent?._children.Remove(this);
        Parent?.ChildrenChanged();
        Parent = parent;
        parent._children.Add(this);
        JoinScene(parent.Scene);
        parent.ChildrenChanged();
        ParentRectChanged();
        if (keepWorldPosition)
        {
            RestorePose(pose);
        }

        SyncActive();
    }

    public void SetActive(bool active)
    {
        if (active == ActiveSelf || IsDestroyed)
        {
            return;
        }

        ActiveSelf = active;
        Parent?.ChildrenChanged();
        SyncActive();
    }

    /// <summary>Destroys the subtree at the end of the frame. Searches, layout and drawing skip it at once.</summary>
    public void Destroy()
    {
        if (IsDoomed)
        {
            return;
        }

        MarkDoomed();
        Parent?.ChildrenChanged();
        World.Current.Lifecycle.Doom(this);
    }

    public void DestroyChildren() => _children.ForEach(static child => child.Destroy());

    /// <summary>True for the node itself and for all below it.</summary>
    public bool IsInside(Node ancestor) => this == ancestor || (Parent?.IsInside(ancestor) ?? false);

    public override string ToString() => Path;

    internal static Node RootOf(Scene scene) => new(scene.Name) { Scene = scene, ActiveInHierarchy = true };

    internal void Detach(Component component)
    {
        _components.Remove(component);
        ComponentsChanged();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        MarkDoomed();
        List<Component> components = [];
        CollectComponents(components);
        components.ForEach(static component => component.TearDown());
        components.ForEach(static component => component.RunDestroyHook());
        Parent?._children.Remove(this);
        Parent?.ChildrenChanged();
        Parent = null;
        MarkDestroyed();
    }

    private void MarkDoomed()
    {
        IsDoomed = true;
        _children.ForEach(static child => child.MarkDoomed());
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        ActiveInHierarchy = false;
        Scene = null;
        _components.ForEach(static component => component.FinishDestruction());
        _children.ForEach(static child => child.MarkDestroyed());
    }

    private void CollectComponents(List<Component> into)
    {
        into.AddRange(_components);
        foreach (var child in _children)
        {
            child.CollectComponents(into);
        }
    }

    private void JoinScene(Scene? scene)
    {
        var wasDormant = Scene is null;
        Scene = scene;
        Depth = Parent!.Depth + 1;
        Canvas = Get<Canvas>() ?? Parent.Canvas;
        if (wasDormant)
        {
            _measures = default;
            QueueLayout();
        }

        foreach (var child in _children)
        {
            child.JoinScene(scene);
        }
    }

    private void SyncActive()
    {
        if (ActiveInHierarchy == (ActiveSelf && Parent is { ActiveInHierarchy: true }))
        {
            return;
        }

        List<Component> affected = [];
        SpreadActive(affected);
        if (!ActiveInHierarchy)
        {
            affected.ForEach(static component => component.StopAllRoutines());
        }

        // Every create hook comes before any enable hook, so an enable hook can rely on its neighbours.
        affected.ForEach(static component => component.CreateIfDue());
        affected.ForEach(static component => component.SyncEnabled());
    }

    private void SpreadActive(List<Component> affected)
    {
        ActiveInHierarchy = ActiveSelf && Parent is { ActiveInHierarchy: true };
        affected.AddRange(_components);
        foreach (var child in _children)
        {
            if (child.ActiveSelf)
            {
                child.SpreadActive(affected);
            }
        }
    }

    private void ChildrenChanged()
    {
        Repaint();
        if (_layoutSource is LayoutGroup)
        {
            InvalidateLayout();
        }
    }

    private void ComponentsChanged()
    {
        Graphics = [.. _components.OfType<Graphic>()];
        Group = Get<CanvasGroup>();
        Clip = Get<Clip>();
        Mask = Get<Mask>();
        Canvas = Get<Canvas>() ?? Parent?.Canvas;
        _aspect = Get<AspectFitter>();
        _layoutSource = Get<LayoutGroup>() ?? Get<ILayoutSource>();
        InvalidateLayout();
        Repaint();
    }
}
