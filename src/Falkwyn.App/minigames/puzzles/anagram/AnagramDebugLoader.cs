namespace FKW.MiniGames.Anagram;

/// <summary>Settings for trying an anagram by hand; it has no behaviour.</summary>
public sealed class AnagramDebugLoader : Component
{
    public AnagramInitialiser? game { get; init; }

    public int style { get; init; }

    public string question { get; init; } = "";

    public string answer { get; init; } = "";

    public Sprite? image { get; init; }
}
