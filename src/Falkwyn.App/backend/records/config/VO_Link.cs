namespace FKW.Common;

/// <summary>A link's title and path, by language.</summary>
public class VO_Link
{
    public Dictionary<string, string>? t;
    public Dictionary<string, string>? p;
}
