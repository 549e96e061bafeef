namespace Falkwyn.Engine;

/// <summary>A source of tiles and its map types. A map selects one by the text "provider.type".</summary>
public sealed class TileProvider
{
    private readonly Dictionary<string, string> _urlTemplates = [];

    private TileProvider(string title) => Title = title;

    public string Title { get; }

    private static List<TileProvider> Registry => World.Use<Registered>().Providers;

    /// <summary>Registers a provider under <paramref name="id"/>, which is also its title, or gives the one already there.</summary>
    public static TileProvider Create(string id)
    {
        if (Registry.Find(provider => provider.Title == id) is not { } provider)
        {
            Registry.Add(provider = new TileProvider(id));
        }

        return provider;
    }

    /// <summary>Adds a map type, or replaces the one of the same id. The template holds {z}, {x} and {y}.</summary>
    public void SetMapType(string id, string urlTemplate) => _urlTemplates[id] = urlTemplate;

    internal static string? UrlTemplateOf(string mapType)
    {
        // A provider's id may itself hold points.
        var point = mapType.LastIndexOf('.');
        var provider = point < 0 ? null : Registry.Find(provider => provider.Title == mapType[..point]);
        return provider?._urlTemplates.GetValueOrDefault(mapType[(point + 1)..]);
    }

    private sealed class Registered : WorldSystem
    {
        public List<TileProvider> Providers { get; } = [];
    }
}
