namespace FKW.MiniGames.MarbleMaze;

/// <summary>Settings for trying a maze by hand; it has no behaviour.</summary>
public sealed record MarbleMazeDebugLoader(MarbleMazeController game, string difficulty, int style, Texture map, int numRounds);
