namespace FKW.Common;

/// <summary>
/// The row that the games list shows in place of game cards: that the player has none, or, while the server turns this phone away,
/// why their games cannot show.
/// </summary>
public sealed record VO_NullGame(bool TurnedAway = false);
