using System.Diagnostics.CodeAnalysis;

namespace Falkwyn.Engine;

/// <summary>Something that can be destroyed while references to it remain: a node, a component, a texture.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}

/// <summary>Null-safe tests of an <see cref="IDestroyable"/>.</summary>
public static class Destroyables
{
    /// <summary>The one test for a reference that can outlive its target: false for null and for what was destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this IDestroyable? thing) => thing is { IsDestroyed: false };

    /// <summary>The thing itself, or null once it is destroyed, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? thing) where T : class, IDestroyable => thing.IsAlive() ? thing : null;

    /// <summary>
    /// Destroyed, or to be destroyed at the end of this frame. What dies with a thing stops at once: a search already skips it, so
    /// a callback that went on to its end could find its own game's pieces missing.
    /// </summary>
    internal static bool IsGoing(this IDestroyable thing) => thing.IsDestroyed || thing switch
    {
        Node node => node.IsDoomed,
        Component component => component.IsDoomed || component.Node is { IsDoomed: true },
        _ => false,
    };
}
