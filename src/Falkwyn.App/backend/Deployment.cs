namespace FKW.Common;

/// <summary>The values that an organiser replaces for their own build. The hosts are reserved example names.</summary>
public static class Deployment
{
    /// <summary>Without the scheme and the leading "www".</summary>
    public const string WebSiteHost = "falkwyn.example";

    public const string VideoHost = "videos.falkwyn.example";
    public const string DiscountCode = "WELCOME10";

    /// <summary>A server whose address contains this, in lower case, is a test server, and the app marks it as one.</summary>
    public const string DevelopmentProject = "falkwyn-dev";
}
