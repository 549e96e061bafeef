namespace Falkwyn.Server;

/// <summary>Where the demo town and the demo games are: the build copies content/ beside every program that holds the server.</summary>
public static class ContentFolder
{
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static string Town { get; } = Path.Combine(Root, "town", "tallowby.json");

    public static string Games { get; } = Path.Combine(Root, "games");
}
