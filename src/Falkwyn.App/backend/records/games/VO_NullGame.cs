namespace FKW.Common;

/// <summary>The row that the games list shows in place of a game card.</summary>
public class VO_NullGame;
