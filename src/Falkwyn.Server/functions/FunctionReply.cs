/*
 * Carries a function's outcome to its caller as JSON; IsOk also decides whether the function's
 * writes are kept.
 */
namespace Falkwyn.Server;

/// <summary>What a function answers: {status, message}.</summary>
public sealed record FunctionReply(bool IsOk, Tree Message)
{
    public static FunctionReply Ok(Tree? message = null) => new(true, message ?? Tree.Absent);

    public static FunctionReply Refused(string reason) => new(false, reason);

    public string ToJson() => Tree.Of(("status", IsOk ? "ok" : "error"), ("message", Message)).ToJson();
}
