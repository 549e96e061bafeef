namespace Falkwyn.Cloud;

/// <summary>A refused or failed request. The server throws it to refuse; the client throws it again with the same kind and text.</summary>
public sealed class CloudException(CloudError error, string message, Exception? cause = null) : Exception(message, cause)
{
    public CloudError Error { get; } = error;
}
