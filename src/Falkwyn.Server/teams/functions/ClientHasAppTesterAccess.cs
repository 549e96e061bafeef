namespace Falkwyn.Server;

/// <summary>Tells whether the caller is a tester.</summary>
internal sealed class ClientHasAppTesterAccess : ICloudFunction
{
    public string Name => nameof(ClientHasAppTesterAccess);

    public FunctionReply Invoke(string uid, string payload, UnitOfWork work) => FunctionReply.Ok(work.Get(GamePaths.Tester(uid)).Exists);
}
