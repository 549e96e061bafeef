namespace FKW.Common;

/// <summary>The keys of a newly made team.</summary>
public class VO_TeamReturn
{
    public string? slug;
    public string? tgs;
}
