namespace FKW.Common;

/// <summary>A service that is found or made on first use and survives scene changes. The first copy wins.</summary>
public abstract class SimpleSingleton<T> : Component
    where T : SimpleSingleton<T>, new()
{
    /// <summary>
    /// Nothing is made while the app quits, so this can be null then: a disable or destroy hook uses <see cref="Existing"/>.
    /// </summary>
    public static T Instance => SingletonSlot<T>.Find() ?? Create()!;

    /// <summary>The instance, without making one.</summary>
    public static T? Existing => SingletonSlot<T>.Registered;

    /// <summary>False for a second copy, which is disabled and about to be destroyed.</summary>
    protected bool IsInstance => Existing == this;

    protected virtual string NodeName => typeof(T).Name;

    protected override void OnCreate()
    {
        SingletonSlot<T>.Registered ??= (T)this;
        if (IsInstance)
        {
            Scenes.Persist(Node);
        }
        else
        {
            Enabled = false;
            Node.Destroy();
        }
    }

    private static T? Create()
    {
        if (!World.IsRunning || World.Current.IsQuitting)
        {
            return null;
        }

        var made = new T();
        return Scenes.Persist(new Node(made.NodeName)).Add(made);
    }
}
