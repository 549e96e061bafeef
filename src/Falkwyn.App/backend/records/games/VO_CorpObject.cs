namespace FKW.Common;

/// <summary>The branding of a corporate game.</summary>
public class VO_CorpObject
{
    public string? logoUrl;
}
