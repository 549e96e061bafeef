namespace Falkwyn.Engine;

/// <summary>The app store's rating prompt. Each step ends with null, or with the name of the store's error code.</summary>
public interface IStoreReview
{
    /// <summary>False on a device without a store, such as a desktop.</summary>
    bool IsAvailable => false;

    Task<string?> RequestFlow();

    Task<string?> LaunchFlow();
}
