namespace FKW.MiniGames;

/// <summary>A catalogue entry: the template that serves a type id in one style. <paramref name="Type"/> is a free label.</summary>
public sealed record Mini_Game(string Key, int StyleID, Template? Template, string Type = "");
