namespace FKW.Common;

/// <summary>The web site's host and the pages that the app links to.</summary>
public class VO_RemoteWebLinks
{
    public string? main;
    public string? base_url;
    public string? faq;
    public string? terms;
    public string? privacy;
    public Dictionary<string, string>? tuts;

    /// <summary>A season's help page, else the general one, else null.</summary>
    public string? HelpPage(string? season) => tuts?.GetValueOrDefault(season ?? "") ?? tuts?.GetValueOrDefault("debug");
}
