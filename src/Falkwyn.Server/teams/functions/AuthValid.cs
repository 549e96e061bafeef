namespace Falkwyn.Server;

/// <summary>Confirms a sign-in. It writes nothing: any change to the user's node makes the phone rebuild its list of games.</summary>
internal sealed class AuthValid : ICloudFunction
{
    public string Name => nameof(AuthValid);

    public FunctionReply Invoke(string uid, string payload, UnitOfWork work) => FunctionReply.Ok();
}
