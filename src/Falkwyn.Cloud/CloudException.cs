namespace Falkwyn.Cloud;

/// <summary>A refused or failed request. The server throws it to refuse; the client throws it again with the same kind and text.</summary>
public sealed class CloudException(CloudError error, string message, Exception? cause = null) : Exception(message, cause)
{
    public CloudError Error { get; } = error;

    /// <summary>The request never reached the server: the phone had no network, or nothing answered at the server's address.</summary>
    public bool NotReached { get; init; }
}
