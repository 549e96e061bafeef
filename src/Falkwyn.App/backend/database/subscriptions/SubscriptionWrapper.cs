namespace FKW.Common;

/// <summary>One listener on the database, kept until its owner unsubscribes.</summary>
internal abstract class SubscriptionWrapper(string path, object owner)
{
    public object Owner => owner;

    protected string SubPath => path;

    public abstract void TearDown();

    public abstract string PrintSelf();

    public abstract string GetTypeString();
}
