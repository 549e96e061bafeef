namespace FKW.Common;

/// <summary>What the last check of the network found.</summary>
public enum NetworkStatus
{
    Offline,
    PendingVerification,
    Error,

    /// <summary>Something other than the server answered, such as the sign-in page of a public network.</summary>
    Mismatch,
    Verified,
}
