namespace FKW.MiniGames.FlingIt;

/// <summary>Settings for trying a fling-it game by hand; it has no behaviour.</summary>
public sealed record FlingItDebugLoader(FlingItController game, int style, string difficulty, int ammo, int hitGoal);
