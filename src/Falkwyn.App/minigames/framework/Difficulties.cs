namespace FKW.MiniGames;

/// <summary>The keys of a challenge's puzzle data.</summary>
public static class Difficulties
{
    public const string Easy = "easy";
    public const string Default = "default";
    public const string Hard = "hard";
}
