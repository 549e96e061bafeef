using System.ComponentModel;

namespace FKW.Common;

/// <summary>Where the tutorial videos are.</summary>
public class VO_RidiradVideos
{
    [DefaultValue(Deployment.WebSiteHost)]
    public string? base_url;

    public VO_Link[]? links;
}
