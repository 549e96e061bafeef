namespace FKW.MiniGames.NumberOrder;

/// <summary>A marker for trying number order by hand; it has no behaviour.</summary>
public sealed class NumberOrderDebugLoader : Component;
