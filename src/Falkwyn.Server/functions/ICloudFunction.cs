namespace Falkwyn.Server;

/// <summary>A function that signed-in, verified users call by name. It runs as one unit of work.</summary>
public interface ICloudFunction
{
    string Name { get; }

    /// <summary>A refusing reply, or a <see cref="CloudException"/> (which reaches the phone as an error code), writes nothing.</summary>
    FunctionReply Invoke(string uid, string payload, UnitOfWork work);
}
