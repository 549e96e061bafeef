namespace FKW.Common;

/// <summary>Holds the instance of a singleton for one run of the engine, so that the next run starts without it.</summary>
internal sealed class SingletonSlot<T> : WorldSystem
    where T : Component
{
    private T? _instance;

    public static T? Registered
    {
        get => World.IsRunning ? World.Use<SingletonSlot<T>>()._instance.OrNull() : null;
        set => World.Use<SingletonSlot<T>>()._instance = value;
    }

    /// <summary>The search finds an instance whose scene is built but whose create hook has not run yet.</summary>
    public static T? Find() => World.IsRunning ? Registered ??= Scenes.Find<T>() : null;
}
