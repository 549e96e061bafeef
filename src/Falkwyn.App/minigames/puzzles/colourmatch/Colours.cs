namespace FKW.MiniGames.ColourMatch;

/// <summary>The colours that the game names and writes in.</summary>
public sealed class Colours
{
    public ColourObject[] colours = [];
}

/// <summary>A colour's names by language, and its HTML colour string.</summary>
public sealed class ColourObject
{
    public Dictionary<string, string>? txt;
    public string? col;

    public string? EnglishName => txt?.GetValueOrDefault("en");
}
