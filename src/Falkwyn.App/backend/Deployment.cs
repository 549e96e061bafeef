namespace FKW.Common;

/// <summary>The values that an organiser replaces for their own build. The hosts are reserved example names.</summary>
public static class Deployment
{
    /// <summary>Without the scheme and the leading "www".</summary>
    public const string WebSiteHost = "falkwyn.example";

    public const string VideoHost = "videos.falkwyn.example";
    public const string DiscountCode = "WELCOME10";

    public const string MapStyleId = "falkwyn";

    /// <summary>Any tile address with {z}, {x} and {y}; one that starts with a slash is on the game's own server.</summary>
    public const string MapStyleUrl = "/tiles/day/{z}/{x}/{y}.png";

    /// <summary>Appended to every style address as it stands, such as "?token=…".</summary>
    public static string MapAccessToken => Environment.GetEnvironmentVariable("FALKWYN_MAP_TOKEN") ?? "";

    /// <summary>A server whose address contains this, in lower case, is a test server, and the app marks it as one.</summary>
    public const string DevelopmentProject = "falkwyn-dev";
}
