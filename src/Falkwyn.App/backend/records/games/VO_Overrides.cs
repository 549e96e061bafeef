using System.ComponentModel;

namespace FKW.Common;

/// <summary>Where one game departs from its season's style.</summary>
public class VO_Overrides
{
    public Dictionary<string, string>? gameTitleSuffix;
    public Dictionary<string, string>? colours;

    [DefaultValue(true)]
    public bool useGradient;

    public string? mapboxUrl;
}
