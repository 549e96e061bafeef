namespace Falkwyn.Server;

/// <summary>Makes the calling member the leader of their team.</summary>
internal sealed class TakeLeadership(CodeGuesses guesses) : ICloudFunction
{
    public string Name => nameof(TakeLeadership);

    public FunctionReply Invoke(string uid, string payload, UnitOfWork work)
    {
        guesses.OwnTeam(uid, Tree.Parse(payload), work).Set("leader", uid);
        return FunctionReply.Ok();
    }
}
