namespace FKW.Common;

/// <summary>A component that lives and dies with its scene. It is found, never made.</summary>
public abstract class VolatileSingleton<T> : Component
    where T : VolatileSingleton<T>
{
    public static T? Instance => SingletonSlot<T>.Find();

    protected override void OnCreate() => SingletonSlot<T>.Registered ??= (T)this;
}
