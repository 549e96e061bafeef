namespace Falkwyn.Cloud;

/// <summary>What the last probe of the server found.</summary>
public enum ReachabilityStatus
{
    /// <summary>Nothing answered.</summary>
    Offline,
    PendingVerification,

    /// <summary>The answer was an error.</summary>
    Error,

    /// <summary>Something else answered, such as the sign-in page of a public network.</summary>
    Mismatch,
    Verified,
}
