namespace Falkwyn.Cloud;

/// <summary>Ends a listener when disposed.</summary>
internal sealed class Subscription(Action end) : IDisposable
{
    public void Dispose() => end();
}
