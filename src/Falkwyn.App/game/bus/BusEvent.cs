namespace FKW.Quest;

/// <summary>An event whose listeners can leave with their component. They are called in the order in which they subscribed.</summary>
public sealed class BusEvent<TListener>
    where TListener : Delegate
{
    /// <summary>For the event's publisher to invoke. A listener that throws stops the ones after it.</summary>
    internal TListener? Listeners { get; private set; }

    public void Subscribe(TListener listener) => Listeners = (TListener)Delegate.Combine(Listeners, listener);

    public void Unsubscribe(TListener listener) => Listeners = (TListener?)Delegate.Remove(Listeners, listener);

    /// <summary>Subscribes a listener until its owner is destroyed.</summary>
    public void Follow(Component owner, TListener listener)
    {
        Subscribe(listener);
        owner.WhenDestroyed(() => Unsubscribe(listener));
    }

    /// <summary>As <see cref="Follow"/>, for an enable hook: the listener leaves when its owner is disabled.</summary>
    public void FollowWhileEnabled(Component owner, TListener listener)
    {
        Subscribe(listener);
        owner.WhenDisabled(() => Unsubscribe(listener));
    }
}
