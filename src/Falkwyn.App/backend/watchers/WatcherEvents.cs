namespace FKW.Common.Util;

/// <summary>The handlers of the watchers' static events, which end with the world.</summary>
internal sealed class WatcherEvents : WorldSystem
{
    public static WatcherEvents Current => World.Use<WatcherEvents>();

    public Action? Expired { get; set; }

    public Action<FKW_ConnectionState>? ConnectionState { get; set; }
}
